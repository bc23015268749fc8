/*
 * Follows a game from its end banner through the winners, the result, the chests and the notices,
 * and checks what the player is paid and when. Most tests end a game with a made-up GameResult, go
 * on by keys, clicks or waiting, and compare the balances in Me with those noted earlier.
 * Room.gameResult keeps the number of chests still to open. Relaunch stands for quitting and
 * starting again, which must neither lose a reward nor pay it twice. The summaries and the chest
 * layout are also tested by themselves, without a game.
 */
namespace Bingo.Tests;

public sealed class GameEndTests : PlayScreenTest
{
    [Theory]
    [InlineData("leaves")]
    [InlineData("quits")]
    [InlineData("restarts")]
    [InlineData("buys")]
    public void An_unconfirmed_result_is_collected_once_when_the_player(string does)
    {
        var coins = Me.coins;
        EndAGameWith(new GameResult { coins = 30 });
        Game.RunUntil(() => Game.Shows("result.collect") && Game.Shows("buy.1"));

        // "quits" has no case, because it goes straight to the relaunch with the result still on
        // screen.
        switch (does)
        {
            case "leaves":
                Game.Press(Key.Escape);
                Game.Click("leave.confirm");
                Game.WaitForLobby();
                break;
            case "restarts":
                Scenes.Load(SceneNames.Loading);
                Game.Frame();
                break;
            case "buys":
                Room.BuyCards(1);
                Game.Click("result.collect");
                break;
        }
        // Relaunching after each of the routes would reveal a second payment, as 60 coins or two
        // games.
        Relaunch();

        Assert.Equal((coins + 30, 1), (Me.coins, Me.totalGames));
    }

    [Fact]
    public void An_auto_played_game_counts_once()
    {
        PlayerController.Instance.playauto = true;
        Game.EnterRoom();

        Game.RunUntil(() => Game.Shows("end.banner"), seconds: 900);
        // Playing on into the next game leaves time for a second count of the first one to show
        // up.
        Game.RunUntil(() => Room.GetGameState() == GameState.ToLine);

        Assert.Equal(1, Me.totalGames);
    }

    [Fact]
    public void The_banner_gives_way_to_the_winners_after_two_seconds_and_they_to_the_result_after_five()
    {
        EndAGameWith(new GameResult { coins = 30 });
        Room.GetGameWinners().line.Add(Me.playerId);
        var start = Game.Clock.GetUtcNow();

        List<(string Shown, double Seconds)> steps = [];
        Game.RunUntil(() =>
        {
            // Titles shown together are joined into one string, so two overlapping screens would
            // make a step of their own and fail the test.
            var shown = string.Join(" ", ((string[])["end.banner", "resume.title", "result.collect"]).Where(Game.Shows));
            // A step is noted when the titles change, with the time since the end rounded to
            // tenths. Two seconds of banner and five of winners put the result at 7.
            if (steps is [] || steps[^1].Shown != shown)
                steps.Add((shown, Math.Round((Game.Clock.GetUtcNow() - start).TotalSeconds, 1)));
            return shown == "result.collect";
        }, seconds: 10);

        Assert.Equal([("end.banner", 0), ("resume.title", 2), ("result.collect", 7)], steps);
    }

    [Fact]
    public void Tickets_alone_are_collected_without_asking()
    {
        EndAGameWith(new GameResult { tickets = 3 });
        var tickets = Me.tickets;

        // This is just past the two seconds of the banner, and nothing is pressed.
        Game.Run(2.1);

        Assert.Equal((tickets + 3, false), (Me.tickets, Game.Shows("result.title")));
    }

    /// <summary>
    /// The prize is divided by claims, not by people: "a b a" names two winners but shows 40/3. Up
    /// to four names stand as separate texts, and five are put together in one, with blank lines
    /// between them.
    /// </summary>
    [Theory]
    [InlineData("", "Nobody this time|40")]
    [InlineData("a a a", "x3|a|40")]
    [InlineData("a b a", "x2|a|b|40/3")]
    [InlineData("a b c d", "a|b|c|d|40/4")]
    [InlineData("a b c b d e", "a\n\nb x2\n\nc\n\nd\n\ne|40/6")]
    public void The_summary_names_each_winner_once_and_shows_how_the_prize_is_shared(string claims, string shown)
    {
        Scenes.Add(new ResumeWinnersGUI(GameCallType.Line))
            .ShowResume([.. claims.Split(' ', StringSplitOptions.RemoveEmptyEntries)], 40);

        Assert.Equal(shown, string.Join('|', Game.Texts.Where(text => text != "LINE")));
    }

