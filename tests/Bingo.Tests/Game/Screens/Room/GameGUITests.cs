/*
 * Plays the room screen as a whole: offers, dialogs, side panels, the ranking, reports and
 * restarts. Tests enter a room through the test game, or call StartAGame to buy one card and wait
 * for the first ball. They then act as the player by keys and clicks, or report states and
 * broadcasts as the room would. Results are read from the shown texts, the bounds of widgets, the
 * focus and the room's state.
 */
using Bingo.Wire;

namespace Bingo.Tests;

public sealed class GameGUITests : PlayScreenTest
{
    [Fact]
    public void An_offer_needs_its_level_and_its_tickets()
    {
        // Level 3 is enough for three cards but two tickets are not, four cards ask for level 5,
        // and two cards can just be paid for.
        Game.EnterRoom(prepare: player => (player.level, player.tickets) = (3, 2));

        Game.Click("buy.3");
        Assert.False(Focus.CanReach(Game.Find<Control>("buy.3")), "The tickets shop should lie over the offer");
        Game.Click("Close");
        Game.Run(1);
        Game.Click("buy.4");
        Assert.Contains("Reach level 5 to unlock this.", Game.Texts);
        Game.Click("kit.ok");
        // Neither of the two refused offers has taken a ticket or dealt a card.
        Assert.Equal((2, false), (Me.tickets, Room.HasCards()));

        Game.Click("buy.2");
        Assert.Equal((0, 2), (Me.tickets, Game.Shown<CardGUI>().Count()));
    }

    /// <summary>
    /// A 75-ball card holds 24 numbers, so three cards use 72 and a fourth would need 96.
    /// Ninety-ball cards hold 15 each, and four use only 60.
    /// </summary>
    [Theory]
    [InlineData(BingoType.Bingo75, true, false)]
    [InlineData(BingoType.BingoFast60, true, false)]
    [InlineData(BingoType.Bingo90, true, true)]
    [InlineData(BingoType.Bingo75, false, true)]
    public void Four_cards_without_repeats_exist_only_with_ninety_balls(BingoType type, bool noRepeats, bool isOffered)
    {
        Game.EnterRoom(type, player => player.noRepeatNumbers = noRepeats);

        Assert.Equal(isOffered, Game.Find<Control>("buy.4").Interactable);
    }

