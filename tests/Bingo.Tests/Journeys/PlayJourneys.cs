/*
 * Plays bingo through the user interface, from the tutorial to online rooms, and checks what the
 * screen, the player's balance and the stored data say afterwards. A test builds a TestGame, or a
 * TestParty that adds one for online play, enters a room and then advances the game with calls
 * such as RunUntil, PlayUntil and PlayToTheEnd. Conditions passed to these calls read the screen
 * or the Room and Me singletons, so the tests wait for an event rather than for a fixed time.
 * GoThroughTheEnd follows the end of a game and has to run before the buttons that come after it
 * can be used.
 */
namespace Bingo.Tests;

public sealed class PlayJourneys
{
    /// <summary>
    /// Looked up again at each use, so it follows whatever player the controller holds at that
    /// moment. A balance that is to be compared later must first be copied into a local, as the
    /// tests do with tickets and coins.
    /// </summary>
    private static Player Me => PlayerController.Instance.Player;
    private static RoomController Room => RoomController.Instance;

    [Theory]
    [InlineData(BingoType.Bingo75, false)]
    [InlineData(BingoType.Bingo90, false)]
    [InlineData(BingoType.Bingo90, true)]
    public void The_tutorial_says_what_to_do_at_each_step_and_ends_in_the_lobby(BingoType type, bool tv)
    {
        using var game = new TestGame(new TestSetup { Tv = tv });
        game.EnterRoom(type, player => player.tutorial = true);
        var (tickets, coins) = (Me.tickets, Me.coins);
        Assert.Contains(Localization.Translate("tutorial.welcome"), game.Texts);
        Assert.False(game.Shows("home"));

        game.RunUntil(() => Room.GetBallsCalled().Count == 1);
        // The first ball is 65 in all three cases, a number that exists in both the 75 and the 90
        // ball game. Just the start of the sentence is compared, which leaves the rest of the text
        // free.
        Assert.Contains(game.Texts, text => text.StartsWith("65 is on your card!", StringComparison.Ordinal));

        // The order matters: the hint for the line comes before the one for the double line. At
        // each hint the call button must already hold the focus, and pressing it must take the
        // hint away.
        foreach (var hint in new[] { "tutorial.line", "tutorial.double" })
        {
            game.PlayUntil(() => game.Shows(hint));
            Assert.Same(game.Find("Card0/Call"), Focus.Selected);
            game.Use("Card0/Call");
            Assert.False(game.Shows(hint));
        }
        game.PlayToTheEnd();
        game.GoThroughTheEnd();
        game.Use("tutorial.end.button");
        game.WaitForLobby();

        Assert.Equal((false, 1, 1, 1), (Me.tutorial, Me.totalGames, Me.totalLines, Me.totalDoubleLines));
        // The coins must have grown, while the tickets may be unchanged but not fewer, so the
        // tutorial costs nothing.
        Assert.True(Me.coins > coins && Me.tickets >= tickets);
    }

    [Theory]
    [InlineData(BingoType.Bingo75, false)]
    [InlineData(BingoType.Bingo90, true)]
    public void The_tutorial_draws_nothing_while_it_waits_for_the_player_whatever_the_bots_do(BingoType type, bool tv)
    {
        // How long the player idles before each move; a ball drawn in that span shows up in the
        // difference of the two counts around it.
        const double SlowPlayer = 10;
        using var game = new TestGame(new TestSetup { Tv = tv });
        game.EnterRoom(type, player => player.tutorial = true);
        // Without bots the test would pass without showing that they cannot drive the draw.
        Assert.True(Room.GetPlayersInRoom().Count > 1, "The tutorial should have its bots");
        game.RunUntil(() => Room.GetBallsCalled().Count == 1);

        while (!game.Shows("end.banner"))
        {
            // No move is possible at the moment, so one frame passes before asking again. Without
            // that frame nothing would change and the loop would not end.
            if (game.NextMove() is not { } move)
            {
                game.Frame();
                continue;
            }
            // Counted before the pause, so the difference covers just the balls drawn while the
            // player idles. With 7 balls called, a pending daub demands 7 afterwards, while
            // another pending move, such as a claim, allows 7 or 8.
            var called = Room.GetBallsCalled().Count;
            game.Run(SlowPlayer);
            // The daub that completes a pattern lets one more ball come, after which the draw waits for the claim.
            Assert.InRange(Room.GetBallsCalled().Count - called, 0, move is CardCell ? 0 : 1);
            game.MakeAMove();
        }

        Assert.True(Room.gameResult is { line: true, doubleline: true });
        // Although the player is slow at each step, the bots must not have taken the double line
        // from them.
        Assert.Contains(Me.playerId, Room.room.GetLastWinners().doubleline);
    }