    [Theory]
    [InlineData(true, "1100")]
    [InlineData(false, "100")]
    public void A_won_jackpot_is_added_to_the_bingo_prize(bool isWon, string prize)
    {
        // The jackpot differs from the other prizes, so that 100 + 1000 = 1100 can only come from
        // adding it. If it is not won, its 1000 must be shown by itself.
        var rewards = Enum.GetValues<GameCallType>()
            .ToDictionary(type => type, type => type == GameCallType.Jackpot ? 1000 : 100);

        Scenes.Add(new ResumeGUI()).ShowResume(new GameWinners { bingo = ["a"], jackpot = isWon ? ["a"] : [] }, rewards);

        Assert.Equal(prize, Game.Find<Label>("Bingo/Reward").Text);
        Assert.Equal((isWon, !isWon), (Game.Shows("resume.jackpot"), Game.Texts.Contains("1000")));
    }

    /// <summary>
    /// Twenty chests still have a scale of 0.5 and 21 drop to 0.4, so two of these rows hold both
    /// sides of that step.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 185, 0, 1f)]
    [InlineData(5, 3, -70, -70, 0.8f)]
    [InlineData(10, 4, -135, 0, 0.7f)]
    [InlineData(13, 12, -205, -120, 0.5f)]
    [InlineData(20, 5, -200, 40, 0.5f)]
    [InlineData(21, 5, -200, 60, 0.4f)]
    [InlineData(30, 27, 200, -120, 0.4f)]
    public void Chests_are_laid_out_by_their_number(int total, int chest, float x, float y, float scale) =>
        Assert.Equal((new Vector2(x, y), scale), (ChestLayout.GetChestPosition(chest, total), ChestLayout.GetChestScale(total)));

    [Fact]
    public void Each_chest_takes_a_key_and_a_player_without_keys_sees_the_shop_and_can_leave()
    {
        // With this at 1 in all rooms, each of the two opened chests is expected to show an item.
        Array.ForEach(InfoController.Instance.GameInfo.Rooms, room => room.pFindItem = 1);
        Me.keys = 2;
        EndAGameWith(new GameResult { chests = 4 });
        Game.Use("result.collect");

        Game.Use("Chest");
        Assert.Equal((1, 3), (Me.keys, Room.gameResult.chests));
        // One key is left for three chests: it opens one, and the lack of a second brings up the
        // keys shop.
        Game.Click("chests.openall");
        Assert.Equal((0, 2), (Me.keys, Game.Shown<Image>().Count(image => image.Name == "Item")));
        Assert.False(Focus.CanReach(Game.Find<Control>("chests.openall")), "The keys shop should lie over the chests");
        Game.Click("Close");
        Game.Run(1);
        Game.Click("chests.title/Close");

        // Leaving gives up the two chests that are still closed.
        Assert.Equal((0, false), (Room.gameResult.chests, Game.Shows("chests.title")));
    }

    [Fact]
    public void Chests_opened_without_a_key_give_a_game_that_is_only_watched_its_top_row_back()
    {
        Me.keys = 0;
        EndAGameWith(new GameResult { chests = 1 });
        Game.Use("result.collect");
        // Online, the next game can be under way by now, without the player.
        Game.RunUntil(() => Room.GetGameState() == GameState.Waiting);
        // These balls belong to a game in which the player has no card, and they take the currency
        // bar off the top row.
        Screen.OnBallCallOut([1, 2, 3, 4, 5]);
        Assert.False(Game.Shows("bar.Coins"));

        Game.Click("chests.openall");
        // The bar has to come back for the keys shop, and to go again once the chests are closed.
        Assert.True(Game.Shows("bar.Coins"));
        Game.Click("Close");
        Game.Run(1);
        Game.Click("chests.title/Close");

        Assert.Equal((true, false), (Game.Shows("WaitingView"), Game.Shows("bar.Coins")));
    }

    [Fact]
    public void Enter_goes_on_from_a_chest_opened_by_hand_to_the_next_and_then_out()
    {
        EndAGameWith(new GameResult { chests = 2 });
        Game.Use("result.collect");
        Game.Use("Chest");

        // The first Return opens the second chest without a click or a step of focus, and the next
        // one leaves.
        Game.Press(Key.Return);
        Assert.Equal(0, Room.gameResult.chests);
        Game.Press(Key.Return);
        Assert.False(Game.Shows("chests.title"));
    }

