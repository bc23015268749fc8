/*
 * Builds a column of captioned tiles for the state of a bingo round, its countdown, players,
 * cards, balls and prizes. The labels come from field initializers, which run before the
 * constructor body, so the constructor can hand each one to its tile. The room handlers of the
 * same class later rewrite the texts of these labels and show or hide the two ribbons, while the
 * tiles stay as built.
 */
namespace Bingo.Game;

public sealed partial class GameInfoAdmin
{
    private const float TileWidth = 260;
    private const float TileHeight = 96;
    private const float Gap = 14;

    private readonly Label m_GameStateText = Figure();
    private readonly Label m_Seconds2StartText = Figure();
    private readonly Label m_NumPlayersText = Figure();
    private readonly Label m_NumCardsText = Figure();
    private readonly Label m_AverageCards = Figure();
    private readonly Label m_GamesStarted = Figure();
    private readonly Label m_LastBallCalledText = Figure();
    private readonly Label m_BallsCalledText = Figure();
    private readonly Label m_BallsLeftText = Figure();
    private readonly Label m_BallsLeftJackpotText = Figure();
    private readonly Label m_LineReward = Figure();
    private readonly Label m_DoubleReward = Figure();
    private readonly Label m_BingoReward = Figure();
    private readonly Label m_JackpotReward = Figure();
    private readonly Label m_Id = Kit.Value(Fonts.Caption).Named("Id");
    /// <summary>
    /// Both ribbons start hidden and share one row inside the countdown tile; OnGameInfo shows them
    /// as the seconds reach 1 and 0.
    /// </summary>
    private readonly Node m_Ready = Flag("admin.ready", Palette.Orange);
    private readonly Node m_Go = Flag("admin.go", Palette.Go);

    public GameInfoAdmin() : base(Axes.Vertical) => Spaced(Gap).Add(
        Tiles(
            Tile("admin.state", "Icons/objectives", m_GameStateText, span: 2),
            Tile("admin.countdown", "Icons/stopwatch", m_Seconds2StartText, span: 2)
                .Holding(Kit.Row(m_Ready, m_Go).Spaced(8).Docked(Edge.Right, -16))),
        Tiles(
            Tile("admin.players", "Icons/friends", m_NumPlayersText),
            Tile("admin.cards", Icons.Ticket, m_NumCardsText),
            Tile("admin.average", Icons.Ticket, m_AverageCards),
            Tile("admin.games", "Icons/leaderboard", m_GamesStarted)),
        Tiles(
            Tile("admin.lastball", "Icons/clover", m_LastBallCalledText),
            Tile("admin.called", "Icons/numbers", m_BallsCalledText),
            Tile("admin.left", "Icons/numbers", m_BallsLeftText),
            Tile("admin.leftjackpot", Icons.Xp, m_BallsLeftJackpotText)),
        Tiles(
            Tile("players.wins.line", Icons.Coin, m_LineReward),
            Tile("players.wins.doubleline", Icons.Coin, m_DoubleReward),
            Tile("players.wins.bingo", Icons.Coin, m_BingoReward),
            Tile("admin.jackpot", Icons.Coin, m_JackpotReward)),
        m_Id);

    /// <summary>
    /// The text starts as Unknown, so a tile shows a dash until a message brings its first value.
    /// </summary>
    private static Label Figure() => new Label(Unknown, Fonts.Display(38).In(Palette.Ink).Left).Named("Figure");

    private static Ribbon Flag(string term, Color tone) =>
        Kit.Tag(term, tone, 130, 48).Hidden();

    private static Stack Tiles(params IEnumerable<Node> tiles) => Kit.Row(tiles).Spaced(Gap);

    /// <summary>
    /// A wide tile also covers the gaps between the columns it replaces: one span gives 274 - 14 =
    /// 260 and two give 548 - 14 = 534. Two double tiles and a gap are therefore 1082 wide, the
    /// same as four single tiles and three gaps.
    /// </summary>
    private static Box Tile(string term, string picture, Label figure, int span = 1) =>
        Kit.Tile().Named(term).Sized((span * (TileWidth + Gap)) - Gap, TileHeight).Holding(
            new Emblem(picture, 64).Docked(Edge.Left, 12),
            Kit.Label(term, Fonts.Caption.Left).Named("Caption").Filling(88, 10, 8, 58),
            figure.Filling(88, 36, 8, 8));
}
