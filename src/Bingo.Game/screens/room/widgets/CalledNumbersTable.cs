/*
 * Lays out every number of the game in a grid, with a hidden coloured mark over each, and reveals
 * a number's mark when its ball is called. The constructor builds the whole board for one kind of
 * game, so later calls merely switch nodes on and off. Marks are set whether or not the board is
 * open, so it is up to date when the button shows it. Init must run between games, or old marks
 * would remain.
 */
namespace Bingo.Game;

/// <summary>The board of all the numbers called, and the button that shows and hides it.</summary>
public sealed class CalledNumbersTable : Node
{
    private const int Columns = Card.BallsPerLetter;
    private const float Margin = 12;

    private static readonly Vector2 Pitch = new(44, 36);
    private static readonly Color[] RowTones = [Palette.Blue, Palette.Danger, Palette.Violet, Palette.Go, Palette.Orange];

    private readonly Node table;
    /// <summary>
    /// The mark for number n is at index n - 1.
    /// </summary>
    private readonly Node[] m_NumberMark;

    public CalledNumbersTable(BingoType type)
    {
        var hasLetters = type != BingoType.Bingo90;
        // Games with letters have one row for each letter, which is a column on the card. The
        // 90-ball game has no letters, so its rows follow from dividing 90 by the row length.
        var rows = hasLetters ? CardShape.Of(type).Columns : 90 / Columns;
        var numbers = Enumerable.Range(1, rows * Columns).ToArray();
        // With letters, slot 0 of a row holds the letter and the numbers start one slot further
        // right.
        var firstColumn = hasLetters ? 1 : 0;

        m_NumberMark = [.. numbers.Select(number => OnGrid(Mark(number, ToneOf(number)), number))];
        table = new Box(Palette.Ink) { BorderColor = Palette.Button, Shadow = 4, CatchesPointer = true }
            .Named("Board").Rounded(Metrics.PanelRadius).Docked(Edge.Top, -140, -106).Cached().Hidden()
            .Sized(((firstColumn + Columns) * Pitch.X) + (2 * Margin), (rows * Pitch.Y) + (2 * Margin))
            .Holding(Enumerable.Range(0, hasLetters ? rows : 0).Select(row => InSlot(Letter(row), 0, row)))
            .Holding(numbers.Select(number => OnGrid(Digits(number, Palette.Muted), number)))
            .Holding(m_NumberMark);
        this.Filling().Add(Kit.IconButton("Icons/numbers", OnShowHideButton).Docked(Edge.Top, 280, -18).Cached(), table);

        Color ToneOf(int number) => hasLetters ? RowTones[(number - 1) / Columns] : Palette.Danger;

        // Number 1 opens row 0, and number Columns + 1 opens row 1. Subtracting 1 first keeps the
        // last number of a row from slipping into the next.
        Node OnGrid(Node node, int number) => InSlot(node, firstColumn + ((number - 1) % Columns), (number - 1) / Columns);
    }

    /// <summary>Clears the board and puts it away.</summary>
    public void Init()
    {
        table.Active = false;
        foreach (var mark in m_NumberMark)
            mark.Active = false;
    }

    /// <summary>
    /// A ball outside the board finds no mark and is ignored: ball 0 looks up index -1 and gets
    /// null.
    /// </summary>
    public void NewBallCall(int ball) => m_NumberMark.ElementAtOrDefault(ball - 1)?.Active = true;

    public void OnShowHideButton() => table.Active = !table.Active;

    /// <summary>
    /// The half steps give the centre of a slot, and y falls as rows go down. Column 0, row 0 lies
    /// at (34, -30).
    /// </summary>
    private static Node InSlot(Node node, int column, int row) =>
        node.Pinned(Edge.TopLeft, Margin + ((column + 0.5f) * Pitch.X), -Margin - ((row + 0.5f) * Pitch.Y));

    private static Label Digits(int number, Color color) => new(Kit.Digits(number), Fonts.Display(21).In(color));

    private static Label Letter(int row) =>
        new(CardShape.Letters[row].ToString(), Fonts.Display(28).In(RowTones[row].Lighter(0.25f)));

    /// <summary>
    /// The mark repeats the digits in white because it lies over the muted ones. It is 4 smaller
    /// than the pitch both ways, which leaves a gap between neighbours.
    /// </summary>
    private static Box Mark(int number, Color tone) => new Box(tone).Named($"Called{number}")
        .Sized(Pitch.X - 4, Pitch.Y - 4).Rounded(10).Hidden().Holding(Digits(number, Color.White));
}
