namespace Bingo.Game;

/// <summary>A popup's usual panel: a plum frame with a title ribbon, around a cream column.</summary>
public sealed class Sheet : Node
{
    /// <summary>The cream that stays free at both sides of the content.</summary>
    public const float Margin = 28;

    private const float Rim = 16;
    private const float Brow = 56;
    private const float RibbonHeight = 72;

    public Sheet(string titleTerm, params IEnumerable<Node> content)
    {
        CatchesPointer = true;
        Position = new Vector2(0, -Rim);
        Body = Kit.Column([new Box(Palette.Cream).Rounded(24).Filling(), .. content])
            .Padded(Margin, Margin).Sized(Metrics.DialogWidth, 0);
        Title = new Ribbon(titleTerm.Length == 0 ? "" : Localization.Translate(titleTerm), Palette.Orange, 420, RibbonHeight);
        // It sticks out over the frame, and a press there is not a press beside the popup.
        Title.CatchesPointer = true;
        Add(
            new Box(Palette.Plum.Lighter(0.16f)) { BottomColor = Palette.Plum, Shadow = 6 }.Rounded(36).Filling(),
            Body.Docked(Edge.Bottom, 0, Rim),
            Title.Pinned(Edge.Top, 0, -2));
    }

    public Stack Body { get; }
    public Ribbon Title { get; }
    public Button? CloseButton { get; private set; }

    protected override float ContentWidth => Body.Width + (2 * Rim);
    protected override float ContentHeight => Body.Height + Brow + Rim;

    public void AddCloseButton(Action close) =>
        Add(CloseButton = Kit.IconButton(Icons.Close, close, Palette.Danger, 56).Named("Close").Pinned(Edge.TopRight, -16, -6));
}
