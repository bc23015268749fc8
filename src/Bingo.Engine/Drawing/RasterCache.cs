using SkiaSharp;

namespace Bingo.Engine;

/// <summary>Pictures rasterised once per size. The least recently drawn go when the budget is spent.</summary>
internal sealed class RasterCache : IDisposable
{
    private const long LeastBudgetBytes = 8 << 20;
    private const int BudgetBytesPerWindowPixel = 5;

    private readonly Dictionary<(Picture, int, int), (SKImage Image, long LastUse)> _rasters = [];
    private long _budgetBytes = LeastBudgetBytes;
    private long _bytes;
    private long _uses;

    /// <summary>
    /// Pictures grow with the window, and so must the budget, or a large window would rasterise them again and again.
    /// </summary>
    public void FitBudgetTo(SKSizeI window) =>
        _budgetBytes = Math.Max(LeastBudgetBytes, (long)window.Width * window.Height * BudgetBytesPerWindowPixel);

    public SKImage Get(Picture picture, int width, int height)
    {
        var key = (picture, width, height);
        if (!_rasters.TryGetValue(key, out var entry))
        {
            MakeRoom((long)width * height * SKColorType.Bgra8888.GetBytesPerPixel());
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

    private void MakeRoom(long wanted)
    {
        while (_rasters.Count > 0 && _bytes + wanted > _budgetBytes)
        {
            var (key, (image, _)) = _rasters.MinBy(raster => raster.Value.LastUse);
            _bytes -= image.Info.BytesSize;
            image.Dispose();
            _rasters.Remove(key);
        }
    }
}
