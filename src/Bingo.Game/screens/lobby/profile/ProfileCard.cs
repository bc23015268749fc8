/*
 * Shows the player's identity and a table of results, in two independent steps. Show displays what
 * the caller passes in, while ShowFigures reads PlayerController and builds the table anew.
 * Neither calls the other, so a complete card needs both. The parts are created by the field
 * initialisers, which run before the constructor lays them out.
 */
namespace Bingo.Game;

/// <summary>The profile's read-only half: picture, level, and what the player has won in all and in this period.</summary>
public sealed class ProfileCard : Stack
{
    /// <summary>
    /// The padding of 18 on either side leaves 344 for content, which is the CardWidth - 36 used
    /// below.
    /// </summary>
    private const float CardWidth = 380;
    private const float FigureWidth = 84;

    private readonly Portrait dialogPlayerImage = new(88);
    private readonly Label dialogPlayerNameText = Kit.Value(Fonts.Heading.Left.Truncated).Named("Name");
    private readonly LevelStar dialogPlayerLevelText = new(52);
    private readonly ProgressBar dialogPlayerXpSlider = new(190, 26) { Track = Palette.Cream.Mix(Palette.Sand, 0.6f) };
    private readonly Label dialogPlayerXpText = Kit.Value(Fonts.Text(17).In(Palette.Ink)).Named("Xp");
    private readonly Stack _figures = Kit.Column().Spaced(4);
    private readonly Label dialogPlayerIdText = Kit.Value(Fonts.Caption).Named("PlayerId");

    public ProfileCard() : base(Axes.Vertical) => Spaced(14).Padded(18, 18).Add(
        Kit.Tile().Filling(),
        new Node(
            Kit.Disc(96).Docked(Edge.Left).Holding(dialogPlayerImage),
            dialogPlayerNameText.Sized(230, 40).Docked(Edge.Left, 110, 26),
            dialogPlayerXpSlider.Docked(Edge.Left, 154, -22).Holding(dialogPlayerXpText.Filling(8, 0, 8, 0)),
            dialogPlayerLevelText.Docked(Edge.Left, 104, -20)).Sized(CardWidth - 36, 96),
        _figures,
        dialogPlayerIdText.Sized(CardWidth - 36, 24));

    /// <summary>
    /// Sets the bar's fill but not the XP text lying on it, which comes from ShowFigures; after a
    /// change in XP both must be called to agree.
    /// </summary>
    public void Show(Picture picture, string name, int level, float progress) =>
        (dialogPlayerImage.Image.Picture, dialogPlayerNameText.Text, dialogPlayerLevelText.Level, dialogPlayerXpSlider.Value) =
            (picture, name, level, progress);

    public void ShowFigures()
    {
        var players = PlayerController.Instance;
        var player = players.Player;
        dialogPlayerXpText.Text = $"{Kit.Digits(players.GetXP())}/{Kit.Digits(players.GetLevelXP())}";
        dialogPlayerIdText.Text = Localization.Translate("profile.id", players.GetPlayerId());
        // The old rows have to go first, or each call would add another table below the last.
        _figures.DestroyChildren();
        // The heading uses Row directly and so keeps a clear background. Games have no figure for
        // the period and coins have none for the total, so those cells stay empty.
        _figures.Add(
            Row("", Localization.Translate("profile.total"), Localization.Translate("profile.period"), Fonts.Caption),
            Figures("profile.games", players.GetTotalGames(), null),
            Figures("profile.bingos", players.GetTotalBingos(), player.periodBingos),
            Figures("profile.doubles", players.GetTotalDoubleLines(), player.periodDoubleLines),
            Figures("profile.lines", players.GetTotalLines(), player.periodLines),
            Figures("profile.coins", "", players.GetPeriodCoins()));
    }

    /// <summary>
    /// Null and zero differ: null leaves the period cell blank, while 0 is printed as a number.
    /// </summary>
    private static Node Figures(string term, string total, int? period) =>
        Row(Localization.Translate(term), total, period is { } count ? Kit.Digits(count) : "", Fonts.Display(22).In(Palette.Ink))
            .Named(term).Having(row => row.Color = Palette.Cream);

    /// <summary>
    /// The columns are measured from the right edge: the period takes 4 to 88 and the total 88 to
    /// 172. The title stops at 2 * 84 + 8 = 176, which keeps it 4 clear of the total and leaves it
    /// 156 of the row's 344.
    /// </summary>
    private static Box Row(string title, string total, string period, TextStyle style) =>
        new Box(Color.Clear).Sized(CardWidth - 36, 36).Rounded(10).Holding(
            new Label(title, Fonts.Text(19).Left.In(Palette.Ink)).Filling(12, 0, (2 * FigureWidth) + 8, 0),
            new Label(total, style).Named("Total").Sized(FigureWidth, 30).Docked(Edge.Right, -FigureWidth - 4),
            new Label(period, style).Named("Period").Sized(FigureWidth, 30).Docked(Edge.Right, -4));
}
