namespace Bingo.Game;

/// <summary>A small card that lights what wins: one line after another, pairs of lines, or every cell.</summary>
public abstract class PatternGrid : Node
{
    private const uint EveryCell = uint.MaxValue;

    private static readonly IReadOnlyList<uint> Bingos75_Lines = CardPatterns.Square(Card75.Side).Lines;
    private static readonly IReadOnlyList<uint> Bingos90_Lines = CardPatterns.Rows(Card90.Columns, Card90.Rows).Lines;
    private static readonly IReadOnlyList<uint> BingosFast60_Lines = CardPatterns.Square(CardFast60.Side).Lines;

    private readonly BingoType m_BingoType;
    private readonly (double First, double Period) _pace;
    private readonly (Color Lit, Color Unlit) _colours;
    private readonly Box[] cells;

    /// <summary>The winning lines as sets of cells; none until they have been chosen.</summary>
    private IReadOnlyList<uint>? Bingos;

    // The current line, and the other line of a pair. Each cycle goes on where the last one stopped.
    private int showtype;
    private int showtype2;

    /// <param name="width">That of the grid; its cells are square.</param>
    private protected PatternGrid(
        BingoType type, float width, (double First, double Period) pace, (Color Lit, Color Unlit) colours)
    {
        (m_BingoType, _pace, _colours) = (type, pace, colours);
        var shape = CardShape.Of(type);
        var pitch = width / shape.Columns;
        cells =
        [
            .. Enumerable.Range(0, shape.CellCount).Select(cell =>
                new Box(colours.Unlit) { Position = shape.OffsetOf(cell) * pitch }.Sized(pitch * 0.86f).Rounded(pitch * 0.2f)),
        ];
        Grid = new Node(cells).Sized(width, pitch * shape.Rows);
    }

    /// <summary>The indices of the cells that are lit.</summary>
    public IEnumerable<int> LitCells => cells.Index().Where(cell => cell.Item.Color == _colours.Lit).Select(cell => cell.Index);

    protected Node Grid { get; }

    public void ShowLines()
    {
        BeginStage("card.line");
        ChooseLines();
        NextBingoInfo();
        Repeat(_pace.First, _pace.Period, NextBingoInfo);
    }

    public void ShowDoubleLines()
    {
        BeginStage("card.doubleline");
        NextBingoInfoDouble();
        Repeat(_pace.First, _pace.Period, NextBingoInfoDouble);
    }

    public void ShowBingo()
    {
        BeginStage("card.bingo");
        Light(EveryCell);
    }

    /// <summary>Stops the cycle for a new stage, which the term names.</summary>
    protected virtual void BeginStage(string term) => CancelAll();

    protected void ChooseLines() => Bingos = m_BingoType switch
    {
        BingoType.Bingo90 => Bingos90_Lines,
        BingoType.BingoFast60 => BingosFast60_Lines,
        _ => Bingos75_Lines,
    };

    protected void ShowStageOf(GameState state)
    {
        Light(0);
        if (state == GameState.ToLine)
            ShowLines();
        else if (state == GameState.ToDoubleLine)
            ShowDoubleLines();
        else if (state == GameState.ToBingo)
            ShowBingo();
    }

    private void NextBingoInfo()
    {
        if (showtype >= Bingos!.Count)
            showtype = 0;
        Light(Bingos[showtype++]);
    }

    private void NextBingoInfoDouble()
    {
        if (Bingos is null)
            return;
        showtype += showtype + 1 == showtype2 ? 2 : 1;
        if (showtype >= Bingos.Count)
        {
            showtype2 = (showtype2 + 1) % Bingos.Count;
            showtype = showtype2 == 0 ? 1 : 0;
        }
        Light(Bingos[showtype] | Bingos[showtype2]);
    }

    private void Light(uint lit)
    {
        foreach (var (index, cell) in cells.Index())
            cell.Color = (lit & (1u << index)) != 0 ? _colours.Lit : _colours.Unlit;
    }
}
