/*
 * Plays the side panels end to end with simulated players who share one server through the party.
 * Each test brings its players to the lobby with Arrive, or into a room with SitDown, then opens a
 * panel with Open and compares what its rows show as plain strings, built by Rows and TextsOf. The
 * order of arrival matters: scores and friends are written through static controllers, which in
 * these tests act for the player who arrived last. After a step the party's time is run on, so
 * that servers and popups can catch up before anything is read.
 */
namespace Bingo.Tests;

/// <summary>The objectives, friends and leaderboards panels, with several players on one server.</summary>
public sealed class SidePanelJourneys : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one has its own party,
    /// ended by Dispose.
    /// </summary>
    private readonly TestParty _party = new();

    public void Dispose() => _party.Dispose();

    [Fact]
    public void An_objective_pays_once_and_makes_way_for_the_next_of_its_kind()
    {
        // Four games played satisfy the objective for 3 games but leave the one for 10 at 4/10, so
        // one reward is ready and the other is not.
        var (game, _) = Arrive("Ann", prepare: player => (player.coins, player.tickets, player.totalGames) = (100, 10, 4));
        Open(game, "dock.objectives");
        Assert.Equal(["Play 10 games", "4/10", "60", "8", "Collect"], TextsOf(game.Find("games10")));

        // Clicking the button of the unfinished objective must pay nothing. Its 60 coins and 8
        // tickets would show in the totals at the end.
        game.Click("games10/objectives.collect");
        // The position is taken before the first click, because the row shows Done once it is
        // collected. The second click and the Return key then try to collect the same reward
        // again.
        var collect = game.Find("games3/objectives.collect").StageBounds.Center;
        game.ClickAt(collect);
        game.ClickAt(collect);
        game.Press(Key.Return);
        Assert.True(game.Find<Control>("games3/Done").IsSelected);

        Close(game);
        Open(game, "dock.objectives");
        Assert.Equal((false, true), (game.Shows("games3"), game.Shows("games10")));
        // One payment turns 100 coins and 10 tickets into 130 and 14. A second one would give 160
        // and 18.
        Assert.Equal(("130", "14"), (game.Find<Label>("bar.Coins/Number").Text, game.Find<Label>("bar.Tickets/Number").Text));
    }

    [Fact]
    public void A_friend_is_added_in_a_room_seen_online_and_removed()
    {
        // Ann has to be in the room first, so that Bob finds her in its list of players.
        var ann = SitDown("Ann");
        var (game, _) = SitDown("Bob");
        Open(game, "OpenPlayers");
        game.Click($"{ann.Id}/AddFriend");
        game.Click("home");
        game.Click("leave.confirm");
        _party.RunUntil(() => Scenes.Loaded == SceneNames.MainMenu);

        Open(game, "dock.friends");
        // Bob has left the room while Ann still sits in it, so her row carries the room's name.
        // Only the first two rows are compared, as the list may go on.
        Assert.Equal(["Ann Downtown", "Olive Offline"], Rows<FriendItemGUI>(game).Take(2));

        // The panel is closed and opened again after Ann quits, so that it asks anew where she is.
        _party.Quit(ann.Game);
        Close(game);
        Open(game, "dock.friends");
        Assert.Equal("Ann Not connected", Rows<FriendItemGUI>(game)[0]);

        game.Click("Ann/remove");
        Assert.Contains("Remove Ann from your friends?", game.Texts);
        // Cancelling has to leave Ann in the list, or the same button could not be chosen again
        // below.
        game.Click("kit.cancel");
        _party.Run(0.5);
        game.Choose("Ann/remove");
        game.Choose("friends.delete");
        _party.Run(0.5);
        Assert.Equal("Olive Offline", Rows<FriendItemGUI>(game)[0]);
    }

    [Fact]
    public void Three_players_are_ranked_on_all_three_boards()
    {
        // The position in the array is the room: Ann wins 100 in room 0 and 400 in room 1, so 500
        // counts on the overall board.
        var ann = Arrive("Ann", won: [100, 400]);
        Arrive("Bob", won: [700]);
        var (game, _) = Arrive("Cy", won: [300]);
        // Cy arrived last, so this makes Ann a friend of Cy. Bob is therefore missing from the
        // friends board.
        BackendController.AddFriend(ann.Id, null);

        Open(game, "dock.leaderboard");
        AssertBoard("Bob", ["#1 Bob 700 +20", "#2 Ann 500 +15", "#3 Cy 300 +10"], "#3 300 +10 a day");
        game.Click("leaderboard.share");
        Assert.StartsWith("I am number 3 ", Clipboard.Text);

        game.Click("leaderboard.friends");
        AssertBoard("Ann", ["#1 Ann 500", "#2 Cy 300"], "#2 300");

        // The room board starts at room 0, where Ann has only her 100 coins and drops behind Cy.
        game.Click("leaderboard.room");
        AssertBoard("Bob", ["#1 Bob 700", "#2 Cy 300", "#3 Ann 100"], "#2 300");

        // In the next room only Ann has won anything. Cy has no place there and gets the hint
        // instead of a rank.
        game.Click("leaderboard.title/next");
        AssertBoard("Ann", ["#1 Ann 400"], "Win coins to get on this board.");

        game.Click("leaderboard.title/next");
        AssertBoard("", [], "Win coins to get on this board.");
        Assert.True(game.Shows("leaderboard.empty"));

        void AssertBoard(string king, string[] rows, string own)
        {
            // A short run lets the newly chosen board receive its rows before they are read.
            _party.Run(0.1);
            Assert.Equal(king, game.Find<Label>("King").Text);
            Assert.Equal(rows, Rows<LeaderboardItemGUI>(game));
            Assert.Equal([$"Your place {own}"], Rows<LeaderboardPositionGUI>(game));
        }
    }

    [Fact]
    public void In_a_room_the_leaderboard_opens_on_that_room()
    {
        // The room board must show 400. A total would show 500, and room 0 would show 100.
        var (game, _) = Arrive("Ann", prepare: player => player.selectedRoom = 1, won: [100, 400]);
        game.Click("Room1");
        _party.RunUntil(() => game.Shows("buy.1"));
        Open(game, "dock.leaderboard");

        Assert.Equal("Funfair", game.Find<Label>("Heading").Text);
        Assert.Equal(["#1 Ann 400"], Rows<LeaderboardItemGUI>(game));
    }

    [Theory]
    [InlineData("dock.friends", 1)]
    [InlineData("dock.leaderboard", 2)]
    public void Offline_the_waiting_markers_say_so(string opener, int markers)
    {
        var (game, _) = Arrive("Ann", setup => setup with { Server = TestSetup.DeadServer });
        Open(game, opener);

        // The count ensures that each place waiting for an answer tells of the failure, and the
        // check after it that no spinner is left turning.
        Assert.Equal(markers, game.Texts.Count(text => text.StartsWith("No connection", StringComparison.Ordinal)));
        Assert.Empty(game.Shown<Spinner>());
    }

    [Fact]
    public void Offline_the_friends_panel_lists_the_bots()
    {
        var (game, _) = Arrive("Ann", setup => setup with { Server = TestSetup.DeadServer });
        Open(game, "dock.friends");

        Assert.Equal("Olive Offline", Rows<FriendItemGUI>(game)[0]);
    }

    [Fact]
    public void Without_the_game_server_friends_are_listed_without_a_place()
    {
        var ann = Arrive("Ann");
        // With offlineOnly set, Bob still reaches the back end that keeps the friends, but not the
        // game server that knows where they are. Ann's row is then her bare name, without even
        // "Not connected".
        var (game, _) = Arrive("Bob", prepare: player => player.offlineOnly = true);
        BackendController.AddFriend(ann.Id, null);
        Open(game, "dock.friends");

        Assert.Equal(["Ann", "Olive Offline"], Rows<FriendItemGUI>(game).Take(2));
    }

    [Fact]
    public void With_a_remote_each_panel_can_be_used_and_gives_the_focus_back()
    {
        var ann = Arrive("Ann", won: [500]);
        // Level 3 and three chat messages complete the chat3 objective, the reward collected in
        // the first visit.
        var (game, _) = Arrive("Bob", setup => setup with { Tv = true },
            player => (player.level, player.totalChatMessages) = (3, 3));
        BackendController.AddFriend(ann.Id, null);

        // The one reward that waits lies out of sight, below rows whose buttons are disabled.
        Visit("dock.objectives", () =>
        {
            Assert.False(game.CanClick(game.Find("chat3/objectives.collect")));
            game.Choose("chat3/objectives.collect");
            Assert.True(game.CanClick(game.Find("chat3/Done")));
            // Going away and back shows that the focus can leave the collected row and return to
            // it.
            game.Press(Key.Down, Key.Up);
            Assert.Equal("Done", Focus.Selected?.Name);
        });
        Visit("dock.friends", () =>
        {
            // With a remote, the friend is listed but neither removing nor inviting is offered.
            Assert.Equal((true, false, false), (game.Shows("Ann"), game.Shows("Ann/remove"), game.Shows("friends.invite")));
            var list = game.Shown<FriendsContent>().Single();
            game.Steer(list.Scroll);
            // As many steps down as there are rows are enough to reach the last one, whose centre
            // must then lie inside the visible list.
            game.Press(Enumerable.Repeat(Key.Down, list.rows.Count));
            Assert.True(list.StageBounds.Contains(list.rows[^1].StageBounds.Center));
        });
        Visit("dock.leaderboard", () =>
        {
            Assert.False(game.Shows("leaderboard.share"));
            game.Choose("leaderboard.room");
            game.Steer(game.Find<Control>("leaderboard.title/next"));
            // From the first room, one press fewer than there are rooms leads to the last: three
            // rooms take two presses. There the focus has to move to the other arrow instead of
            // getting lost.
            game.Press(Enumerable.Repeat(Key.Return, InfoController.Instance.GameInfo.Rooms.Length - 1));
            Assert.Equal("previous", Focus.Selected?.Name);
        });

        // Opens a panel by remote, uses it and closes it. Afterwards no popup may remain, and the
        // focus must be back on the button that opened it.
        void Visit(string opener, Action use)
        {
            game.Choose(opener);
            _party.Run(0.5);
            use();
            game.Choose("Close");
            _party.Run(0.5);
            Assert.Empty(game.Shown<Popup>());
            Assert.Equal(opener, Focus.Selected?.Name);
        }
    }

    /// <summary>
    /// Collects the text of the visible labels in tree order; hidden labels are left out, so a row
    /// reads as a player sees it.
    /// </summary>
    private static string[] TextsOf(Node node) =>
        [.. node.Tree().OfType<Label>().Where(label => label.IsShown).Select(label => label.Text)];

    /// <summary>
    /// Joins the labels of each shown row with spaces, so that "#1", "Ann" and "500" become "#1 Ann
    /// 500".
    /// </summary>
    private static string[] Rows<T>(TestGame game) where T : Node =>
        [.. game.Shown<T>().Select(row => string.Join(' ', TextsOf(row)))];

    /// <param name="won">The coins won in this period, by room.</param>
    private (TestGame Game, string Id) Arrive(
        string name, Func<TestSetup, TestSetup>? adjust = null, Action<Player>? prepare = null, int[]? won = null)
    {
        var game = _party.Add(adjust);
        game.ReachLobby(name, prepare);
        foreach (var (room, coins) in (won ?? []).Index())
        {
            // The coins go both into the player's own record and to the back end, so that the two
            // agree on the score.
            PlayerController.Instance.Player.roomLeaderboards![room] = coins;
            BackendController.AddCoins(coins, room);
        }
        // Gives the scores time to reach the server before another player arrives or a board is
        // opened.
        _party.Run(0.5);
        // The id is empty when there was no login, as in the tests with a dead server.
        return (game, BackendController.PlayFabId ?? "");
    }

    /// <summary>Arrives, goes into the first online room and buys a card.</summary>
    private (TestGame Game, string Id) SitDown(string name)
    {
        const int Downtown = 2;
        var (game, id) = Arrive(name, prepare: player => player.selectedRoom = Downtown);
        game.Click($"Room{Downtown}");
        // Entering a room goes through the game server, so the buy panel is awaited rather than
        // expected at once.
        _party.RunUntil(() => game.Shows("buy.1"));
        Open(game, "buy.1");
        return (game, id);
    }

    private void Open(TestGame game, string opener)
    {
        game.Click(opener);
        _party.Run(0.5);
    }

    private void Close(TestGame game)
    {
        game.Press(Key.Escape);
        _party.Run(0.5);
    }
}