    [Theory]
    [InlineData("tutorial.skip")]
    [InlineData("tutorial.end.button")]
    public void Skipping_or_finishing_the_tutorial_is_stored_at_once(string way)
    {
        using var folder = new TempFolder();
        using var game = new TestGame(new TestSetup { DataFolder = folder.Path });
        game.EnterRoom(prepare: player => player.tutorial = true);

        // The end button appears after a whole game has been played, whereas the skip button can
        // be used right after entering the room.
        if (way == "tutorial.end.button")
        {
            game.PlayToTheEnd();
            game.GoThroughTheEnd();
        }
        game.Use(way);
        game.WaitForLobby();

        Assert.False(Me.tutorial);
        // Read while the game is still running, so a save made only on closing would not be enough
        // to pass.
        Assert.False(PlayerFile.Read(File.ReadAllBytes(folder.File("player.gd"))).tutorial);
    }

    [Theory]
    [InlineData(BingoType.Bingo75, 4)]
    [InlineData(BingoType.Bingo90, 2)]
    [InlineData(BingoType.BingoFast60, 3)]
    public void A_whole_game_is_played_by_clicks_and_pays_what_its_result_shows(BingoType type, int cards)
    {
        using var game = new TestGame();
        game.EnterRoom(type, player => (player.level, player.noRepeatNumbers) = (5, false));
        var (tickets, coins) = (Me.tickets, Me.coins);

        game.Click($"buy.{cards}");
        // The price is taken at the moment of buying and counts per card: four cards cost four
        // times the room's ticket price and put four cards on the screen.
        Assert.Equal((cards, tickets - (cards * Room.actualRoomProperties.tickets)), (game.Shown<CardGUI>().Count(), Me.tickets));
        game.PlayToTheEnd();
        game.RunUntil(() => game.Shows("result.collect"));
        game.Run(1);
        // Kept before the click because collecting is what pays: the balance must still be the old
        // one on the next line, and the gain after the click must match this text.
        var shown = game.Find<AmountTile>("result.title/Coins").Text;
        Assert.Equal(coins, Me.coins);
        game.Click("result.collect");

        // Guards the comparison that follows, which would show little if nothing had been won.
        Assert.True(Me.totalLines + Me.totalDoubleLines + Me.totalBingos > 0, "This seed's player should win something");
        Assert.Equal((Kit.Digits(Me.coins - coins), 1), (shown, Me.totalGames));
        game.GoThroughTheEnd();
        // A second round in the same room must start with the one new card and none left over from
        // the first.
        game.Click("buy.1");
        game.PlayUntil(() => Room.GetBallsCalled().Count == 3);
        Assert.Single(game.Shown<CardGUI>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_whole_game_is_played_with_a_remote_which_never_loses_the_focus(bool onlyOneWinner)
    {
        using var game = new TestGame(new TestSetup { Tv = true });
        InfoController.Instance.GetRoomGroup().onlyOneWinner = onlyOneWinner;
        game.EnterRoom();
        game.Choose("buy.2");

        // The condition also does the playing: each time it is checked it makes a move, until the
        // end banner shows. Before a move the focus must be on a control that can be reached,
        // unless the banner is already up. With a single winner, moves are made only while balls
        // are being drawn.
        game.RunUntil(seconds: 900, condition: () =>
        {
            if (!onlyOneWinner || Room.GetGameState().IsDrawing())
            {
                Assert.True(game.Shows("end.banner") || (Focus.Selected is { } focused && Focus.CanReach(focused)));
                game.MakeAMove();
            }
            return game.Shows("end.banner");
        });
        game.GoThroughTheEnd();

        // The focus is back on the button that was chosen before the game, so the same purchase
        // can be repeated.
        Assert.Equal((1, "buy.2"), (Me.totalGames, Focus.Selected?.Name));
        game.Choose("home");
        game.Use("leave.confirm");
        game.WaitForLobby();
    }

    [Fact]
    public void Online_a_player_who_lets_five_balls_pass_can_still_buy_and_gets_a_refund_when_the_line_drops()
    {
        using var party = new TestParty();
        var game = party.Add();
        game.LogInAsGuest();
        // FindIndex gives -1 when nothing matches, so the test needs at least one online room in
        // the game's data.
        var online = Array.FindIndex(InfoController.Instance.GameInfo.Rooms, room => room.online);
        game.EnterRoom(prepare: player => player.selectedRoom = online);
        var tickets = Me.tickets;

        // Pins the limit from both sides: after four balls cards can still be bought, and with the
        // fifth the buy buttons give way to the waiting view, from which the play-now button
        // brings them back.
        party.RunUntil(() => Room.GetBallsCalled().Count == 4, seconds: 120);
        Assert.True(game.Shows("buy.1"));
        party.RunUntil(() => Room.GetBallsCalled().Count == 5);
        Assert.Equal((false, true), (game.Shows("buy.1"), game.Shows("WaitingView")));
        game.Click("gameinfo.playnow");
        game.Click("buy.2");
        party.RunUntil(() => Room.GetBallsCalled().Count == 6);
        var called = Room.GetBallsCalled();
        // Cards bought late must catch up: an active cell counts as called exactly when its number
        // is among the balls so far, including those drawn before the purchase.
        Assert.All(game.Shown<CardCell>().Where(cell => cell.isActive),
            cell => Assert.Equal(called.Contains(cell.Number), cell.IsCalledNumber));
        // Shows that the cards were paid for; otherwise the equal balance at the end would not
        // prove a refund.
        Assert.True(Me.tickets < tickets);

        party.CutOff(game);
        party.RunUntil(() => game.Shows("network.serverError"));
        game.Click("network.title/leave.confirm");
        game.Click("leave.refund.title/leave.confirm");
        party.RunUntil(() => Scenes.Loaded == SceneNames.MainMenu);

        Assert.Equal(tickets, Me.tickets);
    }

    [Fact]
    public void Notices_that_point_beyond_the_documents_are_passed_over_and_the_rest_are_shown()
    {
        using var game = new TestGame();
        game.EnterRoom();
        var notices = NotificationsController.Instance;
        (int Num, int Num2)[] chestItems = [(-1, 0), (0, -1), (0, 99), (99, 0)];
        // Each pair spoils one index, with -1 or 99, and leaves the other at 0, so both are tested
        // below and above their range.
        foreach (var (num, num2) in chestItems)
            notices.NewNotification(NotificationType.ChestRewardItem, null, num, num2, first: false);
        notices.NewNotification(NotificationType.UnlockedFriend, null, -1, 0, first: false);
        notices.NewNotification(NotificationType.UnlockedRoom, null, -1, 0, first: false);
        // The one good notice is added after six damaged ones, so it comes up only if they are
        // passed over without stopping the queue.
        notices.NewNotification(NotificationType.NewLevel, "7", 7, 0, first: false);

        game.Click("buy.1");
        game.PlayToTheEnd();
        var sawLevel = false;
        game.RunUntil(() =>
        {
            // Remembered across checks, because the button pressed next may dismiss the notice.
            // The wait ends when the buy button is both shown and within reach of the focus, not
            // merely visible behind a notice.
            sawLevel |= game.Shows("notice.level");
            if (TestGame.WaysOn.FirstOrDefault(game.Shows) is { } button)
                game.Use(button);
            return game.Shows("buy.1") && Focus.CanReach(game.Find<Control>("buy.1"));
        });

        Assert.True(sawLevel, "The notice after the damaged ones never came up");
        Assert.Empty(notices.Notifications);
    }
}
