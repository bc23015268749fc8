namespace Bingo.Game;

/// <summary>One board of the leaderboards panel: the leader over the player's own position, beside the list.</summary>
public sealed class LeaderboardPage : Node
{
    public const float PageWidth = 920;
    public const float PageHeight = 440;
    public const float HeadingHeight = 56;
    public const float SideWidth = PageWidth - LeaderboardContent.ListWidth - 20;

    /// <param name="select">Called when the player turns to this page by its tab.</param>
    public LeaderboardPage(
        string name, string tabTerm, ToggleGroup tabs, Action select, bool isFriends = false, bool isRoom = false)
    {
        Tab = new Tab(Localization.Translate(tabTerm), tabs, 220).Named(tabTerm);
        Tab.ValueChanged += () =>
        {
            if (Tab.IsOn && !Active)
                select();
        };

        var king = new Portrait(112).Pinned(Edge.Center, 0, -6);
        var kingText = Kit.Value(Fonts.On(Palette.Button, 28).Truncated)
            .Named("King").Sized(SideWidth - 28, 40).Docked(Edge.Bottom, 0, 16);
        this.Named(name).Filling().Hidden().Add(
            new Box(Palette.Violet) { BottomColor = Palette.Button, LipColor = Palette.Plum }
                .Rounded(18).Sized(SideWidth, 246).Docked(Edge.TopLeft).Holding(
                    king.Holding(new Label("?", Fonts.Display(60).In(Palette.Sand))),
                    Kit.Icon("Leaderboard/crown", 76).Pinned(Edge.Center, 0, 76),
                    kingText),
            OwnPosition = new LeaderboardPositionGUI(isFriends, isRoom).Sized(SideWidth, 174).Docked(Edge.BottomLeft, 0, 4),
            Heading = Kit.Value(Fonts.Heading)
                .Named("Heading").Sized(LeaderboardContent.ListWidth - 150, 48).Docked(Edge.TopRight, -84),
            List = new LeaderboardContent(isFriends, isRoom, kingText, king).Docked(Edge.BottomRight));
        // The question mark shows only while there is no picture over it.
        king.Image.BringToFront();
    }

    public Tab Tab { get; }
    public Label Heading { get; }
    public LeaderboardContent List { get; }
    public LeaderboardPositionGUI OwnPosition { get; }
}
