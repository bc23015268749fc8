namespace Bingo.Game;

/// <summary>
/// A titled panel over the play screen's right column, ending above the booster. The game stays usable beside it,
/// except on a TV, where it holds the focus until it is closed.
/// </summary>
public sealed class SidePanel : Node
{
    /// <summary>The frame's width at the sides and the bottom of the <see cref="Body"/>.</summary>
    public const float Rim = 6;

    private const float Brow = 54;
    private const float Margin = 8;
    private const float BoosterClearance = 268;
    private const float BarClearance = 96;

    private readonly Box _frame;
    private readonly Motion _entrance = new(new Pose(new Vector2(40, 0), Alpha: 0), 0.2f);

    public SidePanel(string titleTerm, string picture, float bodyWidth, Action close)
    {
        _frame = new Box(Palette.Plum.Lighter(0.16f))
        {
            BottomColor = Palette.Plum,
            BorderColor = Color.White.WithAlpha(0.2f),
            Shadow = 4,
            CatchesPointer = true,
            Stretch = Axes.Vertical,
        };
        this.Filling().Add(
            new ModalLayer(Palette.Dimming.WithAlpha(0.3f)) { Back = close, Active = UtilsBingo.IsTV() },
            _frame.Named("Frame").Rounded(24).Sized(bodyWidth + (2 * Rim), 0)
                .Cached().With(_entrance).Holding(
                    Kit.Icon(picture, 32).Docked(Edge.TopLeft, 16, -11),
                    Title = Kit.Label(titleTerm, Fonts.Display(26).Left).Sized(bodyWidth - 110, Brow).Docked(Edge.TopLeft, 58, 0),
                    CloseButton = Kit.IconButton(Icons.Close, close, Palette.Danger, 42).Named("Close")
                        .Docked(Edge.TopRight, -10, -7),
                    Body = new Box(Palette.Cream).Rounded(19).Filling(Rim, Brow, Rim, Rim)));
        KeepClearOfBar(false);
    }

    public Label Title { get; }
    public Button CloseButton { get; }
    public Node Body { get; }

    /// <summary>How far it reaches from the window's right edge; 0 while it is closed.</summary>
    public float CoveredWidth => IsShown ? _frame.Width + Margin : 0;

    /// <summary>Starts under the currency bar while that is shown, and at the window's top otherwise.</summary>
    public void KeepClearOfBar(bool isBarShown)
    {
        var top = isBarShown ? BarClearance : Margin;
        _frame.Sized(_frame.Size.X, -top - BoosterClearance).Docked(Edge.TopRight, -Margin, -top);
    }

    protected override void OnEnable() => _entrance.MoveIn(withChildren: false);
}
