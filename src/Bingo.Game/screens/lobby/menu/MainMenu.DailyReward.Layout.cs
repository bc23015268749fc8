/*
 * Builds the daily reward's two dock buttons and its popup, and exposes the parts that the menu's
 * handlers update. DailyRewardGUI makes one DayTile per entry of the reward table and wires the
 * clicks to MainMenu. The figures start as neutral texts and the tiles without amounts;
 * OnPanelRewardOpen fills both each time the popup opens, and UpdateDailyReward switches the
 * countdowns and the collect button. The layout itself holds no reward state.
 */
namespace Bingo.Game;

public sealed partial class MainMenu
{
    /// <summary>The daily reward's dock buttons and its popup.</summary>
    private sealed class DailyRewardGUI
    {
        /// <summary>
        /// Shared by the row of days, the two bonus tiles and the popup's width, so changing it
        /// resizes all three together.
        /// </summary>
        private const float RowWidth = 900;
        private const float DayGap = 10;

        public DailyRewardGUI(MainMenu menu)
        {
            var rewards = InfoController.Instance.EconomyInfo.DailyRewards;
            // One gap is added before dividing because n tiles have n - 1 gaps between them. With
            // 7 rewards, 910 / 7 - 10 gives 120, and 7 * 120 + 6 * 10 is 900 again.
            var dayWidth = ((RowWidth + DayGap) / rewards.Length) - DayGap;
            // The number of tiles is fixed here, from the table as it stands at construction.
            // Amounts are not read yet, since OnPanelRewardOpen takes them from the table current
            // at that time.
            Days = [.. rewards.Select((_, day) => new DayTile(day, dayWidth))];

            panelOnline = new DockButton("Icons/gift", "daily.title", menu.OnPanelRewardOpen).Named("DailyReward");
            // The tag and its label are both kept: UpdateDailyReward hides the tag when a reward
            // is due and writes the remaining time into the label otherwise.
            panelOnline.Icon.Add(TimerTag = Tag(rewardTimer = Kit.Value(Fonts.Display(16)).Named("RewardTimer")));
            // Looks like the online button but is greyed and tagged as offline, and its click
            // opens the settings instead of the popup.
            panelOffline = new DockButton("Icons/gift", "daily.title", menu.OnClaimRewardOffline).Named("DailyRewardOffline");
            panelOffline.Icon.Tint = Palette.Disabled;
            panelOffline.Icon.Add(Tag(Kit.Label("room.onffline", Fonts.Display(16))));

            popup = Kit.Dialog("daily.title",
                Kit.Paragraph("daily.text"),
                Kit.Row(Days).Spaced(DayGap).Padded(0, 6),
                Kit.Row(
                    Bonus("Icons/collections", "daily.collections", completedCollectionsText,
                        Kit.Amount(Icons.Coin, bonusCoinsText), Kit.Amount(Icons.Ticket, bonusTicketsText)),
                    Bonus("Icons/leaderboard", "daily.leaderboard", leaderboardPositionText,
                        Kit.Amount(Icons.Ticket, leaderboardTicketsText))),
                Kit.Row(
                    rewardTimeText = Kit.Label("daily.next", Fonts.Body.In(Palette.Muted)),
                    resetTimeText = Kit.Label("daily.reset", Fonts.Body.In(Palette.Muted)),
                    panelTimerText = Kit.Value(Fonts.Display(24).In(Palette.Ink).Left).Sized(140, 32)).Spaced(10),
                collectButton = Kit.Button("daily.collect", menu.OnClaimReward).Sized(300, Metrics.ButtonHeight))
                .Wide(RowWidth + (2 * Sheet.Margin)).Dismissable(menu.OnPanelRewardCloseWithAnim);
            // Dismissing the popup starts the motion, and this finishes the close when it ends.
            // OnClaimReward calls OnPanelRewardClose directly and skips the motion.
            popup.Motion.MovedOut += menu.OnPanelRewardClose;
        }

