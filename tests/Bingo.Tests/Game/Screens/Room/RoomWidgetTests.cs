/*
 * Places single room widgets in the offline room of a WidgetRig and calls their handlers directly,
 * in the way the screen would. Time passes only when a test runs it, so a test can look at a
 * widget halfway through an animation or after it has settled. Results are read from the node
 * tree: texts, positions, lit cells and selection. Balls supplies the called numbers, and
 * RowsInSight waits for the ranking rows to stop before it reads them.
 */
using static Bingo.Tests.WidgetRig;

namespace Bingo.Tests;

public sealed class RoomWidgetTests : IDisposable
{
    private readonly WidgetRig _rig = new();

    private TestGame Game => _rig.Game;
    private RoomRig Room => _rig.Room;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Prize_counters_stack_in_the_order_earned_count_up_and_leave_with_the_result()
    {
        Room.StartGame();
        var prizes = _rig.Place(new PrizesGUI());
        var result = Room.Controller.gameResult;
        prizes.Init();
        // Keys are earned before coins, and each daub lets the widget see the result as it stands
        // then. That order decides the places checked below.
        result.keys = 1;
        prizes.OnDaub();
        result.coins = 100;
        prizes.OnDaub();
        Game.Run(0.15);
        // Shortly after the daub the counter must be on its way, neither still at 0 nor already at
        // 100.
        Assert.InRange(int.Parse(TextsOf(Game.Find("PrizeCoins"))[0], null), 1, 99);

        Game.Run(0.3);
        Assert.Equal(["100"], TextsOf(Game.Find("PrizeCoins")));
        // Keys came first and hold place 0, coins follow 47 lower, and XP, which this test never
        // awards, stays at 470.
        Assert.Equal([0, -47, 470], new[] { "PrizeKeys", "PrizeCoins", "PrizeXP" }.Select(name => Game.Find(name).Position.Y));
        prizes.Remove();
        Game.Run(0.3);
        Assert.Empty(prizes.Children);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rewards_follow_the_cards_sold_and_stay_only_for_a_player_without_any(bool playing)
    {
        var rewards = _rig.Place(new InfoRewardsGUI());
        // The hub must know the widget before the room is joined and cards are sold, as the test
        // passes no sale to it by hand.
        Room.Hub.m_ElementsBrodcastGUI.infoRewardsGUI = rewards;
        Room.Join();
        Room.Seat("rival", cards: 4);
        // TextsOf copies the texts here, before the local player buys, so both sides of the
        // comparison describe the rival's four cards. Texts that are not plain digits are captions
        // and drop out.
        var amounts = TextsOf(rewards).Where(text => text.All(char.IsDigit));
        Assert.Equal(Room.Controller.GetCoinsRewards().Values.Select(Kit.Digits), amounts);
        if (playing)
            Room.Controller.BuyCards(1);
        rewards.OnGameState(GameState.ToLine, null);
        Assert.Equal(!playing, rewards.Active);
    }

    [Fact]
    public void The_game_info_shows_one_thing_at_a_time()
    {
        // One widget goes through all the cases in turn, so each step also shows that the text of
        // the step before has gone. The countdown changes its wording at the end: 7 gives "STARTS
        // IN 7", 1 gives "Ready?" and 0 gives "Go!".
        var widget = _rig.Place(new GameInfoGUI());
        (CurrentGameInfo Info, string Shown)[] cases =
        [
            (CurrentGameInfo.BuildPlayersCards(3, 8), "PLAYERS 3 CARDS 8"),
            (CurrentGameInfo.BuildSecondsLeft(7), "STARTS IN 7"),
            (CurrentGameInfo.BuildSecondsLeft(1), "Ready?"),
            (CurrentGameInfo.BuildSecondsLeft(0), "Go!"),
            (CurrentGameInfo.BuildBallsLeftJackpot(27), "JACKPOT WITHIN 27 balls"),
            (CurrentGameInfo.BuildBallsLeft(12), "BALLS LEFT 12"),
        ];
        Assert.All(
            cases, step => Assert.Equal(step.Shown, string.Join(' ', TextsOf(widget.Having(w => w.OnGameInfo(step.Info))))));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_now_is_offered_until_the_late_buy_limit_or_the_first_line(bool lineClaimed)
    {
        var home = _rig.Place(new Button());
        var view = _rig.Place(new GameInfoGUI(() => { }, home) { Active = true });
        view.OnRoomProperties(new RoomProperties { lateBuy = 10 });
        view.OnGameState(GameState.ToLine, null);
        // Ten balls with a limit of 10 still allow a purchase; the eleventh, or a claimed line
        // before it, ends the offer.
        view.OnBallCallOut(Balls(10));
        Assert.True(Game.Find<Button>("gameinfo.playnow").IsSelected);

        if (lineClaimed)
            view.OnGameState(GameState.Line, "rival");
        else
            view.OnBallCallOut(Balls(11));
        Assert.False(Game.Shows("gameinfo.playnow"));
        // The focus has to move to the button given to the constructor, or a player with a remote
        // would be left on a hidden one.
        Assert.True(home.IsSelected);
        view.OnGameInfo(CurrentGameInfo.BuildSecondsLeft(9));
        Assert.False(view.Active);
    }

    [Fact]
    public void The_ranking_shows_the_ten_closest_with_the_local_player_first_among_equals()
    {
        var panel = _rig.Place(new RankingGUI());
        // The values run p0 = 9, p1 = 8 down to p9 = 0, and p10 is held at 0 by Math.Max. With the
        // local player also at 0, three players tie for first. Ten rows then reach as far as p2
        // with 7, which leaves out p1, p0 and "far", who has no value.
        var ranking = Enumerable.Range(0, 11).ToDictionary(i => $"p{i}", i => Math.Max(0, 9 - i));
        (ranking["far"], ranking[Room.Me]) = (Card.NoValue, 0);
        panel.OnRanking(ranking);
        Assert.Equal([Room.Me, "p9", "p10", "p8", "p7", "p6", "p5", "p4", "p3", "p2"], RowsInSight(panel));

        // A new ranking replaces the old rows. Here p1 with 10 gets no row, while a player who
        // joins is added below p0 without waiting for another ranking.
        panel.OnRanking(new() { ["p0"] = 4, ["p1"] = 10 });
        panel.OnGameChatMessage(ChatMessage.BuildPlayerJoinRoomChatMessage("late"), null);
        Assert.Equal(["p0", "late"], RowsInSight(panel));

        // Back before the old row has slid out.
        panel.OnGameChatMessage(ChatMessage.BuildPlayerLeaveRoomChatMessage("p0"), null);
        panel.OnGameChatMessage(ChatMessage.BuildPlayerJoinRoomChatMessage("p0"), null);
        Assert.Equal(["late", "p0"], RowsInSight(panel));

        // The end of the game empties the list, so the next player to join starts again at
        // position 0 rather than below the old rows.
        panel.OnGameState(GameState.EndGame, null);
        panel.OnGameChatMessage(ChatMessage.BuildPlayerJoinRoomChatMessage("next"), null);
        Assert.Equal(["next"], RowsInSight(panel));
        Assert.Equal(0, Assert.Single(Game.Shown<RankingItemGUI>()).Position.Y);
    }

    [Fact]
    public void The_row_settles_on_the_seven_newest_balls_however_they_arrive_and_a_reset_takes_falling_ones_too()
    {
        var row = _rig.Place(new BingoBallsSlider());
        // The first call brings thirty balls at once and the next two bring one each, only 0.2
        // seconds apart. The row must end the same whether balls come in bulk or while others
        // still move.
        foreach (var called in new[] { 30, 31, 32 })
        {
            row.OnBallCallOut(Balls(called));
            Game.Run(0.2);
        }
        Game.Run(0.5);
        // Seven balls remain, from 32 at position 0 to 26 at 600, in steps of 100. Balls shrunk to
        // a scale of zero are skipped, and Reverse puts the newest first.
        Assert.Equal(
            [("N32", 0), ("N31", 100), ("I30", 200), ("I29", 300), ("I28", 400), ("I27", 500), ("I26", 600)],
            Game.Shown<BingoBall>().Where(ball => ball.Scale.X > 0).Reverse()
                .Select(ball => (string.Concat(TextsOf(ball)), ball.Position.X)));

        // No time runs between this call and the reset, so ball 33 is still on its way in when the
        // row is cleared.
        row.OnBallCallOut(Balls(33));
        row.OnGameState(GameState.Waiting, null);
        Game.Run(0.5);
        Assert.Empty(Game.Shown<BingoBall>());
    }

    /// <summary>
    /// The numbers lie at the edges of their groups: 15 is the last B, 75 the last O and 46 the
    /// first G. In the game of 90 a ball has no letter, so its text is the number alone.
    /// </summary>
    [Theory]
    [InlineData(BingoType.Bingo75, 15, "B15", 1)]
    [InlineData(BingoType.Bingo75, 75, "O75", 2)]
    [InlineData(BingoType.BingoFast60, 46, "G46", 9)]
    [InlineData(BingoType.Bingo90, 9, "9", 0)]
    [InlineData(BingoType.Bingo90, 90, "90", 9)]
    public void A_ball_has_the_letter_and_colour_of_its_number(BingoType type, int number, string text, int colour)
    {
        var ball = _rig.Place(new BingoBall());
        ball.SetNumber(number, type, 0);
        Assert.Equal(text, string.Concat(TextsOf(ball)));
        Assert.Same(Resources.Picture($"Balls/ball{colour}"), ball.Children.OfType<Image>().Single().Picture);
    }

    [Fact]
    public void The_board_marks_the_numbers_it_has_and_is_put_away_for_the_next_game()
    {
        var board = _rig.Place(new CalledNumbersTable(BingoType.BingoFast60));
        // 0 and 61 lie just outside the sixty numbers and must be passed over without a mark or an
        // exception; 1 and 60 are the outermost real ones.
        Array.ForEach([0, 1, 60, 61], board.NewBallCall);
        Game.Click("numbers");
        var marks = Game.Find("Board").Children.OfType<Box>().Where(mark => mark.Active);
        Assert.Equal(["Called1", "Called60"], marks.Select(mark => mark.Name));
        board.Init();
        Assert.False(Game.Shows("Board"));
        // Opening the board again shows that Init removed the marks as well as hiding the board.
        Game.Click("numbers");
        Assert.False(Game.Shows("Called1"));
    }

    [Fact]
    public void The_pattern_display_runs_through_the_lines_and_stops_on_the_full_card()
    {
        Room.StartGame();
        var grid = _rig.Place(new BingosInfo(BingoType.Bingo75));
        Game.Frame();
        Assert.Equal([0, 1, 2, 3, 4], grid.LitCells);
        Game.Run(13.5);
        // These are the four corners of the five by five card, the last pattern of the round. One
        // second later the display is back at the top row.
        Assert.Equal([0, 4, 20, 24], grid.LitCells);
        Game.Run(1);
        Assert.Equal([0, 1, 2, 3, 4], grid.LitCells);
        grid.ShowBingo();
        // Three more seconds would have moved the display on several times, so 25 lit cells show
        // that it has stopped on the full card.
        Game.Run(3);
        Assert.Equal(25, grid.LitCells.Count());
    }

    [Fact]
    public void The_help_grid_shows_every_pair_of_different_rows()
    {
        var grid = _rig.Place(new BingosInfoHelp(BingoType.Bingo90, GameState.ToDoubleLine));
        // The quarter second puts each reading in the middle of a half-second step, away from the
        // moment of change.
        Game.Run(0.25);
        // Three rows give six ordered pairs: 0-1, 0-2, 1-0, 1-2, 2-0 and 2-1, after which the
        // round restarts. Lit cells are read in ascending order, so 1-0 also reads "01" and each
        // pair turns up twice.
        foreach (var rows in new[] { "01", "02", "01", "12", "02", "12", "01" })
        {
            // Cells below the number of rows form the first column, where the index of a cell is
            // also its row.
            Assert.Equal(rows, string.Concat(grid.LitCells.Where(cell => cell < Card90.Rows)));
            Game.Run(0.5);
        }
    }

    /// <summary>
    /// The numbers 1 to count in calling order, so the last one is the newest ball.
    /// </summary>
    private static List<int> Balls(int count) => [.. Enumerable.Range(1, count)];

    private IEnumerable<string> RowsInSight(RankingGUI panel)
    {
        // Rows slide in and out, so their places mean nothing until this time has passed. Rows
        // outside the panel's bounds are then ignored, and the largest Y comes first.
        Game.Run(0.3);
        return Game.Shown<RankingItemGUI>().Where(row => row.StageBounds.Overlaps(panel.StageBounds))
            .OrderByDescending(row => row.Position.Y).Select(row => row.playerId);
    }
}
