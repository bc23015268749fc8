using System.Globalization;
using System.Text;

namespace Bingo.Server;

/// <summary>Text that one player shows to others, kept free of characters that hide, reorder or break what is around them.</summary>
internal static class ShownText
{
    /// <summary>Trimmed and composed (NFC); null when nothing is left or when it has a control or format character.</summary>
    public static string? AsName(string text)
    {
        var name = text.Trim();
        // A broken surrogate pair reads as the replacement character, and could not be composed.
        var isRefused = name.Length == 0 || name.EnumerateRunes().Any(rune => IsHidden(rune) || rune == Rune.ReplacementChar);
        return isRefused ? null : name.Normalize(NormalizationForm.FormC);
    }

    /// <summary>Without its control and format characters; those that break lines or leave room become spaces.</summary>
    public static string Cleaned(string text)
    {
        if (!text.EnumerateRunes().Any(IsHidden))
            return text;
        var cleaned = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (!IsHidden(rune))
                cleaned.Append(rune);
            else if (Rune.IsWhiteSpace(rune))
                cleaned.Append(' ');
        }
        return cleaned.ToString();
    }

    /// <summary>Control characters, and format ones such as zero-width spaces and bidirectional overrides.</summary>
    private static bool IsHidden(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
