namespace Bingo.Tests;

public sealed class OfflineRoomTests
{
    /// <summary>
    /// Tolerance in seconds for comparing times that are only noticed once a frame.
    /// </summary>
    private const double OneFrame = 0.05;

    [Fact]
    public void A_game_waits_for_the_purchase_counts_down_once_and_ends_when_the_balls_run_out()
    {
        using var rig = new RoomRig();
        (rig.Properties.callouts, rig.Properties.calloutsjackpot) = (4, 2);
        rig.Join();
        rig.Seat("ann");
        // Another player in the room does not start the countdown; only a purchase does.
        rig.Game.Run(20);
        Assert.Equal(GameState.Waiting, rig.State);

        rig.Controller.BuyCards(1);
        rig.Game.Run(0.5);
        // Bought during the countdown, this must not restart it: the infos below list each second
        // once.
        rig.Controller.BuyCards(1);
        rig.RunTo(GameState.ToLine);
        // Bought during play, this must not lead to another game. The run goes on well past the
        // return to Waiting, and no second ToLine may follow.
        rig.Controller.BuyCards(1);
        rig.Game.Run(30);

        Assert.Equal(
            ["JoiningRoom 0", "Waiting 0", "ToLine 26", "EndGame 33", "Waiting 38"],
            rig.States.Select(entry => $"{entry.State} {Math.Round(entry.Time)}"));
        // Of the four balls the first two are jackpot balls, so the jackpot counter runs down to 0
        // before the ordinary one appears.
        Assert.Equal(
            [
                "SecondsLeft 4", "SecondsLeft 3", "SecondsLeft 2", "SecondsLeft 1", "SecondsLeft 0",
                "BallsLeftJackpot 1", "BallsLeftJackpot 0", "BallsLeft 1", "BallsLeft 0",
            ],
            rig.Infos.Where(info => info.type != CurrentGameInfoType.PlayersCards).Select(info => $"{info.type} {info.num}"));
    }

    [Fact]
    public void More_callouts_than_balls_empties_the_drum_and_ends_the_game()
    {
        using var rig = new RoomRig();
        rig.StartGame(type: BingoType.BingoFast60);
        rig.RunTo(GameState.EndGame);

        // Comparing the sorted balls with 1 to 60 shows both that none is missing and that none
        // came twice.
        Assert.Equal(Enumerable.Range(1, 60), rig.Room.GetBallsCalled().Order());
    }

    /// <summary>
    /// The rows fit a shift in seconds: speed 0 adds 2 and then 3 in the double line, speed 1 adds
    /// 1 and then 1.5, and speed 4 takes off 2. A period of 1 would fall below zero that way and
    /// stops at 0.25. An unlisted speed or an online room keeps the configured period.
    /// </summary>
    [Theory]
    [InlineData(4, 0, false, 6, 7)]
    [InlineData(4, 1, false, 5, 5.5)]
    [InlineData(4, 4, false, 2, 2)]
    [InlineData(4, 9, false, 4, 4)]
    [InlineData(4, 4, true, 4, 4)]
    [InlineData(1, 4, false, 0.25, 0.25)]
    public void The_ball_period_follows_the_speed_setting(
        float configured, int speed, bool onlineRoom, double line, double doubleLine)
    {
        using var rig = new RoomRig();
        PlayerController.online = false;
        (rig.Properties.timeCallouts, rig.Properties.online, rig.Player.offlineVelocity) = (configured, onlineRoom, speed);
        rig.StartGame();
        rig.Game.RunUntil(() => rig.BallTimes.Count == 1);
        // A claimed line brings on the next phase, whose first ball shows the second period.
        rig.Win(GameCallType.Line, rig.Me);
        rig.Game.RunUntil(() => rig.BallTimes.Count == 2);

        Assert.Equal(line, rig.BallTimes[0] - rig.TimeOf(GameState.ToLine), OneFrame);
        Assert.Equal(doubleLine, rig.BallTimes[1] - rig.TimeOf(GameState.ToDoubleLine), OneFrame);
    }

