using SkiaSharp;

namespace Bingo.Engine;

/// <summary>Pictures rasterised once per size. The least recently drawn go when the budget is spent.</summary>
internal sealed class RasterCache : IDisposable
{
    private const long BudgetBytes = 20 << 20;

    private readonly Dictionary<(Picture, int, int), (SKImage Image, long LastUse)> _rasters = [];
    private long _bytes;
    private long _uses;

    public SKImage Get(Picture picture, int width, int height)
    {
        var key = (picture, width, height);
        if (!_rasters.TryGetValue(key, out var entry))
        {
            MakeRoom();
            entry.Image = picture.Rasterise(width, height);
            _bytes += entry.Image.Info.BytesSize;
        }
        _rasters[key] = (entry.Image, ++_uses);
        return entry.Image;
    }

    public void Clear()
    {
        foreach (var (image, _) in _rasters.Values)
            image.Dispose();
        _rasters.Clear();
        _bytes = 0;
    }

    public void Dispose() => Clear();

    private void MakeRoom()
    {
        while (_bytes > BudgetBytes)
        {
            var (key, (image, _)) = _rasters.MinBy(raster => raster.Value.LastUse);
            _bytes -= image.Info.BytesSize;
            image.Dispose();
            _rasters.Remove(key);
        }
    }
}
