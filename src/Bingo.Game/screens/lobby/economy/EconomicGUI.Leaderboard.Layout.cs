/*
 * Builds the leaderboards panel: three pages that share one space, a tab for each, arrows for
 * changing room, and a foot with the countdown and the share button. Choosing a tab calls the
 * matching Select method of the HUD, and the arrows call its room methods. The panel's MovedIn
 * event tells the HUD when to load the lists. The remaining properties are shortcuts into the
 * pages, so the HUD can reach a list or a position without going through Pages.
 */
namespace Bingo.Game;

public sealed partial class EconomicGUI
{
    /// <summary>The leaderboards panel and its dock button.</summary>
    public sealed class LeaderboardGUI
    {
        public LeaderboardGUI(EconomicGUI hud)
        {
            // One group is handed to all three pages, which makes their tabs alternatives to each
            // other.
            var tabs = new ToggleGroup();
            button = new DockButton("Icons/leaderboard", "dock.leaderboard", hud.OpenPanelLeaderboard);
            // Each page is stored in its own property and in Pages by the same expression, so both
            // refer to one object. The order here is also the order of the tabs.
            Pages =
            [
                leaderboardTop50 = new("Top50", "leaderboard.top50", tabs, hud.SelectTop50Leaderboard),
                leaderboardFriends = new("Friends", "leaderboard.friends", tabs, hud.SelectFriendsLeaderboard, isFriends: true),
                leaderboardRoom = new("Room", "leaderboard.room", tabs, hud.SelectRoomLeaderboard, isRoom: true),
            ];
            // Two headings are fixed and set once. The room page gets none here, because its
            // heading names the current room and is reached through roomName.
            leaderboardTop50.Heading.Text = Localization.Translate("leaderboard.top50.heading");
            leaderboardFriends.Heading.Text = Localization.Translate("leaderboard.friends.heading");

            // The arrows are 8 units smaller than the heading's height, so they fit beside the
            // heading text.
            const float Arrow = LeaderboardPage.HeadingHeight - 8;
            // The pages lie in one node of a single page's size, not side by side. The arrows
            // belong to that node and not to the room page, so they don't disappear along with it
            // and need their own Active setting.
            var content = Kit.Dialog("dock.leaderboard",
                Kit.Row(Pages.Select(page => page.Tab)),
                new Node(Pages).Sized(LeaderboardPage.PageWidth, LeaderboardPage.PageHeight).Holding(
                    new Node(
                        prevButton = Kit.IconButton(Icons.Previous, hud.OnPrevRoomLeaderboard, size: Arrow).Docked(Edge.TopLeft),
                        nextButton = Kit.IconButton(Icons.Next, hud.OnNextRoomLeaderboard, size: Arrow)
                            .Docked(Edge.TopRight, -18))
                        .Sized(LeaderboardContent.ListWidth, Arrow).Docked(Edge.TopRight)),
                new Node(
                    Countdown = Kit.Row(
                        Kit.Icon("Leaderboard/timer", 34),
                        Kit.Label("leaderboard.reset", Fonts.Body.In(Palette.Muted)),
                        time2ResetText = Kit.Value(Fonts.Display(24).In(Palette.Ink)).Named("TimeLeft"))
                        .Spaced(8).Docked(Edge.Left),
                    shareButton = Kit.Button("leaderboard.share", OnShareLeaderboard, Palette.Blue)
                        .Sized(0, 52).Docked(Edge.Right, -18))
                    .Sized(LeaderboardPage.PageWidth, 44));

            panel = AsPanel(
                content.Named("leaderboard.title").Wide(LeaderboardPage.PageWidth + (2 * Sheet.Margin)),
                hud.ClosePanelLeaderboardWithAnim, hud.ClosePanelLeaderboard);
            // Loading is tied to the end of the opening movement, not to the press of the dock
            // button. The handler is added once, with the panel, and runs each time the event is
            // raised.
            panel.Motion.MovedIn += hud.OnFinishOpenPanelLeaderboardLoadLeaderboards;
        }

        public DockButton button { get; }
        public Popup panel { get; }
        public IReadOnlyList<LeaderboardPage> Pages { get; }
        public LeaderboardPage leaderboardTop50 { get; }
        public LeaderboardPage leaderboardFriends { get; }
        public LeaderboardPage leaderboardRoom { get; }
        public LeaderboardContent leaderboardContent => leaderboardTop50.List;
        public LeaderboardContent friendLeaderboardContent => leaderboardFriends.List;
        public LeaderboardContent roomLeaderboardContent => leaderboardRoom.List;
        public LeaderboardPositionGUI leaderboardPositionGUI => leaderboardTop50.OwnPosition;
        public LeaderboardPositionGUI friendLeaderboardPositionGUI => leaderboardFriends.OwnPosition;
        public LeaderboardPositionGUI roomLeaderboardPositionGUI => leaderboardRoom.OwnPosition;
        public Button shareButton { get; }
        public Node Countdown { get; }
        public Label time2ResetText { get; }
        /// <summary>
        /// This is the room page's own heading label, so writing to it changes the heading
        /// directly.
        /// </summary>
        public Label roomName => leaderboardRoom.Heading;
        public Button prevButton { get; }
        public Button nextButton { get; }
    }
}