    [Fact]
    public void Only_the_pattern_in_play_is_accepted_and_each_claim_restarts_the_pause()
    {
        using var rig = new RoomRig();
        rig.Join();
        rig.Seat("ann");
        // The claim comes before any game has begun, so even a winning card is refused.
        Assert.False(rig.Win(GameCallType.Line, "ann"));
        rig.Controller.BuyCards(2);
        rig.RunTo(GameState.ToLine);
        // The card has no line yet, and index 2 lies beyond the two cards bought. An unknown
        // player and a pattern whose turn has not come are refused as well.
        Assert.False(rig.Controller.CallLine(0));
        Assert.False(rig.Controller.CallLine(2));
        Assert.False(rig.Room.Call(GameCallType.Line, "nobody", 0));
        Assert.False(rig.Win(GameCallType.Bingo, "ann"));

        Assert.True(rig.Win(GameCallType.Line, "ann"));
        // Three of the five seconds of the pause are used up when the next claims arrive, so a
        // pause that was not restarted would end too early.
        rig.Game.Run(3);
        Assert.True(rig.Win(GameCallType.Line, rig.Me, 0) && rig.Win(GameCallType.Line, rig.Me, 1));
        rig.Game.Run(5.5);

        // No ball falls during the whole pause, however often it is extended.
        Assert.Empty(rig.BallTimes);
        var nextPhase = Assert.Single(rig.States, entry => entry.State == GameState.ToDoubleLine);
        // Five seconds are counted from the latest claim, not from ann's.
        Assert.Equal(5, nextPhase.Time - rig.TimeOf(GameState.Line), OneFrame);
        Assert.False(rig.Controller.CallLine(0));
        Assert.Equal(["ann", rig.Me, rig.Me], rig.Room.GetLastWinners().line);
        Assert.Equal(
            ["ann", rig.Me, rig.Me],
            rig.Chat.Where(line => line.type == ChatMessageType.Line).Select(line => line.user));
        // Winners are listed in the order of their claims, but players by their number of lines,
        // so two lines put the player before ann.
        Assert.Equal([(rig.Me, 2), ("ann", 1)], rig.Room.GetPlayersInRoom().Select(player => (player.playerId, player.lines)));
    }

    /// <summary>
    /// The jackpot starts at 500 and grows by one for each card sold, so two cards make 502. Ball 3
    /// is still within the jackpot balls and ball 4 is not; an instant bingo does not win the
    /// jackpot even in time.
    /// </summary>
    [Theory]
    [InlineData(3, GameCallType.Bingo, 500)]
    [InlineData(4, GameCallType.Bingo, 502)]
    [InlineData(3, GameCallType.InstantBingo, 502)]
    public void A_bingo_within_the_jackpot_balls_resets_the_jackpot(int balls, GameCallType claim, int nextJackpot)
    {
        using var rig = new RoomRig();
        rig.Properties.calloutsjackpot = 3;
        rig.StartGame(cards: 2);
        rig.PlayToBingo(rig.Me);
        rig.Game.RunUntil(() => rig.BallTimes.Count == balls);

        Assert.True(rig.Room.Call(claim, rig.Me, 0));
        rig.RunTo(GameState.Waiting);

        Assert.Equal(nextJackpot, rig.Room.GetCoinsReward(GameCallType.Jackpot));
        // Only the part above the base of 500 is stored.
        Assert.Equal(nextJackpot - 500, Preferences.GetInt("JPTest"));
    }

    [Fact]
    public void A_jackpot_is_gone_for_a_winner_who_leaves_before_the_next_game()
    {
        using var rig = new RoomRig();
        Preferences.Set("JPTest", 300);
        rig.StartGame();
        rig.PlayToBingo(rig.Me);
        rig.Win(GameCallType.Bingo, rig.Me);
        rig.RunTo(GameState.EndGame);
        // The base of 500, the stored 300 and one card sold. The amount still stands at the end of
        // the game although it has been won.
        Assert.Equal(801, rig.Room.GetCoinsReward(GameCallType.Jackpot));

        // Leaves before the room returns to Waiting, so the reset must not depend on that step
        // being reached.
        rig.Controller.LeaveRoom();
        rig.Join();

        Assert.Equal(500, rig.Room.GetCoinsReward(GameCallType.Jackpot));
    }