    [Fact]
    public void The_leave_dialog_holds_an_offline_game_still()
    {
        StartAGame();

        Game.Press(Key.Escape);
        Game.Run(20);
        // Twenty seconds with the dialog open bring no ball after the first, while the same time
        // without it must bring more.
        Assert.Single(Room.GetBallsCalled());
        Game.Press(Key.Escape);
        Game.Run(20);

        Assert.False(Game.Shows("leave.title"));
        Assert.True(Room.GetBallsCalled().Count > 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_while_typing_in_the_chat_closes_it_and_only_the_next_one_asks_to_leave(bool tv)
    {
        // The relaunch must come before the game starts, as it would end a running one.
        if (tv)
            Relaunch(tv);
        StartAGame();
        Game.Use("OpenChat");
        Game.Type("good");

        Game.Press(Key.Escape);
        Assert.Equal((false, false, "OpenChat"), (Game.Shows("chat.title"), Game.Shows("leave.title"), Focus.Selected?.Name));
        Game.Press(Key.Escape);
        Assert.True(Game.Shows("leave.title"));
    }

    [Fact]
    public void An_error_after_the_game_has_ended_refunds_nothing()
    {
        EndAGameWith(new GameResult());
        Game.GoThroughTheEnd();
        // Noted after the end screens, so that whatever they pay is not taken for a refund.
        var tickets = Me.tickets;

        Screen.OnGameState(GameState.ConnectionLost, null);
        // The first click leaves the error dialog for the question about leaving, and the second
        // answers that.
        Game.Click("network.title/leave.confirm");
        Game.Click("leave.title/leave.confirm");
        Game.WaitForLobby();

        Assert.Equal(tickets, Me.tickets);
    }

    [Fact]
    public void The_offer_of_a_refund_is_withdrawn_when_its_game_ends()
    {
        StartAGame();
        Screen.OnGameState(GameState.ServerError, null);
        Game.Click("network.title/leave.confirm");
        // While the game is running the refund is offered. The dialog stays open, so the end of
        // the game has to change what it already shows.
        Assert.True(Game.Shows("leave.refund"));

        Screen.OnGameState(GameState.EndGame, null);

        Assert.False(Game.Shows("leave.refund"));
    }

    [Fact]
    public void A_replayed_ball_does_not_fill_the_gauge_a_second_time()
    {
        StartAGame();
        // Experience above zero means that a daub has been counted, so the replay includes a ball
        // that matters to the gauge.
        Game.PlayUntil(() => Room.gameResult.xp > 0);
        Game.Run(1);
        var gauge = Scenes.Find<BoostersGUI>()!;
        var fill = gauge.Fill;

        Room.GetBallsCalled().ForEach(Game.Find<CardGUI>("Card0").NewBallCall);
        Game.Run(1);

        Assert.Equal(fill, gauge.Fill);
    }

    [Theory]
    [InlineData("OpenChat")]
    [InlineData("OpenPlayers")]
    public void A_side_panel_covers_neither_the_offers_nor_the_currency_bar_nor_the_cards(string button)
    {
        Game.EnterRoom();
        Game.Click(button);
        Game.Run(1);

        var (frame, offers) = (Game.Find("Frame").StageBounds, Game.Find("buy.title").StageBounds);
        Assert.False(frame.Overlaps(offers) || frame.Overlaps(Game.Find("settings").StageBounds));
        Assert.False(offers.Overlaps(Game.Find("rewards.jackpot").Parent!.StageBounds));

        // The cards take the place of the offers while the panel stays open, so they have to keep
        // clear of it too.
        Game.Click("buy.2");
        Game.Run(1);
        Assert.DoesNotContain(Game.Shown<CardGUI>(), card => card.StageBounds.Overlaps(frame));
    }

    [Fact]
    public void Line_breaks_in_a_name_reach_no_widget()
    {
        StartAGame();
        InfoController.Instance.RegisterPlayer("ann", "A\nn\nn", playerLevel: 1, avatar: 1);

        // The name goes three ways: into the ranking, the announcement of a claim and the report
        // dialog. A break left in any of them would no longer match "A n", and the list would come
        // out shorter.
        Room._RoomBroadcaster.BroadcastRanking(new() { ["ann"] = 1 });
        Room._RoomBroadcaster.BroadcastGameState(GameState.Line, "ann");
        Screen.OpenReportPlayer("ann");

        var mentions = Game.Texts.Where(text => text.StartsWith("A n", StringComparison.Ordinal));
        Assert.Equal(["A n n", "A n n calls line!", "A n n"], mentions);
    }

    [Theory]
    [InlineData(59, SceneNames.Game, GameState.ToLine, 0)]
    [InlineData(61, SceneNames.Loading, GameState.ExitRoom, 1)]
    public void Only_an_absence_of_over_an_hour_restarts_and_it_leaves_the_room(
        int minutes, string scene, GameState state, float timeScale)
    {
        StartAGame();
        // This opens the question about leaving, which holds the offline game at a time scale of
        // 0. After 59 minutes it must still be held, while a restart has to set the scale back to
        // 1.
        Game.Click("home");

        Game.App.SetFocus(false);
        // The clock moves on while the app is out of focus, so the absence is measured when the
        // focus returns.
        Game.Clock.Advance(TimeSpan.FromMinutes(minutes));
        Game.App.SetFocus(true);
        Game.Frame(5);

        Assert.Equal((scene, state, timeScale), (Scenes.Loaded, Room.GetGameState(), Time.Scale));
    }

    [Fact]
    public void A_restart_from_the_settings_leaves_the_room()
    {
        Game.EnterRoom();

        Game.Click("settings");
        // Changing this setting restarts the app, which must leave the room on its way to the
        // loading scene.
        Game.Click(Game.Find<Toggle>("settings.offlineonly"));
        Game.Frame(5);

        Assert.Equal((SceneNames.Loading, GameState.ExitRoom), (Scenes.Loaded, Room.GetGameState()));
    }

    [Theory]
    [InlineData(true, "Your report has been sent.")]
    [InlineData(false, "Your report was not sent. Check your connection and try again.")]
    public void A_report_says_whether_it_was_sent(bool arrives, string answer)
    {
        // The tap answers each request itself, either with an empty result or with an outage.
        var backend = new BackendTap(Game) { Intercept = _ => arrives ? new EmptyResult() : BackendTap.Outage };
        Game.EnterRoom();
        Screen.OpenReportPlayer("Bot01");
        // Sending stays disabled until there is a comment.
        Assert.False(Game.Find<Control>("report.send").Interactable);

        Game.Fill("report.comment", "Rude");
        Game.Click("report.send");
        Game.RunUntil(() => Game.Shows("kit.ok"));

        Assert.Equal(new ReportPlayerRequest("Bot01", "Rude"), Assert.Single(backend.Take<ReportPlayerRequest>()));
        Assert.Contains(answer, Game.Texts);
    }

    [Theory]
    [InlineData(22, "Bunting")]
    [InlineData(23, "Fir")]
    public void The_garlands_turn_to_fir_on_the_23rd_of_December(int day, string garland)
    {
        // The clock is set before the room is entered, so that the decoration is chosen on that
        // day.
        Game.Clock.SetUtcNow(new DateTimeOffset(2026, 12, day, 12, 0, 0, TimeSpan.Zero));
        Game.EnterRoom();

        Assert.Equal(garland, Game.Find("Decoration").Children.Single(image => image.Active).Name);
    }

    [Fact]
    public void The_ranking_s_note_shows_only_while_no_row_is_in_sight_or_on_its_way()
    {
        Game.EnterRoom();
        Game.Click("buy.1");

        // From the first frame of the list, which shows the players in the room, through the start of the game, when their
        // rows slide out, to the frames in which the first counts of cells to go arrive and slide in.
        var frames = new List<(bool Note, bool Rows)>();
        Game.RunUntil(() =>
        {
            var rows = Game.Shown<RankingItemGUI>().Any(row => row.StageBounds.Overlaps(row.Parent!.StageBounds));
            frames.Add((Game.Shows("ranking.empty"), rows));
            // Stops once the rows have been in sight for more than a second's worth of frames,
            // counted from the note's first appearance. Without the note the wait would not end,
            // so the check below cannot pass for lack of it.
            return frames.SkipWhile(frame => !frame.Note).Count(frame => frame.Rows) > TestGame.FramesPerSecond;
        });
        Assert.DoesNotContain((true, true), frames);
    }

    /// <summary>
    /// Stops at the first ball, so callers start from exactly one ball called and one card bought.
    /// </summary>
    private void StartAGame()
    {
        Game.EnterRoom();
        Game.Click("buy.1");
        Game.RunUntil(() => Room.GetBallsCalled().Count == 1);
    }
}
