namespace Bingo.Game;

/// <summary>A small card that lights what wins: one line after another, pairs of lines, or every cell.</summary>
public abstract class PatternGrid : Node
{
    private const uint EveryCell = uint.MaxValue;

    private readonly CardShape _shape;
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
        BingoType m_BingoType, float width, (double First, double Period) pace, (Color Lit, Color Unlit) colours)
    {
        (_shape, _pace, _colours) = (CardShape.Of(m_BingoType), pace, colours);
        var pitch = width / _shape.Columns;
        cells =
        [
            .. Enumerable.Range(0, _shape.CellCount).Select(cell =>
                new Box(colours.Unlit) { Position = _shape.OffsetOf(cell) * pitch }.Sized(pitch * 0.86f).Rounded(pitch * 0.2f)),
        ];
        Grid = new Node(cells).Sized(width, pitch * _shape.Rows);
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

    protected void ChooseLines() =>
        Bingos ??= (_shape.IsSquare ? CardPatterns.Square(_shape.Rows) : CardPatterns.Rows(_shape.Columns, _shape.Rows)).Lines;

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

/// <summary>The play screen's display of what wins at the current stage.</summary>
public sealed class BingosInfo : PatternGrid
{
    private const float PaneWidth = 132;

    private readonly Label _title = Kit.Label("card.line", Widget.TitleStyle with { Size = 16 }).FullWidth(6).Pinned(Edge.Top, 0, -17);

    public BingosInfo(BingoType type)
        : base(type, type == BingoType.Bingo90 ? 120 : 100, (First: 2, Period: 1), (Palette.Gold, Color.White.WithAlpha(0.18f))) =>
        this.Sized(PaneWidth, 140).Docked(Edge.BottomRight, PaneWidth - Widget.ColumnWidth - Widget.ColumnMargin, 118)
            .Add(Widget.Pane(), _title, Grid.At(0, -11));

    protected override void OnStart() => ShowStageOf(RoomController.Instance.GetGameState());

    protected override void BeginStage(string term)
    {
        base.BeginStage(term);
        _title.Text = Localization.Translate(term);
    }
}

/// <summary>Illustrates one stage in a hint, by itself and at a quicker pace.</summary>
public sealed class BingosInfoHelp : PatternGrid
{
    private static readonly Color Brown = Color.Hex(0x7F5420);

    private readonly GameState m_GameState;

    public BingosInfoHelp(BingoType type, GameState stage)
        : base(type, type == BingoType.Bingo90 ? 180 : 100, (First: 0.5, Period: 0.5), (Brown, Brown.WithAlpha(100 / 255f)))
    {
        m_GameState = stage;
        this.Sized(Grid.Width, Grid.Height).Add(Grid);
    }

    protected override void OnStart()
    {
        ChooseLines();
        ShowStageOf(m_GameState);
    }
}
