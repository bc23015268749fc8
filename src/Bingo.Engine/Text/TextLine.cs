using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Bingo.Engine;

/// <summary>One line of plain text in a font and size, ready to draw.</summary>
public sealed class TextLine(string text, string font, float size, float squeeze = 1)
{
    public float Width { get; } = Measure(text, font) * size * squeeze;

    internal SKTextBlob? Glyphs => field ??= Shape();

    /// <summary>The width of a text at font size 1.</summary>
    public static float Measure(ReadOnlySpan<char> text, string font)
    {
        var fonts = App.State<Typefaces>();
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsVisible(rune))
                width += fonts.GlyphOf(font, rune.Value).Advance;
        }
        return width;
    }

    /// <summary>Control characters, joiners and emoji variation selectors would only show as empty boxes.</summary>
    private static bool IsVisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format)
            && rune.Value is not (0xFE0E or 0xFE0F);

    private SKTextBlob? Shape()
    {
        var fonts = App.State<Typefaces>();
        var glyphs = text.EnumerateRunes().Where(IsVisible).Select(rune => fonts.GlyphOf(font, rune.Value)).ToList();
        using var builder = new SKTextBlobBuilder();
        var x = 0f;
        for (var start = 0; start < glyphs.Count;)
        {
            var face = glyphs[start].Face;
            var run = glyphs.Skip(start).TakeWhile(glyph => glyph.Face == face).ToList();
            (fonts.Pen.Typeface, fonts.Pen.Size, fonts.Pen.ScaleX) = (face, size, squeeze);
            builder.AddRun([.. run.Select(glyph => glyph.Id)], fonts.Pen, new SKPoint(x, 0));
            x += run.Sum(glyph => glyph.Advance) * size * squeeze;
            start += run.Count;
        }
        return builder.Build();
    }
}