    [Theory]
    [InlineData(GameCallType.Line, 1)]
    [InlineData(GameCallType.DoubleLine, 1 + 2)]
    public void A_claim_after_the_balls_ran_out_is_paid_though_the_game_ends_on_time(GameCallType pattern, int coins)
    {
        using var rig = new RoomRig();
        rig.Properties.callouts = 1;
        rig.StartGame();
        if (pattern == GameCallType.DoubleLine)
            rig.Win(GameCallType.Line, rig.Me);
        rig.Game.RunUntil(() => rig.BallTimes.Count == 1);
        // The last ball has fallen, but the room still takes claims for a short time.
        rig.Game.Run(2);

        Assert.True(rig.Win(pattern, rig.Me));
        // Too short for the usual five-second pause after a claim, so the game has to end at the
        // time already set.
        rig.Game.Run(1.5);

        Assert.Equal((GameState.EndGame, coins), (rig.State, rig.Controller.gameResult.coins));
    }

    /// <summary>
    /// A stored part of 499 is the highest that is kept. From 500 upwards it is dropped, the
    /// jackpot restarts at its base and zero is written back.
    /// </summary>
    [Theory]
    [InlineData(499, 999)]
    [InlineData(500, 500)]
    [InlineData(int.MaxValue, 500)]
    public void The_stored_jackpot_carries_over_up_to_its_limit(int stored, int jackpot)
    {
        using var rig = new RoomRig();
        Preferences.Set("JPTest", stored);
        rig.Join();

        Assert.Equal((jackpot, jackpot - 500), (rig.Room.GetCoinsReward(GameCallType.Jackpot), Preferences.GetInt("JPTest")));
    }

