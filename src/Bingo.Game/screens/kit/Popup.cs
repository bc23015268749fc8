namespace Bingo.Game;

/// <summary>
/// Dims and blocks the screen under a panel. It starts hidden, and its panel springs in whenever it is switched on.
/// </summary>
public class Popup : ModalLayer
{
    /// <summary>A press this soon after opening is the second half of a double click on the button that opened it.</summary>
    private const double DoubleClickSeconds = 0.5;

    private readonly Motion _entrance = new(new Pose(new Vector2(0, -24), Scale: 0.9f), 0.22f);
    private Control? _selectedBefore;
    private double _shownAt;

    public Popup(Node panel) : base(Palette.Dimming)
    {
        Active = false;
        Add(Panel = panel.Cached().With(_entrance));
        Attach(Motion);
    }

    public Node Panel { get; }

    /// <summary>The panel, for the popups whose panel is the usual one.</summary>
    public Sheet Sheet => (Sheet)Panel;

    /// <summary>
    /// Where a screen that keeps track of the focus itself puts it: the default control, or else the corner button.
    /// </summary>
    public Control? FirstControl => DefaultControl ?? Sheet.CloseButton;

    /// <summary>Fades the whole popup; its move-out ends with the popup switched off.</summary>
    public Motion Motion { get; } = new(Pose.Rest with { Alpha = 0 }, 0.22f);

    /// <summary>Adds the corner button of a <see cref="Sheet"/>, named "Close".</summary>
    public Popup Closable(Action close) => this.Having(_ => Sheet.AddCloseButton(close));

    /// <summary>Closable by a press on the dimmed screen as well. For popups whose closing loses and decides nothing.</summary>
    public Popup Dismissable(Action close)
    {
        return Closable(close).With(new PopupCloser { Close = CloseIfMeant });

        void CloseIfMeant()
        {
            if (!Motion.IsMovingOut && Time.UnscaledNow - _shownAt >= DoubleClickSeconds)
                close();
        }
    }

    /// <summary>Gives its <see cref="Sheet"/> another width, and a fixed height if one is given.</summary>
    public Popup Wide(float width, float height = 0) => this.Having(_ => Sheet.Body.Sized(width, height));

    /// <summary>Shows it and moves the focus into it. For popups whose screen does not keep track of the focus itself.</summary>
    public void Open()
    {
        if (!Active)
            _selectedBefore = Focus.Selected;
        if (Motion.IsMovingOut)
            Motion.MoveIn();
        Active = true;
        var usable = Tree().OfType<Control>().Where(control => control is { IsShown: true, Interactable: true });
        (DefaultControl ?? usable.FirstOrDefault())?.Select();
    }

    /// <summary>Hides it and gives the focus back to where <see cref="Open"/> found it.</summary>
    public void Close()
    {
        if (!Active)
            return;
        Active = false;
        Focus.Selected = _selectedBefore;
    }

    protected override void OnEnable()
    {
        _shownAt = Time.UnscaledNow;
        _entrance.MoveIn(withChildren: false);
    }
}
