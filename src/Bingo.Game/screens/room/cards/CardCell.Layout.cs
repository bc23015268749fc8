/*
 * Builds a cell's nodes and paints its face. The constructor creates the number, the mark and the
 * prizes once, most of them hidden; the game logic of the cell later only switches them on and
 * off. Paint picks the background from that state, so a change that affects it has to be followed
 * by Changed.
 */
namespace Bingo.Game;

public sealed partial class CardCell
{
    private const float Lip = 2.5f;
    private const float MarkSize = 58;
    private const float DigitSize = 35;

    /// <summary>Lilac, because most prizes are golden.</summary>
    private static readonly Color PrizeFace = Palette.Violet.Lighter(0.8f);

    private readonly Label NumberText;
    private readonly Label MarkText;
    private readonly Node Mark;
    private readonly Node XPStar;
    private readonly Node Coin;
    private readonly Node Ticket;
    private readonly Node Chest;
    private readonly Node Energy;
    private readonly Node Key;
    private readonly Node Bingo;
    private readonly Node _giftTick;
    private readonly Node _clover;
    private readonly bool _blankIsFree;
    private bool _isHole;

    /// <param name="blankIsFree">Whether a blank is a free cell with a clover, rather than a hole in the grid.</param>
    public CardCell(bool blankIsFree)
    {
        _blankIsFree = blankIsFree;
        // A press daubs at once, and Clicked also covers activation without a pointer. When both
        // come, the second finds the cell marked and does nothing.
        PointerDown += OnTap;
        Clicked += TryDaub;
        // The mark sits Lip / 2 = 1.25 off centre and its text 1.25 the other way, so the shifts
        // cancel out and the digits do not jump when the mark replaces the number.
        this.Rounded(11).Cached().Add(
            NumberText = Kit.Value(Fonts.Display(DigitSize).In(Palette.Ink)).Proportional(),
            _clover = Kit.Icon("Icons/clover", 46).Proportional().Hidden(),
            Mark = new Box(Palette.Danger.Lighter(0.14f)) { BottomColor = Palette.Danger.Darker(0.1f) }
                .Named("Mark").Sized(MarkSize).Rounded(Metrics.Pill).At(0, Lip / 2).Proportional().Hidden().Holding(
                    MarkText = Kit.Value(Fonts.Display(DigitSize - 1)).At(0, -Lip / 2),
                    _giftTick = Kit.Icon(Icons.Check, 34)),
            XPStar = Decoration(Icons.Xp),
            Coin = Decoration(Icons.Coin),
            Ticket = Decoration(Icons.Ticket),
            Chest = Decoration(Icons.Chest),
            Energy = Decoration(Icons.Energy),
            Key = Decoration(Icons.Key),
            Bingo = Decoration(BoostersGUI.PictureOf((int)BoosterType.BingoBoost)));
    }

    protected override Rect? InkWithin(Rect bounds) => bounds;

    protected override void Paint(Painter painter, Rect bounds)
    {
        if (_isHole)
        {
            painter.Fill(bounds, CornerRadius, Color.White.WithAlpha(0.18f));
            return;
        }
        // Counts decorations that are still waiting to pop in, so the face changes before the
        // prize appears.
        var face = _carried.Count > 0 ? PrizeFace : Palette.Cream;
        // The two fills are inset by Lip at opposite ends, which leaves a 2.5 wide rim of sand
        // showing beside the face.
        painter.Fill(bounds.Inset(0, Lip, 0, 0), CornerRadius, Palette.Sand);
        painter.Fill(bounds.Inset(0, 0, 0, Lip), CornerRadius, isActive && (IsHovered || ShowsFocus) ? Color.White : face);
    }

    private static Image Decoration(string picture) =>
        Kit.Icon(picture, 25).Named(Path.GetFileName(picture)).Pinned(Edge.TopRight, -11, -11).Proportional().Hidden();

    /// <summary>
    /// A blank becomes either a clover or a hole, depending on _blankIsFree; false clears both.
    /// </summary>
    private void ShowAsBlank(bool isBlank)
    {
        (_clover.Active, _isHole) = (isBlank && _blankIsFree, isBlank && !_blankIsFree);
        Changed();
    }
}