    [Fact]
    public void The_ranking_shows_the_best_card_and_starts_afresh_with_each_phase()
    {
        using var rig = new RoomRig();
        rig.StartGame(cards: 2, BingoType.BingoFast60);
        // 99 stands for a player who has not daubed anything in this phase.
        Assert.Equal(99, rig.Ranking[rig.Me]);

        rig.Room.DaubCell(rig.Me, 1, 0);
        rig.Room.DaubNumber(rig.Me, 1, rig.Controller.GetCard(1)!.numbers[1]);
        rig.Room.DaubCell(rig.Me, 0, 0);
        // Card 1 has cells 0 and 1, which leaves two for its first column, while card 0 lacks
        // three. The better card counts, even though the other was daubed last.
        Assert.Equal(2, rig.Ranking[rig.Me]);

        rig.Seat("ann");
        rig.Win(GameCallType.Line, "ann");
        rig.RunTo(GameState.ToDoubleLine);
        Assert.Equal([99, 99], rig.Ranking.Values);
        // Daubing a cell that is already marked still brings the ranking up to date. On card 1 the
        // first column and the corners cover six cells, two of them daubed, which leaves four.
        rig.Room.DaubCell(rig.Me, 0, 0);
        Assert.Equal(4, rig.Ranking[rig.Me]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nothing_of_a_visit_reaches_the_next_whether_or_not_the_room_was_left(bool leave)
    {
        using var rig = new RoomRig();
        // The bot would act after 9 seconds, so its action is still pending when the visit ends.
        rig.Join(bots: new Bot { botId = "slow", minT2Action = 9, maxT2Action = 9 });
        rig.Controller.BuyCards(1);
        rig.RunTo(GameState.ToLine);
        rig.Win(GameCallType.Line, rig.Me);
        if (leave)
        {
            rig.Controller.LeaveRoom();
            // Longer than the claim pause and the bot's delay, so anything left over from the
            // visit would have moved the state away from ExitRoom.
            rig.Game.Run(10);
            Assert.Equal(GameState.ExitRoom, rig.State);
        }

        rig.Join();
        // Time enough for the bot's purchase and for a countdown, had either of them survived the
        // new Join.
        rig.Game.Run(20);

        Assert.Equal((GameState.Waiting, false, false), (rig.State, rig.Controller.HasCards(), rig.Room.HasCards("slow")));
        Assert.Equal(0, Assert.Single(rig.Room.GetPlayersInRoom()).lines);
    }

    [Theory]
    [InlineData(BingoType.Bingo75, 0)]
    [InlineData(BingoType.Bingo90, 0)]
    [InlineData(BingoType.BingoFast60, 1)]
    public void The_tutorial_is_free_waits_for_the_player_and_has_no_second_game(BingoType type, int skipped)
    {
        // The fixed draw of the tutorial. BingoFast60 has no ball 65 and starts with the second
        // entry, and a game takes fifteen balls from there.
        int[] order = [65, 16, 5, 41, 51, 1, 7, 55, 23, 50, 36, 57, 48, 52, 2, 3];
        using var rig = new RoomRig();
        (rig.Player.tutorial, rig.Properties.online) = (true, true);
        rig.StartGame(type: type);
        rig.Game.Run(20);
        // Nobody daubs the first ball, so no second one follows, however long the wait.
        Assert.Single(rig.BallTimes);

        var player = Scenes.Add(new Node()).Attach(new AttentivePlayer());
        rig.Hub.RegisterReceiver(player);
        // The receiver is registered in the middle of a game, so it is told by hand the state and
        // the balls it has missed.
        player.OnGameState(rig.State, null);
        player.OnBallCallOut(rig.Room.GetBallsCalled());
        rig.RunTo(GameState.EndGame);
        // Time in which a normal room would already have gone back to Waiting.
        rig.Game.Run(20);

        Assert.Equal(order.Skip(skipped).Take(15), rig.Room.GetBallsCalled());
        Assert.True(rig.Controller.gameResult is { line: true, doubleline: true });
        Assert.Equal((GameState.EndGame, RoomRig.StartingTickets), (rig.State, rig.Player.tickets));
    }

    /// <summary>
    /// With all five balls daubed, the sixth is out and the room waits for the claim; ann's line
    /// frees it and a seventh falls. With the fifth left undaubed, it stays at five until that daub
    /// is made.
    /// </summary>
    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 5)]
    public void In_the_tutorial_a_line_taken_by_another_ends_the_wait_for_the_claim_but_not_for_a_daub(
        bool daubedAll, int calledAfterTheLine)
    {
        using var rig = new RoomRig();
        rig.Player.tutorial = true;
        rig.Join();
        rig.Seat("ann");
        rig.Controller.BuyCards(1);
        rig.RunTo(GameState.ToLine);
        var (card, balls) = (rig.Controller.GetCard(0)!, rig.Room.GetBallsCalled());
        // The variable balls keeps growing as the room calls, so its last element is the newest
        // ball each time this runs.
        void DaubTheNewest() => rig.Controller.RewardDaub(0, Array.IndexOf(card.numbers, balls[^1]));

        // The first five balls are a line on the tutorial's card, which the sixth leaves waiting for the claim.
        for (var called = 1; called <= 5; called++)
        {
            rig.Game.RunUntil(() => balls.Count == called);
            // Leaving out the fifth daub makes the room wait for a daub instead of a claim.
            if (called < 5 || daubedAll)
                DaubTheNewest();
        }
        rig.Game.Run(10);
        Assert.Equal(daubedAll ? 6 : 5, balls.Count);
        Assert.True(rig.Win(GameCallType.Line, "ann"));
        rig.RunTo(GameState.ToDoubleLine);
        rig.Game.Run(10);

        Assert.Equal(calledAfterTheLine, balls.Count);
        if (!daubedAll)
        {
            // The missing daub alone ends the wait, which confirms what the room was waiting for.
            DaubTheNewest();
            rig.Game.RunUntil(() => balls.Count == 6);
        }
    }