        public DockButton panelOnline { get; }
        public DockButton panelOffline { get; }
        /// <summary>
        /// The badge on the dock button, shown while a reward is due.
        /// </summary>
        public Node getRewardButton => panelOnline.Badge;
        public Node TimerTag { get; }
        public Label rewardTimer { get; }
        public Popup popup { get; }
        public DayTile[] Days { get; }
        /// <summary>
        /// These initializers run before the constructor's body, which needs the labels to build
        /// the bonus tiles.
        /// </summary>
        public Label completedCollectionsText { get; } = Figure("0");
        public Label bonusCoinsText { get; } = Figure("+0");
        public Label bonusTicketsText { get; } = Figure("+0");
        /// <summary>
        /// Stays at "-" until the popup is opened with a leaderboard position above 0.
        /// </summary>
        public Label leaderboardPositionText { get; } = Figure("-").Named("daily.place");
        public Label leaderboardTicketsText { get; } = Figure("+0").Named("daily.place.tickets");
        public Button collectButton { get; }
        /// <summary>
        /// Serves both captions beside it: the time to the next reward, or the time to the reset
        /// when a reward is due.
        /// </summary>
        public Label panelTimerText { get; }
        public Label rewardTimeText { get; }
        public Label resetTimeText { get; }

        private static Label Figure(string text) => new(text, Fonts.Display(26).In(Palette.Ink));

        private static Box Tag(Label text) =>
            new Box(Palette.Button).Sized(112, 24).Rounded(Metrics.Pill).Pinned(Edge.Bottom, 0, 8)
                .Holding(text.Filling(6, 0, 6, 0));

        /// <summary>
        /// Each tile takes half the row less half a gap, so that two of them with one gap between
        /// fill RowWidth.
        /// </summary>
        private static Box Bonus(string picture, string term, Label standing, params Node[] amounts) =>
            Kit.Tile().Sized((RowWidth - Metrics.Gap) / 2, 92).Holding(
                Kit.Icon(picture, 60).Docked(Edge.Left, 16),
                Kit.Label(term, Fonts.Caption.Left).Sized(330, 26).Docked(Edge.TopLeft, 92, -12),
                standing.Docked(Edge.BottomLeft, 92, 14),
                Kit.Row(amounts).Docked(Edge.BottomRight, -20, 14));
    }

    /// <summary>What one day of the streak pays.</summary>
    private sealed class DayTile : Node
    {
        /// <summary>
        /// ShowStreak sets this node and the two below together. With a streak day of 2, tile 1
        /// gets the veil and the tick, tile 2 the frame alone, and tile 3 the veil alone.
        /// </summary>
        private readonly Node dayIndicator;
        private readonly Node difuminator;
        private readonly Node _collected;
        /// <summary>
        /// Empty until Fill is called, so a tile shows no amounts before the popup's first opening.
        /// </summary>
        private readonly Label coinsText = Amount();
        private readonly Label ticketsText = Amount();

        /// <summary>
        /// The day counts from 0, while the name and the caption count from 1. The coin picture
        /// grows every second day and stops at the fourth: days 0 and 1 use coins0, 2 and 3 coins1,
        /// 4 and 5 coins2, and later days coins3.
        /// </summary>
        public DayTile(int day, float width) => this.Named($"Day{day + 1}").Sized(width, 190).Add(
            Kit.Tile().Filling(),
            dayIndicator = new Box(Palette.Butter) { BorderColor = Palette.Orange, BorderWidth = 4 }
                .Named("Today").Rounded(20).Filling(-2, -2, -2, -5),
            new Label(Localization.Translate("daily.day", day + 1), Fonts.Display(22).In(Palette.Button))
                .Sized(width - 16, 30).Docked(Edge.Top, 0, -8),
            Kit.Icon($"Shop/coins{Math.Min(day / 2, 3)}", 72).Docked(Edge.Top, 0, -38),
            Kit.Column(Kit.Amount(Icons.Coin, coinsText), Kit.Amount(Icons.Ticket, ticketsText)).Spaced(2)
                .Docked(Edge.Bottom, 0, 12),
            difuminator = new Box(Palette.Cream.WithAlpha(0.35f)).Rounded(18).Filling(),
            _collected = new Tick(34).Pinned(Edge.Top, 30, -92));

        /// <param name="daysAhead">0 for the day that is paid next; below that for the days collected.</param>
        public void ShowStreak(int daysAhead) =>
            (dayIndicator.Active, difuminator.Active, _collected.Active) = (daysAhead == 0, daysAhead != 0, daysAhead < 0);

        /// <summary>Shows what the day pays by the document as it stands, which a download may have replaced.</summary>
        public void Fill(DailyReward reward) =>
            (coinsText.Text, ticketsText.Text) = (Kit.Digits(reward.coins), Kit.Digits(reward.tickets));

        private static Label Amount() => new("", Fonts.Display(23).In(Palette.Ink));
    }
}
