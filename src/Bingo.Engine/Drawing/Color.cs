using SkiaSharp;

namespace Bingo.Engine;

/// <summary>Red, green, blue and alpha as fractions of 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Moves towards another colour by a fraction, keeping its own alpha.</summary>
    public Color Mix(Color other, float amount) =>
        new(float.Lerp(R, other.R, amount), float.Lerp(G, other.G, amount), float.Lerp(B, other.B, amount), A);

    public Color Lighter(float amount) => Mix(White, amount);

    public Color Darker(float amount) => Mix(Black, amount);

    public SKColor ToSkia() => (SKColor)new SKColorF(R, G, B, A);
}