    [Fact]
    public void In_the_tutorial_a_booster_that_marks_the_number_waited_for_lets_the_draw_go_on()
    {
        using var rig = new RoomRig();
        rig.Player.tutorial = true;
        rig.Join();
        rig.Controller.BuyCards(1);
        rig.RunTo(GameState.ToLine);
        var (card, balls) = (rig.Controller.GetCard(0)!, rig.Room.GetBallsCalled());
        rig.Game.RunUntil(() => balls.Count == 1);
        rig.Game.Run(10);
        Assert.Single(balls);

        // Prizes on every other cell leave the booster only the one that the draw waits for, which it marks.
        var due = Array.IndexOf(card.numbers, balls[0]);
        // The cell of the called ball is left out, since it must stay available to the booster.
        foreach (var cell in card.getFreeCells().Where(cell => cell != due))
            card.isCoins[cell] = true;
        // Booster is the very object that the controller will use, so setting its limits to 1
        // makes it mark exactly one cell.
        var booster = rig.Controller.selectedBooster = InfoController.Instance.getBoosterByType(BoosterType.MarkCellsBoost);
        (booster.min, booster.max) = (1, 1);
        rig.Controller.BoostCards();
        Assert.True(card.isDisabled[due]);

        // No daub follows, so only the booster's mark can have released the next ball.
        rig.Game.RunUntil(() => balls.Count == 2);
    }

    [Fact]
    public void Bots_join_by_level_up_to_the_limit_and_a_new_level_brings_its_own()
    {
        using var rig = new RoomRig();
        (rig.Player.level, rig.Properties.maxBots) = (3, 2);
        // At level 3 with a limit of 2, L1 and L2 get in: L4 is above the player's level, and L3
        // comes when the places are taken.
        rig.Join(bots: [.. new[] { 1, 4, 2, 3 }.Select(level => new Bot { botId = $"L{level}", level = level })]);
        // Without a change of level nobody new may join. After the step to level 4 only L4 does,
        // although the limit is already reached.
        rig.Controller.Newlevel();
        rig.Player.level = 4;
        rig.Controller.Newlevel();
        rig.Game.Run(1);

        Assert.Equal(["L1", "L2", rig.Me, "L4"], rig.Chat.Select(line => line.user));
        // Four players, but three cards: the bots hold one each and the player has bought none.
        Assert.Equal(CurrentGameInfo.BuildPlayersCards(4, 3), rig.Infos[^1]);
    }

    [Fact]
    public void A_bot_that_is_late_and_greedy_gets_four_cards_and_catches_up()
    {
        using var rig = new RoomRig();
        var bot = new Bot { botId = "late", mincards = 9, maxcards = 9, minT2Action = 30, maxT2Action = 30 };
        // The bot takes its 30-second delay on joining. Shortening it only afterwards leaves the
        // first action late and makes the following ones quick.
        rig.Join(BingoType.Bingo90, bot);
        (bot.minT2Action, bot.maxT2Action) = (0.1f, 0.1f);
        rig.Controller.BuyCards(1);
        rig.Game.RunUntil(() => rig.BallTimes.Count == 20);
        // Twenty balls have been called and the bot is still without cards, so its later win means
        // that it daubed those balls afterwards.
        Assert.False(rig.Room.HasCards("late"));

        rig.RunTo(GameState.EndGame);

        // Nine cards are asked for, but Bingo90 deals at most four without repeating a number.
        Assert.Equal(4, rig.Room.GetCards("late")!.Length);
        Assert.Equal(["late"], rig.Room.GetLastWinners().bingo);
        // The cards in play, and the prizes made of them, are those dealt, not the nine asked for.
        Assert.Equal(CurrentGameInfo.BuildPlayersCards(2, 1 + 4), rig.Infos.Last(info => info.numCards > 0));
        // The line pays one coin for each card in play: the player's one and the bot's four.
        Assert.Equal(1 + 4, rig.Room.GetCoinsReward(GameCallType.Line));
    }
}
