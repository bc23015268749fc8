/*
 * Drives the lobby through its widgets and checks what it shows, pays and remembers. Most tests
 * take their game from Start, which adds a program to the TestParty and brings it to the lobby;
 * they then alternate input with Run or RunUntil, because panels, timers and connections need
 * simulated time to react. The test of the connection times builds its own TestGame, since it has
 * to put in scripted sockets before the lobby loads. Results are read from the widgets and from
 * the static controllers, so amounts that are compared later must be copied to locals first.
 */
namespace Bingo.Tests;

public sealed class LobbyJourneys : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each case plays in a party of its own,
    /// which Dispose releases.
    /// </summary>
    private readonly TestParty _party = new();

    /// <summary>
    /// Looked up on each access, so it follows whichever player the controller holds at that
    /// moment.
    /// </summary>
    private static Player Player => PlayerController.Instance.Player;

    public void Dispose() => _party.Dispose();

    [Theory]
    [InlineData("DailyReward")]
    [InlineData("Contact")]
    [InlineData("bar.Coins")]
    [InlineData("dock.friends")]
    public void A_press_beside_a_panel_closes_it_and_gives_the_focus_back_but_a_double_click_does_not(string button)
    {
        var game = Start(tv: false);
        // Stage coordinates have x = 0 in the middle, so this point lies far to the left, outside
        // the panel.
        var beside = new Vector2(-630, 0);
        // No time passes between these two presses, so together they act as a double click: the
        // first opens the panel and the second, though it lands beside it, must not close it.
        game.Click(button);
        game.ClickAt(beside);
        _party.Run(1);
        var popup = Assert.Single(game.Shown<Popup>());

        // A press on the panel's own title bar is not a press beside it and must leave it open.
        game.ClickAt(popup.Sheet.Title.StageBounds.PointAt(new Vector2(0.5f, 0.9f)));
        _party.Run(1);
        Assert.True(popup.IsShown);

        // The same press as before, but now the panel has been open for a while, so it closes and
        // the button that opened it is selected again.
        game.ClickAt(beside);
        _party.Run(1);
        Assert.Empty(game.Shown<Popup>());
        Assert.Equal(button, Focus.Selected?.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_daily_reward_pays_once_and_is_on_offer_again_when_its_time_comes(bool tv)
    {
        var game = Start(tv);
        var (coins, tickets) = (Player.coins, Player.tickets);
        Assert.True(game.Shows("DailyReward/Badge"));

        game.Use("DailyReward");
        Assert.True(game.Shows("Day1/Today") && game.Shows("daily.reset"));
        Assert.Equal("daily.collect", Focus.Selected?.Name);
        game.Use("daily.collect");
        // Day 1 pays 30 coins and 8 tickets, with no bonus for a leaderboard place.
        Assert.Equal((coins + 30, tickets + 8), (Player.coins, Player.tickets));

        // Within the second, before the countdown's next tick.
        game.Use("DailyReward");
        Assert.False(game.Find<Button>("daily.collect").Interactable);
        Assert.Equal("Close", Focus.Selected?.Name);
        Assert.True(game.Shows("Day2/Today") && game.Shows("daily.next"));
        // Pressing the disabled button must pay nothing: the coins stay at 30 above the start.
        game.Click("daily.collect");
        Assert.Equal(coins + 30, Player.coins);

        game.Use("daily.title/Close");
        _party.Run(1);
        Assert.Empty(game.Shown<Popup>());
        Assert.Equal("DailyReward", Focus.Selected?.Name);
        // The wait is 20 hours, of which a little more than a second has gone. Only the start of
        // the text is compared, so the exact second does not matter.
        Assert.StartsWith("19h 59m", game.Find<Label>("RewardTimer").Text, StringComparison.Ordinal);
        Assert.False(game.Shows("DailyReward/Badge"));

        // Added to the time that has already run, this goes just past the end of the wait.
        game.Clock.Advance(TimeSpan.FromHours(20));
        _party.Run(1);
        Assert.True(game.Shows("DailyReward/Badge"));
        game.Use("DailyReward");
        game.Use("daily.collect");
        // 30 coins from day 1 plus 40 from day 2, so the second collection moved on to the next
        // day.
        Assert.Equal(coins + 30 + 40, Player.coins);
    }

    [Fact]
    public void The_daily_reward_shows_and_pays_the_amounts_of_a_document_that_came_after_the_lobby()
    {
        var game = Start();
        var economy = InfoController.Instance.EconomyInfo;
        // Replaces only day 1 and keeps the other days. The lobby is already built, so the panel
        // passes only if it reads the amounts when it opens.
        economy.DailyRewards = [new() { coins = 55, tickets = 9 }, .. economy.DailyRewards[1..]];
        var (coins, tickets) = (Player.coins, Player.tickets);

        game.Use("DailyReward");
        Assert.Equal(["Day 1", "55", "9"], WidgetRig.TextsOf(game.Find("Day1")));
        game.Use("daily.collect");

        Assert.Equal((coins + 55, tickets + 9), (Player.coins, Player.tickets));
    }

    /// <summary>
    /// Place 0 stands for an unknown one: it shows a dash and leaves the 8 tickets of day 1. Place
    /// 3 adds 10, which makes 18.
    /// </summary>
    [Theory]
    [InlineData(0, "-", "+0", 8)]
    [InlineData(3, "#3", "+10", 18)]
    public void The_daily_reward_adds_the_tickets_of_a_known_leaderboard_place(
        int position, string place, string bonus, int tickets)
    {
        var game = Start();
        BackendController.leaderboardPosition = position;
        var before = Player.tickets;

        game.Use("DailyReward");
        Assert.Equal((place, bonus), (game.Find<Label>("daily.place").Text, game.Find<Label>("daily.place.tickets").Text));
        game.Use("daily.collect");
        Assert.Equal(before + tickets, Player.tickets);
    }

    [Fact]
    public void The_lobby_connects_and_reconnects_by_itself_and_hangs_up_when_the_game_is_offline()
    {
        var game = Start();
        Assert.False(game.Shows("PlayersOnline"));
        _party.RunUntil(() => game.Shows("PlayersOnline"), seconds: 5);
        Assert.Equal("1", game.Find<Label>("PlayersOnline").Text);

        _party.CutOff(game);
        _party.RunUntil(() => !game.Shows("PlayersOnline"), seconds: 5);
        _party.Restore(game);
        _party.RunUntil(() => game.Shows("PlayersOnline"), seconds: 15);

        // The scene is loaded again so that the lobby starts under the new setting. Ten seconds
        // cover the times at which an online lobby would have tried to connect, half a second and
        // seven seconds in.
        PlayerController.online = false;
        Scenes.Load(SceneNames.MainMenu);
        _party.Run(10);
        Assert.False(MultiplayerController.Instance.IsConnected());
        Assert.False(game.Shows("DailyReward"));
        game.Click("DailyRewardOffline");
        Assert.Contains("OpenPanelSettings", game.LogLines);
    }

    [Fact]
    public void The_lobby_tries_the_game_server_half_a_second_in_and_then_checks_every_two_seconds_from_the_seventh()
    {
        using var game = new TestGame();
        var sockets = new ScriptedSockets();
        game.App.Provide<ISocketConnector>(sockets);
        PlayerController.Instance.Player.tutorial = false;
        Scenes.Load(SceneNames.MainMenu);
        game.Frame();
        // Counted from the first frame of the lobby, not from the creation of the game.
        var start = game.Clock.GetUtcNow();

        List<double> attempts = [];
        // Fourteen seconds take in the attempt at 13 and end before the one due at 15.
        while (game.Clock.GetUtcNow() - start < TimeSpan.FromSeconds(14))
        {
            game.Frame();
            if (sockets.Opened.Count == attempts.Count)
                continue;
            attempts.Add((game.Clock.GetUtcNow() - start).TotalSeconds);
            // Given up without an answer, so that only the lobby tries again.
            sockets.Last.Close();
        }

        // Attempts can only fall on a frame, so the times are rounded to a tenth of a second.
        Assert.Equal([0.5, 7, 9, 11, 13], attempts.Select(seconds => Math.Round(seconds, 1)));
    }

    /// <summary>
    /// The limit lies between 59 and 61 minutes for a window that lost the focus, and between 4 and
    /// 6 for one that was minimised.
    /// </summary>
    [Theory]
    [InlineData(false, 59, SceneNames.MainMenu)]
    [InlineData(false, 61, SceneNames.Loading)]
    [InlineData(true, 4, SceneNames.MainMenu)]
    [InlineData(true, 6, SceneNames.Loading)]
    public void A_long_absence_restarts_the_game(bool minimised, int minutes, string scene)
    {
        var game = Start();
        // The two calls run opposite ways: paused means away, while focused means back.
        Action<bool> setAway = minimised ? game.App.SetPaused : away => game.App.SetFocus(!away);
        setAway(true);
        game.Clock.Advance(TimeSpan.FromMinutes(minutes));
        setAway(false);
        game.Frame();
        Assert.Equal(scene, Scenes.Loaded);
        if (scene == SceneNames.Loading)
            game.ReturnToLobby();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lobby_that_opened_during_a_short_absence_does_not_restart(bool minimised)
    {
        var game = Start();
        Action<bool> setAway = minimised ? game.App.SetPaused : away => game.App.SetFocus(!away);
        game.Launch();
        game.Use("login.guest");
        // The player leaves while the lobby is still loading, so it opens during the absence and
        // has no earlier moment of leaving to measure from.
        setAway(true);
        game.WaitForLobby();

        setAway(false);
        game.Frame();

        Assert.Equal(SceneNames.MainMenu, Scenes.Loaded);
    }

    [Theory]
    [InlineData(false, "TutorialSelectable90", 0)]
    [InlineData(true, "TutorialSelectable75", 1)]
    public void A_newcomer_chooses_the_room_of_the_first_game(bool tv, string choice, int room)
    {
        var game = Start(tv, player => player.tutorial = true);
        game.Use(choice);
        game.RunUntil(() => Scenes.Loaded == SceneNames.Game);
        Assert.Equal((room, true, true), (Player.selectedRoom, Player.tutorial, RoomController.Instance.PublicGame));
    }

    [Fact]
    public void Skipping_the_tutorial_is_remembered_and_leaves_the_first_room_in_the_middle()
    {
        var game = Start(tv: true, player => player.tutorial = true);
        game.Use("firstgame.skip");
        _party.Run(0.5);
        Assert.Equal("ScrollRoomsSelectable", Focus.Selected?.Name);
        // The first room has its centre at the middle of the stage, give or take half a unit.
        Assert.Equal(0, game.Find("Room0").StageBounds.Center.X, 0.5);

        // Two hours away are beyond the limit for a lost focus, so the game restarts. If the skip
        // had not been saved, the choice of the first game would pop up again.
        game.App.SetFocus(false);
        game.Settle();
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.App.SetFocus(true);
        game.ReturnToLobby();
        _party.Run(2);
        Assert.Empty(game.Shown<Popup>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_replaces_a_popup_with_the_question_whether_to_quit(bool tv)
    {
        var game = Start(tv);
        game.Use("DailyReward");
        game.Press(Key.Escape);
        Assert.Equal("exit.title", Assert.Single(game.Shown<Popup>()).Name);
        game.Use("exit.stay");
        _party.Run(0.2);
        // Staying leads to the rooms and not back to the daily reward, whose popup the question
        // replaced.
        Assert.Equal(("ScrollRoomsSelectable", false), (Focus.Selected?.Name, game.App.QuitRequested));

        game.Press(Key.Escape);
        game.Use("exit.quit");
        Assert.True(game.App.QuitRequested);
    }

    [Fact]
    public void Contact_opens_a_mail_and_a_page_on_a_desktop_and_shows_the_address_on_a_TV()
    {
        var desktop = Start();
        desktop.Click("Contact");
        desktop.Click("contact.email");
        desktop.Click("contact.social");
        // Built before the second program starts, because Player would then give that program's
        // player.
        var mail = $"mailto:support@example.com?subject=Support%20player%20ID:{Player.playerId}";
        Assert.Equal([mail, Settings.Current.FacebookPage], desktop.Links.Opened);

        var tv = Start(tv: true);
        tv.Use("Contact");
        Assert.Contains("support@example.com", tv.Texts);
        Assert.False(tv.Shows("contact.email") || tv.Shows("contact.social"));
        tv.Press(Key.Return);
        Assert.Empty(tv.Shown<Popup>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Free_tickets_pay_for_a_watched_video_and_then_stay_away(bool tv)
    {
        var game = Start(tv, player => (player.totalGames, player.timesPlayed) = (2, 1));
        var tickets = Player.tickets;
        _party.Run(2);
        Assert.False(game.Shows("lobby.freetickets"));

        // The offer is absent two seconds into the lobby and present after eleven more minutes.
        game.Clock.Advance(TimeSpan.FromMinutes(11));
        game.Use("lobby.freetickets");
        _party.RunUntil(() => Player.tickets > tickets);
        _party.Run(2);
        Assert.Equal(tickets + InfoController.Instance.EconomyInfo.ShowAds.reward, Player.tickets);
        Assert.False(game.Shows("lobby.freetickets"));
    }

    /// <summary>
    /// Takes a new program to the lobby; prepare may change the player on the way there, before the
    /// test sees the lobby.
    /// </summary>
    private TestGame Start(bool tv = false, Action<Player>? prepare = null)
    {
        var game = _party.Add(setup => setup with { Tv = tv });
        game.ReachLobby(prepare: prepare);
        return game;
    }
}
