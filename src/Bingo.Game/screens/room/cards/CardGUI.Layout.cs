/*
 * Builds a card once for its bingo type: the paper, the grid of cells, the claim buttons, the lock
 * and the ribbons. CardShape supplies the measures, and the claim code later shows and hides the
 * nodes made here. The three claim buttons lie inside one holder button, which passes a press on
 * to whichever of them is active.
 */
namespace Bingo.Game;

public sealed partial class CardGUI
{
    private const float Radius = 24;
    private const float CellGap = 3;
    private const float ClaimHeight = 50;

    /// <summary>None is orange, which would swallow the focus outline of a TV.</summary>
    private static readonly Color[] Tones = [Palette.Blue, Palette.Violet, Palette.Go, Palette.Teal];

    private readonly CardShape _shape;
    private readonly Button SelectableTVButton;
    private readonly Button LineButton;
    private readonly Button DoubleLineButton;
    private readonly Button BingoButton;
    private readonly Node Block;
    private readonly Node BadBingo;
    private readonly Node Line;
    private readonly Node DoubleLine;
    private readonly Node Bingo;

    public CardGUI(BingoType type, int numcard)
    {
        (this.numcard, _shape) = (numcard, CardShape.Of(type));
        // Tones repeat after four cards: card 1 and card 5 are both violet.
        var tone = Tones[numcard % Tones.Length];
        // Needs _shape, so it must follow the assignment above. A cell's place in this list is the
        // index that CardShape.OffsetOf takes.
        CardCells = [.. Enumerable.Range(0, _shape.CellCount).Select(Cell)];

        this.Named($"Card{numcard}").Sized(_shape.Size.X, _shape.Size.Y).Add(
            Paper(tone).Cached(),
            Kit.Layer(CardCells),
            SelectableTVButton = new Button(OnSelectableTV).Named("Call").Sized(_shape.ClaimWidth, ClaimHeight)
                .Rounded(Radius).Docked(Edge.Bottom, 0, _shape.IsSquare ? 13 : 8).Cached().Holding(
                    LineButton = ClaimButton("card.line", OnLine),
                    DoubleLineButton = ClaimButton("card.doubleline", OnDoubleLine).Hidden(),
                    BingoButton = ClaimButton("card.bingo", OnBingo).Hidden()),
            Block = new Box(Palette.Ink.WithAlpha(0.55f)).Named("Block").Rounded(Radius).Filling().Hidden(),
            BadBingo = Overlay("BadBingo", "card.badcall", Palette.Danger),
            Line = Overlay("Line", "card.won.line", Palette.Go),
            DoubleLine = Overlay("DoubleLine", "card.won.doubleline", Palette.Go),
            Bingo = Overlay("Bingo", "card.won.bingo", Palette.Gold));
    }

    /// <summary>
    /// Kept out of arrow-key navigation, because the holder button is the stop for all three.
    /// </summary>
    private static TextButton ClaimButton(string term, Action claim) =>
        Kit.Button(term, claim, Palette.Gold, fontSize: 30).Filling()
            .Having(button => (button.Navigation, button.Label.KeepsProportions) = (Navigation.None, true));

    /// <summary>
    /// Starts hidden, and Announce brings it in through the Motion attached here; without that
    /// component Announce would do nothing.
    /// </summary>
    private static Node Overlay(string name, string term, Color tone) =>
        new Ribbon(Localization.Translate(term), tone, 320, 84) { Rotation = 6 }
            .Named(name).At(0, 10).Proportional().Cached().Hidden().With(new Motion(Pose.Rest with { Scale = 0.2f }));

    /// <summary>
    /// Only a square card gets column letters. Each takes its horizontal place from the first cell
    /// of its column, as cells are numbered column by column: with five rows, column 2 asks for
    /// cell 10.
    /// </summary>
    private Box Paper(Color tone) =>
        new Box(tone.Lighter(0.14f)) { BottomColor = tone.Darker(0.1f), BorderColor = tone.Lighter(0.45f), Shadow = 3 }
            .Rounded(Radius).Filling().Holding(Enumerable.Range(0, _shape.IsSquare ? _shape.Columns : 0).Select(column =>
                new Label(CardShape.Letters[column].ToString(), Fonts.On(tone, 36)).Proportional()
                    .Pinned(Edge.Top, _shape.OffsetOf(column * _shape.Rows).X * _shape.Pitch.X, -30)));

    private CardCell Cell(int index)
    {
        // Offsets are counted in cells and become distances through the pitch. The cell is made
        // CellGap smaller than the pitch, which leaves a gap of 3 between neighbours. Half the
        // grid's height is subtracted below; five rows at a pitch of 60 would give 150.
        var at = _shape.OffsetOf(index) * _shape.Pitch;
        return new CardCell(blankIsFree: _shape.IsSquare).Named($"Cell{index}")
            .Sized(_shape.Pitch.X - CellGap, _shape.Pitch.Y - CellGap)
            .Pinned(Edge.Top, at.X, at.Y - _shape.GridTop - (_shape.Rows * _shape.Pitch.Y / 2));
    }
}
