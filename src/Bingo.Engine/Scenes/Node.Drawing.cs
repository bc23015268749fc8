using SkiaSharp;

namespace Bingo.Engine;

// Placing works out where each node lands in pixels and reports the areas that changed; drawing repaints such an area.
public partial class Node
{
    /// <summary>A cached branch must have been still for this many draws before it is worth rasterising again.</summary>
    private const int DrawsUntilStill = 3;

    private bool _branchChanged;
    private bool _lookChanged;
    private bool _isPlaced;
    private Placement _placement;
    private SKRectI _ink;
    private SKImage? _cache;
    private long _changedAtDraw = -DrawsUntilStill;

    /// <summary>Keeps a bitmap of this branch while it is still. For large parts that other things move over.</summary>
    public bool IsCached { get; set; }

    /// <summary>The area that <see cref="Paint"/> may touch, given the node's rectangle; null when it paints nothing.</summary>
    protected virtual Rect? InkWithin(Rect bounds) => null;

    /// <summary>The pixels that this branch covered when it was last placed.</summary>
    internal SKRectI Footprint { get; private set; }

    internal Placement Placement => _placement;
    internal bool NeedsPlacing => _branchChanged || !_isPlaced;

    /// <summary>Draws the node itself, under its children.</summary>
    protected virtual void Paint(Painter painter, Rect bounds) { }

    /// <summary>Has the node redrawn.</summary>
    protected void Changed()
    {
        _lookChanged = true;
        Touch();
    }

    internal void Place(Stage stage, in Placement parent, Vector2 slot, SKRectI clip, bool afresh)
    {
        afresh |= !_isPlaced;
        var placement =
            new Placement(Transform(parent.ToPixels, slot), Bounds, parent.Alpha * Alpha * Pose.Alpha, clip, ClipsChildren);
        var moved = afresh || placement != _placement;
        if (!moved && !_branchChanged)
            return;

        _placement = placement;
        if (moved || _lookChanged)
        {
            if (!afresh)
                stage.Damage.Add(_ink);
            _ink = InkInPixels();
            stage.Damage.Add(_ink);
        }

        var footprint = _ink;
        var inner = ClipsChildren ? SKRectI.Intersect(clip, placement.Pixels(placement.Bounds)) : clip;
        BeginSlots();
        foreach (var child in _children)
        {
            if (!child.Active)
                continue;
            child.Place(stage, placement, SlotOf(child, placement.Bounds), inner, afresh);
            footprint = DamageList.Union(footprint, child.Footprint);
        }

        Footprint = footprint;
        DropCache();
        if (!afresh)
            _changedAtDraw = stage.DrawCount;
        (_isPlaced, _branchChanged, _lookChanged) = (true, false, false);
    }

    /// <summary>Called before a pass of <see cref="SlotOf"/> over the children.</summary>
    private protected virtual void BeginSlots() { }

    internal void Draw(Stage stage, Painter painter, SKRectI area)
    {
        if (!Footprint.IntersectsWith(area))
            return;
        if (IsCached && stage.UsesCaches && stage.DrawCount - _changedAtDraw >= DrawsUntilStill)
            painter.Blit(
                _cache ??= painter.Offscreen(Footprint, offscreen => DrawBranch(stage, offscreen, Footprint)), Footprint);
        else
            DrawBranch(stage, painter, area);
    }

    internal void DropCache()
    {
        _cache?.Dispose();
        _cache = null;
    }

    private void DrawBranch(Stage stage, Painter painter, SKRectI area)
    {
        if (_ink.IntersectsWith(area))
            Paint(painter.For(_placement), _placement.Bounds);

        if (ClipsChildren)
            painter.For(_placement).PushClip(_placement.Bounds, CornerRadius);
        // An outline waits for the controls that follow, so that close neighbours do not cover it.
        Node? outlined = null;
        foreach (var child in _children)
        {
            if (!child.Active)
                continue;
            if (child is not Control || child.HasEffects)
                FinishOutlined();
            child.Draw(stage, painter, area);
            if (child.HasEffects)
                outlined = child;
        }
        FinishOutlined();
        if (ClipsChildren)
            painter.PopClip();

        void FinishOutlined()
        {
            if (outlined is not null && outlined._ink.IntersectsWith(area))
            {
                foreach (var effect in outlined._components.OfType<Effect>())
                    effect.Paint(painter.For(outlined._placement), outlined._placement.Bounds, outlined.CornerRadius);
            }
            outlined = null;
        }
    }

    private bool HasEffects => _components.Count > 0 && _components.Exists(component => component is Effect);

    private SKRectI InkInPixels()
    {
        if (_placement.Alpha <= 0)
            return SKRectI.Empty;
        var pixels = InkWithin(_placement.Bounds) is { } ink ? _placement.Pixels(ink) : SKRectI.Empty;
        if (HasEffects)
            pixels = DamageList.Union(pixels, _placement.Pixels(_placement.Bounds.Grown(Effect.Reach)));
        return SKRectI.Intersect(pixels, _placement.Clip);
    }

    private SKMatrix Transform(SKMatrix parent, Vector2 slot)
    {
        var at = slot + Position + Pose.Offset;
        var scale = Scale * Pose.Scale;
        var matrix = parent.PreConcat(SKMatrix.CreateTranslation(at.X, -at.Y));
        if (KeepsProportions && Placement.ScaleOf(parent) is { X: > 0, Y: > 0 } uneven)
            matrix = matrix.PreConcat(SKMatrix.CreateScale(Math.Min(1, uneven.Y / uneven.X), Math.Min(1, uneven.X / uneven.Y)));
        if (Rotation != 0)
            matrix = matrix.PreConcat(SKMatrix.CreateRotationDegrees(-Rotation));
        return scale == Vector2.One ? matrix : matrix.PreConcat(SKMatrix.CreateScale(scale.X, scale.Y));
    }

    /// <summary>
    /// Marks the way from the root to here for the next placing. It stops at a hidden branch that is marked already.
    /// </summary>
    private void Touch()
    {
        for (var node = this; node is { _branchChanged: false }; node = node.Parent)
            node._branchChanged = true;
    }

    /// <summary>Takes the branch off the screen: what it covered is redrawn, and it is placed afresh when it returns.</summary>
    private void Unplace()
    {
        Parent?.Touch();
        if (!_isPlaced)
            return;
        App.Current.Stage.Damage.Add(Footprint);
        _isPlaced = false;
        foreach (var node in Tree())
            node.DropCache();
    }
}
