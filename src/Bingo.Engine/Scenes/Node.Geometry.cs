namespace Bingo.Engine;

// Layout is in stage units with y up. A node's own origin is its pivot.
public partial class Node
{
    /// <summary>The point of the parent's rectangle that <see cref="Position"/> counts from.</summary>
    public Vector2 Anchor { get; set => Move(ref field, value); } = Edge.Center;

    /// <summary>The point of its own rectangle that it is placed, scaled and turned by.</summary>
    public Vector2 Pivot { get; set => Move(ref field, value); } = Edge.Center;

    public Vector2 Position { get; set => Move(ref field, value); }

    /// <summary>On a stretched axis it is added to the parent's size. Otherwise 0 means as large as its content.</summary>
    public Vector2 Size { get; set => Move(ref field, value); }

    public Axes Stretch { get; set => Move(ref field, value); }
    public Vector2 Scale { get; set => Move(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Move(ref field, value); }

    /// <summary>Its opacity, which its children's is multiplied by.</summary>
    public float Alpha { get; set => Move(ref field, value); } = 1;

    public Pose Pose { get; set => Move(ref field, value); } = Pose.Rest;

    /// <summary>Under an unevenly scaled parent it takes the smaller of the two scales on both axes.</summary>
    public bool KeepsProportions { get; set => Move(ref field, value); }

    /// <summary>A <see cref="Stack"/> leaves it out of the flow; it is placed by its anchor like any other node.</summary>
    public bool IsFloating { get; set => Move(ref field, value); }

    /// <summary>
    /// The rounding of its shape, which fills, clips and focus outlines follow. More than half a side makes a pill.
    /// </summary>
    public float CornerRadius { get; set => Set(ref field, value); }

    public bool ClipsChildren { get; set => Move(ref field, value); }

    /// <summary>Whether the pointer stops here rather than reaching what lies under it.</summary>
    public bool CatchesPointer { get; set; }

    public float Width => Stretch.HasFlag(Axes.Horizontal) ? (Parent?.Width ?? 0) + Size.X : Size.X != 0 ? Size.X : ContentWidth;
    public float Height => Stretch.HasFlag(Axes.Vertical) ? (Parent?.Height ?? 0) + Size.Y : Size.Y != 0 ? Size.Y : ContentHeight;

    /// <summary>Its rectangle in its own coordinates.</summary>
    public Rect Bounds
    {
        get
        {
            var (width, height) = (Width, Height);
            return new Rect(-Pivot.X * width, -Pivot.Y * height, width, height);
        }
    }

    /// <summary>The upright rectangle that it covers on the stage, whose origin is the window's centre.</summary>
    public Rect StageBounds => App.Current.Stage.BoundsOf(this);

    /// <summary>Its place in the drawing order of the whole stage; higher lies on top.</summary>
    public int Depth => App.Current.Stage.Root.Tree().TakeWhile(node => node != this).Count();

    protected virtual float ContentWidth => 0;
    protected virtual float ContentHeight => 0;

    /// <summary>A point of the stage in this node's coordinates.</summary>
    public Vector2 FromStage(Vector2 point) => App.Current.Stage.ToLocal(this, point);

    /// <summary>Changes its opacity over a stretch of real time.</summary>
    public Routine FadeTo(float alpha, float seconds)
    {
        var from = Alpha;
        return Run(Tween.Unscaled(seconds, t => Alpha = float.Lerp(from, alpha, t)));
    }

    /// <summary>Where a child's pivot lies before its own position is added. Called for each shown child in order.</summary>
    protected virtual Vector2 SlotOf(Node child, Rect bounds) => bounds.PointAt(child.Anchor);

    /// <summary>Stores a property that affects the node's look, and has it redrawn when it differs.</summary>
    protected bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Changed();
        return true;
    }

    private void Move<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Touch();
    }
}
