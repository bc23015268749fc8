using System.Collections.Concurrent;
using Bingo.Content;
using SkiaSharp;

namespace Bingo.Server;

/// <summary>The built-in vector pictures as PNG. Nothing is rendered, nor the renderer loaded, before it is asked for.</summary>
internal sealed class PngPictures
{
    private const float LongestSide = 256;
    private const int Lossless = 100;

    private readonly ConcurrentDictionary<string, byte[]> _rendered = new();

    /// <summary>Null when there is no such picture. Misses are not kept, so the cache is bounded by the content.</summary>
    public byte[]? Find(string path)
    {
        using var source = BuiltInContent.Open(path);
        return source is null ? null : _rendered.GetOrAdd(path, _ => Render(source));
    }

    private static byte[] Render(Stream source)
    {
        using var drawing = SKPicture.Deserialize(source) ?? throw new InvalidDataException("The built-in picture is damaged.");
        var size = drawing.CullRect.Size;
        var scale = LongestSide / Math.Max(size.Width, size.Height);

        var pixels = new SKImageInfo((int)MathF.Round(size.Width * scale), (int)MathF.Round(size.Height * scale));
        using var surface = SKSurface.Create(pixels);
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(drawing);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, Lossless);
        return png.ToArray();
    }
}
