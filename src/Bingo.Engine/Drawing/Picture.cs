using SkiaSharp;
using Svg.Skia;

namespace Bingo.Engine;

/// <summary>Vector art or a downloaded bitmap. Vector art is parsed when it is first drawn or measured.</summary>
public sealed class Picture
{
    private const int MostPixelsASide = 2048;

    private const string PlaceholderSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32">
          <rect x="2" y="2" width="28" height="28" rx="6" fill="#9A93B0"/>
          <path d="M7 24l6-9 4 5 3-3 5 7z" fill="#fff"/><circle cx="22" cy="10" r="2.5" fill="#fff"/>
        </svg>
        """;

    private readonly Lazy<SKPicture> _drawing;

    private Picture(string name, Func<SKPicture> record)
    {
        Name = name;
        _drawing = new Lazy<SKPicture>(record);
    }

    /// <summary>The resource path or the address it came from.</summary>
    public string Name { get; }

    public Vector2 Size => new(_drawing.Value.CullRect.Width, _drawing.Value.CullRect.Height);

    public static Picture FromSvg(string name, string svg) =>
        new(name, () => new SKSvg().FromSvg(svg) ?? throw new InvalidDataException($"\"{name}\" is not a picture."));

    /// <summary>Decodes a PNG, JPEG or the like; null when the bytes are no picture or an outsized one.</summary>
    public static Picture? Decode(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= MostPixelsASide, Height: <= MostPixelsASide } })
            return null;
        using var bitmap = SKBitmap.Decode(codec);
        if (bitmap is null)
            return null;

        using var image = SKImage.FromBitmap(bitmap);
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(image.Width, image.Height))
            .DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        var drawing = recorder.EndRecording();
        return new Picture(name, () => drawing);
    }

    /// <summary>Draws it afresh, stretched to a size in pixels.</summary>
    public SKImage Rasterise(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.Scale(width / Size.X, height / Size.Y);
        surface.Canvas.DrawPicture(_drawing.Value);
        return surface.Snapshot();
    }

    public override string ToString() => Name;

    internal static Picture Placeholder(string name) => FromSvg(name, PlaceholderSvg);
}
