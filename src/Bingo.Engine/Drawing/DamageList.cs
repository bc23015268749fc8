/*
 * Collects dirty pixel areas between repaints. Add merges a new area with whatever PartnerOf picks
 * until nothing is left to merge, which keeps the stored areas apart and at most sixteen. MoveTo
 * then hands them over and starts afresh.
 */
using SkiaSharp;

namespace Bingo.Engine;

/// <summary>The areas to repaint, kept as a few rectangles that do not overlap.</summary>
internal sealed class DamageList
{
    /// <summary>Each area costs a walk of the tree, so beyond this many the closest are merged.</summary>
    private const int MostAreas = 16;

    private readonly List<SKRectI> _areas = [];

    /// <summary>
    /// An empty operand is passed over, so its position cannot stretch the result.
    /// </summary>
    public static SKRectI Union(SKRectI a, SKRectI b) => IsEmpty(a) ? b : IsEmpty(b) ? a : SKRectI.Union(a, b);

    public void Add(SKRectI area)
    {
        if (IsEmpty(area))
            return;
        // A merged area may reach others that the first one missed, so the search starts again
        // after each merge.
        while (PartnerOf(area) is >= 0 and var partner)
        {
            area = SKRectI.Union(area, _areas[partner]);
            _areas.RemoveAt(partner);
        }
        _areas.Add(area);
    }

    public void MoveTo(List<SKRectI> target, SKRectI window)
    {
        target.Clear();
        foreach (var area in _areas)
        {
            // Areas wholly outside the window are dropped, not kept for later.
            if (area.IntersectsWith(window))
                target.Add(SKRectI.Intersect(area, window));
        }
        _areas.Clear();
    }

    private static bool IsEmpty(SKRectI area) => area.Width <= 0 || area.Height <= 0;

    private static long PixelsOf(SKRectI area) => (long)area.Width * area.Height;

    private int PartnerOf(SKRectI area)
    {
        var (closest, leastGrowth) = (-1, long.MaxValue);
        for (var i = 0; i < _areas.Count; i++)
        {
            if (_areas[i].IntersectsWith(area))
                return i;
            // Two 10 by 10 areas with a gap of 10 between them have a union of 300 pixels, a
            // growth of 200.
            var growth = PixelsOf(SKRectI.Union(area, _areas[i])) - PixelsOf(_areas[i]);
            if (growth < leastGrowth)
                (closest, leastGrowth) = (i, growth);
        }
        return _areas.Count < MostAreas ? -1 : closest;
    }
}
