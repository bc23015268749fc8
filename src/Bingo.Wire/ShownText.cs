using System.Globalization;
using System.Text;

namespace Bingo.Wire;

/// <summary>Text that one player shows to others, kept free of characters that hide, reorder or break what is around them.</summary>
public static class ShownText
{
    private const int ZeroWidthNonJoiner = 0x200C;
    private const int ZeroWidthJoiner = 0x200D;

    /// <summary>
    /// Trimmed and composed (NFC); null when it shows nothing, or when it has a control, format or blank character or a
    /// combining mark on no letter.
    /// </summary>
    public static string? AsName(string text)
    {
        var name = text.Trim();
        var previous = (Rune?)null;
        foreach (var rune in name.EnumerateRunes())
        {
            // A broken surrogate pair reads as the replacement character, and could not be composed.
            if (IsHidden(rune) || IsBlank(rune) || rune == Rune.ReplacementChar
                || IsMark(rune) && (previous is not { } before || Rune.IsWhiteSpace(before)))
                return null;
            previous = rune;
        }
        return ShowsSomething(name) ? name.Normalize(NormalizationForm.FormC) : null;
    }

    /// <summary>Whether any of it leaves a mark of its own on the screen.</summary>
    public static bool ShowsSomething(string text) => text.EnumerateRunes()
        .Any(rune => !Rune.IsWhiteSpace(rune) && !IsHidden(rune) && !IsBlank(rune) && !IsMark(rune));

    /// <summary>
    /// The form in which two names that differ only by case are the same: case folded, as the lower case of the upper
    /// case, and composed.
    /// </summary>
    public static string Folded(string name) =>
        name.ToUpperInvariant().ToLowerInvariant().Normalize(NormalizationForm.FormC);

    /// <summary>
    /// Without its control and format characters but for the joiners, which join emoji and the letters of some scripts;
    /// those that break lines or leave room become spaces.
    /// </summary>
    public static string Cleaned(string text)
    {
        if (!text.EnumerateRunes().Any(IsTakenOut))
            return text;
        var cleaned = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (!IsTakenOut(rune))
                cleaned.Append(rune);
            else if (Rune.IsWhiteSpace(rune))
                cleaned.Append(' ');
        }
        return cleaned.ToString();
    }

    private static bool IsTakenOut(Rune rune) => IsHidden(rune) && rune.Value is not (ZeroWidthNonJoiner or ZeroWidthJoiner);

    /// <summary>Control characters, and format ones such as zero-width spaces and bidirectional overrides.</summary>
    private static bool IsHidden(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    /// <summary>
    /// Letters and symbols with nothing to see: the Hangul fillers (choseong, jungseong, compatibility and halfwidth) and the
    /// blank Braille pattern.
    /// </summary>
    private static bool IsBlank(Rune rune) => rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800;

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
}
