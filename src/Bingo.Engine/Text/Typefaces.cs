using SkiaSharp;

namespace Bingo.Engine;

/// <summary>The built-in fonts, and the system's for the glyphs they lack.</summary>
internal sealed class Typefaces : IDisposable
{
    private readonly Dictionary<string, SKTypeface> _builtIn = [];
    private readonly Dictionary<(string, int), Glyph> _glyphs = [];

    /// <summary>The one font object that shapes and measures; whoever uses it sets its face and size first.</summary>
    public SKFont Pen { get; } =
        new() { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    public Glyph GlyphOf(string font, int codePoint)
    {
        if (!_glyphs.TryGetValue((font, codePoint), out var glyph))
            _glyphs[(font, codePoint)] = glyph = Find(BuiltIn(font), codePoint);
        return glyph;
    }

    public void Dispose()
    {
        Pen.Dispose();
        foreach (var face in _builtIn.Values)
            face.Dispose();
    }

    private SKTypeface BuiltIn(string path)
    {
        if (!_builtIn.TryGetValue(path, out var face))
        {
            using var stream = Resources.Open(path) ?? throw new FileNotFoundException($"There is no built-in font \"{path}\".");
            using var data = SKData.Create(stream);
            _builtIn[path] = face = SKTypeface.FromData(data);
        }
        return face;
    }

    private Glyph Find(SKTypeface preferred, int codePoint)
    {
        var face = _builtIn.Values.Prepend(preferred).Concat(SystemFonts.For(codePoint)).FirstOrDefault(Has) ?? preferred;
        const float MeasuringSize = 100;
        (Pen.Typeface, Pen.Size, Pen.ScaleX) = (face, MeasuringSize, 1);
        var id = Pen.GetGlyph(codePoint);
        return new Glyph(face, id, Pen.MeasureText([id]) / MeasuringSize);

        bool Has(SKTypeface candidate)
        {
            Pen.Typeface = candidate;
            return Pen.ContainsGlyph(codePoint);
        }
    }
}

/// <summary>A glyph and how far it advances, as a fraction of the font size.</summary>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
