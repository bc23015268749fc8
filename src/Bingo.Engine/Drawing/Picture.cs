using SkiaSharp;

namespace Bingo.Engine;

/// <summary>Vector art or a downloaded bitmap. Vector art is read when it is first drawn or measured.</summary>
public sealed class Picture
{
    private const int MostPixelsASide = 2048;

    private readonly Lazy<SKPicture> _drawing;

    private Picture(string name, Func<SKPicture> record)
    {
        Name = name;
        _drawing = new Lazy<SKPicture>(record);
    }

    /// <summary>The resource path or the address it came from.</summary>
    public string Name { get; }

    public Vector2 Size => new(_drawing.Value.CullRect.Width, _drawing.Value.CullRect.Height);

    /// <summary>A square of one colour, for where there is nothing to show.</summary>
    public static Picture Blank(string name, int side, Color color) => Recorded(name, side, side, canvas =>
    {
        using var paint = new SKPaint { Color = color.ToSkia() };
        canvas.DrawRect(0, 0, side, side, paint);
    });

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
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return Recorded(name, image.Width, image.Height, canvas => canvas.DrawImage(image, 0, 0, smooth));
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

    /// <summary>Vector art that the build has compiled. Skia's format is not safe to read from anywhere else.</summary>
    internal static Picture Compiled(string name, Func<Stream> open) => new(name, () =>
    {
        using var file = open();
        return SKPicture.Deserialize(file) ?? throw new InvalidDataException($"\"{name}\" is not a picture.");
    });

    private static Picture Recorded(string name, int width, int height, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(width, height)));
        var drawing = recorder.EndRecording();
        return new Picture(name, () => drawing);
    }
}