    [Fact]
    public void The_loot_of_many_small_chests_is_added_up_under_them()
    {
        Me.keys = 20;
        EndAGameWith(new GameResult { chests = 20 });
        Game.Use("result.collect");
        // Noted after collecting, so that the difference is the chests' loot alone.
        var coins = Me.coins;

        Game.Use("chests.openall");

        Assert.Equal([$"+{Me.coins - coins}"], WidgetRig.TextsOf(Game.Find("ChestHaul/Coins")));
        Assert.False(Game.Shows("Chest/Coins"));
    }

    [Fact]
    public void A_new_level_pays_its_tickets_unlocks_its_offer_and_leads_to_its_room()
    {
        // Level 2 is one short of what room 3 is made to ask for, so a single new level unlocks
        // the room and the offer of three cards.
        var rooms = InfoController.Instance.GameInfo.Rooms;
        (Me.level, rooms[3].level) = (2, 3);
        EndAGameWith(new GameResult { xp = 500 });
        var tickets = Me.tickets;
        Game.Use("result.collect");

        Game.Use("notice.level/notice.share");
        // The share button works once and is then disabled, while the notice itself stays open.
        Assert.False(Game.Find<Control>("notice.level/notice.share").Interactable);
        Game.Click("notice.level/kit.ok");
        Assert.Equal(tickets + InfoController.Instance.GetLevelReward(3), Me.tickets);
        Game.RunUntil(() => Game.Shows("buy.3"));
        Assert.False(Game.Shows("buy.3/Padlock"));
        Game.Use("notice.friend/kit.ok");
        Game.Use("notice.room.play");
        Game.WaitForLobby();

        Assert.Equal(3, Me.selectedRoom);
    }

    [Fact]
    public void Each_of_two_waiting_new_level_notices_pays_the_tickets_that_it_shows()
    {
        // The two rewards differ, so paying that of the wrong level, such as the player's current
        // one, would be noticed.
        var levels = InfoController.Instance.GameInfo.Levels;
        (levels[3].ticketsReward, levels[4].ticketsReward, Me.level) = (30, 40, 4);
        foreach (var level in (int[])[3, 4])
            NotificationsController.Instance.NewNotification(NotificationType.NewLevel, $"{level}", level, 0, first: false);
        EndAGameWith(new GameResult());

        foreach (var reward in (int[])[30, 40])
        {
            Game.RunUntil(() => Game.Shows("notice.level"));
            // Read again for each notice, since the one before has already paid.
            var tickets = Me.tickets;
            Assert.Contains($"{reward}", WidgetRig.TextsOf(Game.Find("notice.level")));
            Game.Click("notice.level/kit.ok");
            Assert.Equal(tickets + reward, Me.tickets);
        }
    }

    [Fact]
    public void A_later_game_does_not_end_over_an_open_notice_and_quitting_pays_its_reward()
    {
        EndAGameWith(new GameResult { xp = 500 });
        var tickets = Me.tickets;
        Game.Use("result.collect");

        // The end of another game is reported while the notice is open; no banner may cover it.
        Screen.OnGameState(GameState.EndGame, null);
        Assert.Equal((true, false), (Game.Shows("notice.level"), Game.Shows("end.banner")));
        Relaunch();

        Assert.Equal(tickets + InfoController.Instance.GetLevelReward(2), Me.tickets);
    }

    [Fact]
    public void On_a_TV_the_back_key_loses_neither_a_notice_nor_its_reward()
    {
        // The relaunch as a TV has to come first, because the game is played in the app that it
        // starts.
        Relaunch(tv: true);
        EndAGameWith(new GameResult { xp = 500 });
        var tickets = Me.tickets;
        Game.Use("result.collect");
        Assert.False(Game.Shows("notice.share"));

        // Escape puts the question about leaving in place of the notice. Staying brings the notice
        // back with its button selected, and leaving pays the reward without it.
        Game.Press(Key.Escape);
        Assert.False(Game.Shows("notice.level"));
        Game.Use("leave.stay");
        Assert.Same(Game.Find("notice.level/kit.ok"), Focus.Selected);
        Game.Press(Key.Escape);
        Game.Use("leave.confirm");
        Game.WaitForLobby();

        Assert.Equal(tickets + InfoController.Instance.GetLevelReward(2), Me.tickets);
    }
}
