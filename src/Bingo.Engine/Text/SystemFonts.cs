using System.Text.RegularExpressions;
using SkiaSharp;

namespace Bingo.Engine;

/// <summary>The system's fonts, for scripts and emoji that the built-in ones lack.</summary>
internal static partial class SystemFonts
{
    private const int MostFiles = 250;

    private static readonly string[] Folders = ["/usr/share/fonts", "/usr/local/share/fonts"];

    // Skia's dependency-free Linux build knows no system fonts, so there the files are tried one by one.
    private static readonly Lazy<Lazy<SKTypeface?>[]> Installed = new(() =>
    [
        .. Folders.Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true }))
            .Where(file => Path.GetExtension(file) is ".ttf" or ".otf" or ".ttc" && !SpecialCut().IsMatch(Path.GetFileName(file)))
            .OrderByDescending(file => file.Contains("ColorEmoji", StringComparison.Ordinal))
            .ThenByDescending(file => file.Contains("Sans", StringComparison.Ordinal))
            .ThenBy(file => file, StringComparer.Ordinal)
            .Take(MostFiles)
            .Select(file => new Lazy<SKTypeface?>(() => SKTypeface.FromFile(file))),
    ]);

    /// <summary>The faces worth trying for a character, the likeliest first.</summary>
    public static IEnumerable<SKTypeface> For(int codePoint)
    {
        if (SKFontManager.Default.MatchCharacter(codePoint) is { } match)
            yield return match;
        foreach (var face in Installed.Value.Select(file => file.Value).OfType<SKTypeface>())
            yield return face;
    }

    [GeneratedRegex("Italic|Oblique|Bold|Black|Medium|Light|Thin|Condensed|Mono|Serif")]
    private static partial Regex SpecialCut();
}
