namespace Bingo.Engine;

/// <summary>Lines its shown children up in a row or a column. Without a size of its own it takes theirs.</summary>
public class Stack(Axes direction) : Node
{
    private float? _offset;

    public float Spacing { get; set => Set(ref field, value); }

    /// <summary>The margin at its left and right (x) and its top and bottom (y).</summary>
    public Vector2 Padding { get; set => Set(ref field, value); }

    /// <summary>
    /// Where the children lie along the stack when it is longer than they are; the start is the left or the top.
    /// </summary>
    public Align Along { get; set => Set(ref field, value); } = Align.Center;

    /// <summary>Where each child lies across the stack.</summary>
    public Align Across { get; set => Set(ref field, value); } = Align.Center;

    protected override float ContentWidth => (IsRow ? Length : Breadth) + (2 * Padding.X);
    protected override float ContentHeight => (IsRow ? Breadth : Length) + (2 * Padding.Y);

    private bool IsRow => direction == Axes.Horizontal;
    private IEnumerable<Node> Flow => Children.Where(child => child is { Active: true, IsFloating: false });
    private float Length => Math.Max(0, Flow.Sum(child => (IsRow ? child.Width : child.Height) + Spacing) - Spacing);

    // A child stretched across takes its size from the stack, so it cannot give the stack one.
    private float Breadth =>
        Flow.Where(child => child.Stretch == Axes.None).Max(child => (float?)(IsRow ? child.Height : child.Width)) ?? 0;

    public Stack Spaced(float spacing) => this.Having(stack => stack.Spacing = spacing);

    public Stack Padded(float x, float y) => this.Having(stack => stack.Padding = new Vector2(x, y));

    public Stack Aligned(Align along, Align across = Align.Center) =>
        this.Having(stack => (stack.Along, stack.Across) = (along, across));

    protected override Vector2 SlotOf(Node child, Rect bounds)
    {
        if (child.IsFloating)
            return base.SlotOf(child, bounds);

        var inner = bounds.Inset(Padding.X, Padding.Y, Padding.X, Padding.Y);
        var size = new Vector2(child.Width, child.Height);
        var along = _offset ?? ((IsRow ? inner.Width : inner.Height) - Length) * (int)Along / 2;
        var across = (IsRow ? inner.Height - size.Y : inner.Width - size.X) * (int)Across / 2;
        _offset = along + (IsRow ? size.X : size.Y) + Spacing;

        var fromTopLeft = IsRow ? new Vector2(along, across) : new Vector2(across, along);
        return new Vector2(inner.Left + fromTopLeft.X, inner.Top - fromTopLeft.Y - size.Y) + (size * child.Pivot);
    }

    private protected override void BeginSlots() => _offset = null;
}
