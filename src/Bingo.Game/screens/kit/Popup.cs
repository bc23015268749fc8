namespace Bingo.Game;

/// <summary>Dims and blocks the screen under a panel. It starts hidden, and its panel springs in whenever it is switched on.</summary>
public class Popup : ModalLayer
{
    private readonly Motion _entrance = new(new Pose(new Vector2(0, -24), Scale: 0.9f), 0.22f);
    private Control? _selectedBefore;

    public Popup(Node panel) : base(Palette.Dimming)
    {
        Active = false;
        Add(Panel = panel.Cached().With(_entrance));
        Attach(Motion);
    }

    public Node Panel { get; }

    /// <summary>Fades the whole popup; its move-out ends with the popup switched off.</summary>
    public Motion Motion { get; } = new(Pose.Rest with { Alpha = 0 }, 0.22f);

    /// <summary>Adds the corner button of a <see cref="Sheet"/>, named "Close".</summary>
    public Popup Closable(Action close) => this.Having(_ => ((Sheet)Panel).AddCloseButton(close));

    /// <summary>Gives its <see cref="Sheet"/> another width, and a fixed height if one is given.</summary>
    public Popup Wide(float width, float height = 0) => this.Having(_ => ((Sheet)Panel).Body.Sized(width, height));

    /// <summary>Shows it and moves the focus into it. For popups whose screen does not keep track of the focus itself.</summary>
    public void Open()
    {
        if (!Active)
            _selectedBefore = Focus.Selected;
        if (Motion.IsMovingOut)
            Motion.MoveIn();
        Active = true;
        (DefaultControl ?? Tree().OfType<Control>().FirstOrDefault(control => control is { IsShown: true, Interactable: true }))?.Select();
    }

    /// <summary>Hides it and gives the focus back to where <see cref="Open"/> found it.</summary>
    public void Close()
    {
        if (!Active)
            return;
        Active = false;
        Focus.Selected = _selectedBefore;
    }

    protected override void OnEnable() => _entrance.MoveIn(withChildren: false);
}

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
        Body = Kit.Column([new Box(Palette.Cream).Rounded(24).Filling(), .. content]).Padded(Margin, Margin).Sized(Metrics.DialogWidth, 0);
        Title = new Ribbon(titleTerm.Length == 0 ? "" : Localization.Translate(titleTerm), Palette.Orange, 420, RibbonHeight);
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
