/*
 * Puts the lines, pairs of lines or full card that win at a stage on a small grid, using the cycle
 * in PatternGrid. BingosInfo follows the room: it opens on the room's current stage and changes
 * its title whenever a stage begins. BingosInfoHelp is bound to one stage given at construction
 * and has no title.
 */
namespace Bingo.Game;

/// <summary>The play screen's display of what wins at the current stage.</summary>
public sealed class BingosInfo : PatternGrid
{
    private const float PaneWidth = 132;

    private readonly Label _title =
        Kit.Label("card.line", Widget.TitleStyle with { Size = 16 }).FullWidth(6).Pinned(Edge.Top, 0, -17);

    public BingosInfo(BingoType type)
        : base(
            type, type == BingoType.Bingo90 ? 120 : 100, (First: 2, Period: 1), (Palette.Gold, Color.White.WithAlpha(0.18f))) =>
        this.Sized(PaneWidth, 140).Docked(Edge.BottomRight, PaneWidth - Widget.ColumnWidth - Widget.ColumnMargin, 118)
            .Add(Widget.Pane(), _title, Grid.At(0, -11));

    protected override void OnStart() => ShowStageOf(RoomController.Instance.GetGameState());

    protected override void BeginStage(string term)
    {
        // The base call stops the running cycle, so two stages do not light the grid in turn.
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
        // ShowDoubleLines does not choose the lines itself and lights nothing while there are
        // none, so a hint for that stage needs them chosen first.
        ChooseLines();
        ShowStageOf(m_GameState);
    }
}
