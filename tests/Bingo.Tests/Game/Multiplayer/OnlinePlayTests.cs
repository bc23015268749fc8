/*
 * Plays whole online games between several client programs and a real server, and checks what
 * players see, win and are refunded. A TestParty owns the server and every program; each test adds
 * programs to it, wraps them in Seats that record states, chat and ranking, and then alternates
 * between player actions and letting party time run. Drops are made with CutOff and Restore,
 * server failures with Stop, Start and Restart. PlayOn drives a game while making claims for two
 * seats, and its callers choose which pattern is left to Ann. xUnit builds a new instance for each
 * test, so no party is shared between tests.
 */
using static Bingo.Wire.GameState;

namespace Bingo.Tests;

/// <summary>Whole programs and the real server, over real sockets.</summary>
public sealed class OnlinePlayTests : IDisposable
{
    /// <summary>
    /// In seconds: PlayOn multiplies it by FramesPerSecond to get its limit in frames. It only
    /// bounds the wait, as a run ends as soon as its condition holds.
    /// </summary>
    private const double WholeGame = 400;

    private readonly TestParty _party = new();

    public void Dispose() => _party.Dispose();

    [Fact]
    public void Two_players_share_a_line_and_play_on_into_the_next_game()
    {
        // The same seed deals both the same card, so their lines come with the same ball.
        var (ann, bob) = (Enter("ann"), Enter("bob"));
        ann.Room.BuyCards(1);
        bob.Room.BuyCards(1);
        _party.RunUntil(() => ann.Has(GameCallType.Line), WholeGame);
        // A prize grows with the cards sold: two cards make the line worth twice linepreward,
        // which is then split among those who claim it.
        var linePrize = 2 * (int)ann.PublicRoom.linepreward;
        // With only a line on the card, and the line still the pattern in play, a claim of the
        // double line is turned down.
        Assert.False(ann.Room.CallDoubleLine(0));

        Assert.True(ann.Room.CallLine(0));
        _party.Run(4);
        Assert.True(bob.Room.CallLine(0));
        // Bob's claim must extend the wait for others: 4 + 4.5 seconds after Ann's claim the state
        // is still Line, although elsewhere 6 seconds are enough for a single claim to be paid.
        // One more second ends it.
        _party.Run(4.5);
        Assert.Equal(Line, ann.Room.GetGameState());
        _party.Run(1);
        Assert.Equal(["ann", "bob"], bob.Room.GetGameWinners().line);
        Assert.Equal((linePrize / 2, linePrize / 2), (ann.Room.gameResult.coins, bob.Room.gameResult.coins));

        _party.RunUntil(() => bob.Has(GameCallType.DoubleLine), WholeGame);
        Assert.True(bob.Room.CallDoubleLine(0));
        // Kept to show below that the next game gets another match id.
        var match = ann.Room.GetMatchId();
        _party.RunUntil(() => ann.States[^1] == EndGame, WholeGame);
        Assert.Equal(linePrize / 2, ann.Room.gameResult.coins);
        // Bob adds the whole double line prize of both cards to his half of the line, as he alone
        // claims it.
        Assert.Equal((linePrize / 2) + (2 * (int)bob.PublicRoom.doublelinepreward), bob.Room.gameResult.coins);
        // Bob comes first although Ann entered before him: the lines are level, and his double
        // line decides it.
        Assert.Equal(
            [("bob", 1, 1), ("ann", 0, 1)],
            ann.Room.GetPlayersInRoom().Select(tally => (tally.playerId, tally.doubles, tally.lines)));

        _party.RunUntil(() => ann.States[^1] == Waiting);
        // The states of joining are skipped. Line comes twice because the second claim announces
        // it again, and ToBingo goes straight to EndGame because nobody claims the bingo.
        Assert.Equal(
            [Waiting, ToLine, Line, Line, ToDoubleLine, DoubleLine, ToBingo, EndGame, Waiting],
            ann.States.SkipWhile(state => state != Waiting));
        Assert.False(ann.Room.HasCards());
        Assert.NotEqual(match, ann.Room.GetMatchId());
    }

    [Fact]
    public void Players_see_each_other_come_chat_level_up_and_go()
    {
        var (ann, bob) = (Enter("ann"), Enter("bob"));
        // Two players and no cards sold yet.
        Assert.Equal(CurrentGameInfo.BuildPlayersCards(2, 0), bob.Infos[^1]);

        ann.Room.SendChatMessage("olé 🎉");
        // Ann and Bob send over separate sockets, so her message has to arrive before he sends
        // anything; otherwise the order of the chat checked below would be open.
        _party.Settle();
        bob.Room.SendChatSticker(3);
        bob.Online.ChangePlayerLevel(7);
        bob.Room.LeaveRoom();
        _party.Settle();

        Assert.Equal(
            ["ann UserEnterRoom", "bob UserEnterRoom", "ann Normal olé 🎉", "bob Sticker 3", "bob UserLeaveRoom"],
            ann.Chat);
        // Bob misses only Ann's entry, which came before his own. He does see himself leave.
        Assert.Equal(ann.Chat.Skip(1), bob.Chat);
        Assert.Equal(ExitRoom, bob.States[^1]);
        Assert.Equal(["ann"], ann.Room.GetPlayersInRoom().Select(tally => tally.playerId));
        // InfoController.Instance belongs to the current program, which is Ann's because ann.Room
        // was read just above. So this checks what Ann's program learned of Bob: the upper-case
        // name that Seat gave him, and his new level.
        Assert.Equal(("BOB", 7), (InfoController.Instance.GetPlayerName("bob"), InfoController.Instance.GetPlayerLevel("bob")));
    }

    [Fact]
    public void A_late_joiner_gets_the_balls_so_far_buys_late_and_is_ranked()
    {
        var ann = Enter("ann");
        ann.Room.BuyCards(2);
        _party.RunUntil(() => ann.Room.GetBallsCalled().Count == 6);

        var bob = Enter("bob");
        // The game is already under way, so Bob passes through WaitingNextGame and is then put
        // straight into the state in play.
        Assert.Equal([WaitingNextGame, ToLine], bob.States.TakeLast(2));
        Assert.Equal(ann.Room.GetBallsCalled(), bob.Room.GetBallsCalled());
        bob.Room.BuyCards(1);
        _party.Settle();

        Assert.Equal(3, ann.Online.gameTotalCards);
        // A player's rank value is the number of cells that the card still needs for the line,
        // here worked out from Bob's own card and compared with what Ann was told.
        Assert.Equal(bob.Room.GetCard(0)!.Cells2Call(GameCallType.Line), ann.Ranking["bob"]);
        _party.RunUntil(() => bob.Has(GameCallType.Line), WholeGame);
        Assert.True(bob.Room.CallLine(0));
        // Long enough for the wait for other claims to run out and the prize to be paid.
        _party.Run(6);
        // Ann's two cards and Bob's late one all count, so the prize is three times linepreward,
        // and Bob wins it alone.
        Assert.Equal(3 * (int)bob.PublicRoom.linepreward, bob.Room.gameResult.coins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_who_drops_and_returns_keeps_the_cards_and_can_claim(bool boughtBeforeTheDrop)
    {
        // When Ann buys only after the drop, Bob is in the room with her. He buys no card, so the
        // prize is that of one card in both cases.
        var ann = Enter("ann");
        if (boughtBeforeTheDrop)
            ann.Room.BuyCards(1);
        else
            Enter("bob");
        _party.CutOff(ann.Game);
        // Bought while cut off: the card exists at once in Ann's program, and the server can only
        // hear of it after the return.
        if (!boughtBeforeTheDrop)
            ann.Room.BuyCards(1);
        var card = ann.Room.GetCard(0);
        _party.Run(30);
        Assert.Equal(ServerError, ann.States[^1]);

        _party.Restore(ann.Game);
        _party.RunUntil(() => ann.Online.IsConnected() && ann.Has(GameCallType.Line), WholeGame);
        // The very same card object must survive the reconnection, not an equal one dealt again,
        // since marks live on the card.
        Assert.Same(card, ann.Room.GetCard(0));
        Assert.True(ann.Room.CallLine(0));
        _party.Run(6);
        Assert.Equal((int)ann.PublicRoom.linepreward, ann.Room.gameResult.coins);
    }

    /// <summary>
    /// Each row gives the pattern Ann claims, the state Bob's game has reached when she returns,
    /// and the coins she must then have. Only two cards are sold, so 6 and 10 are the full line and
    /// double line prizes of two cards, won by Ann alone.
    /// </summary>
    [Theory]
    [InlineData(Line, ToDoubleLine, 6)]
    [InlineData(Line, DoubleLine, 6)]
    [InlineData(Line, ToBingo, 6)]
    [InlineData(Line, GameState.Bingo, 6)]
    [InlineData(Line, EndGame, 6)]
    [InlineData(Line, Waiting, 6)]
    [InlineData(Line, ToLine, 6)]
    [InlineData(DoubleLine, ToBingo, 10)]
    [InlineData(DoubleLine, GameState.Bingo, 10)]
    [InlineData(DoubleLine, EndGame, 10)]
    [InlineData(DoubleLine, Waiting, 10)]
    [InlineData(GameState.Bingo, EndGame, 1024)]
    [InlineData(GameState.Bingo, Waiting, 1024)]
    [InlineData(GameState.Bingo, ToLine, 1024)]
    public void A_prize_claimed_just_before_a_drop_is_paid_once_whatever_the_player_comes_back_to(
        GameState claim, GameState back, int coins)
    {
        // Ann alone claims one pattern, and Bob all the others. Cards marked in full claim at once and win the jackpot.
        var (ann, bob) = (EnterProven(), Enter("bob"));
        BuyCardMarkedInFull(ann);
        BuyCardMarkedInFull(bob);
        // Read after the purchase, so the last check also shows that a paid game is not refunded
        // on top.
        var (game, tickets) = (bob.Online.gameNum, ann.Player.tickets);
        PlayOn(ann, bob, claim, () => ann.Online._GameState == claim);
        _party.CutOff(ann.Game);

        // GameState values rise in the order of play, so a state at or before the claimed one can
        // only be met again in the next game. After a claim of Line, EndGame still belongs to this
        // game, but Waiting and ToLine to the next.
        var isNextGame = back <= claim;
        // Reads as (gameNum != game) == isNextGame, so Bob must be in the wanted state of the
        // wanted game, not merely in a state of that name.
        PlayOn(ann, bob, claim, () => bob.Online._GameState == back && bob.Online.gameNum != game == isNextGame);
        _party.Restore(ann.Game);
        // No frame has run since Restore, so only states announced on the return are recorded from
        // here. Without this, Waiting or ToLine from before the drop would end the wait at once.
        ann.States.Clear();
        _party.RunUntil(() => ann.States.Contains(back));
        Assert.Equal((back, back, bob.Online.gameNum), (bob.Online._GameState, ann.Online._GameState, ann.Online.gameNum));
        Assert.Equal(coins, ann.Room.gameResult.coins);

        // Going on until the next game has drawn a ball gives a second payment or a late refund
        // time to show.
        PlayOn(ann, bob, claim, () => bob.Online.gameNum != game && bob.Room.GetBallsCalled().Count > 0);
        Assert.Equal((coins, tickets), (ann.Room.gameResult.coins, ann.Player.tickets));
    }

    [Theory]
    [InlineData(Line, ToDoubleLine, 6)]
    [InlineData(Line, ToBingo, 6)]
    [InlineData(DoubleLine, ToBingo, 10)]
    public void A_prize_is_not_paid_again_to_a_player_back_in_the_middle_of_the_next_game(
        GameState claim, GameState back, int coins)
    {
        // Her claim's flag stays up while she watches the next game, which Bob plays alone.
        var (ann, bob) = (EnterProven(), Enter("bob"));
        BuyCardMarkedInFull(ann);
        BuyCardMarkedInFull(bob);
        var game = bob.Online.gameNum;
        PlayOn(ann, bob, claim, () => ann.Online._GameState == claim);
        _party.CutOff(ann.Game);
        PlayOn(ann, bob, claim, () => bob.Online.gameNum != game && bob.Online._GameState == Waiting);
        BuyCardMarkedInFull(bob);
        // JoiningRoom is never a pattern that PlayOn claims, so passing it leaves Ann out and
        // every claim to Bob.
        PlayOn(ann, bob, JoiningRoom, () => bob.Online._GameState == back);

        _party.Restore(ann.Game);
        ann.States.Clear();
        _party.RunUntil(() => ann.States.Contains(back));
        // Bob's second game is played to its end with Ann watching, and her result must still be
        // that of the first.
        PlayOn(ann, bob, JoiningRoom, () => bob.Online._GameState == Waiting);
        Assert.Equal(coins, ann.Room.gameResult.coins);
    }

    [Theory]
    [InlineData(Line, ToBingo)]
    [InlineData(Line, EndGame)]
    [InlineData(Line, Waiting)]
    [InlineData(DoubleLine, ToBingo)]
    [InlineData(DoubleLine, EndGame)]
    [InlineData(DoubleLine, Waiting)]
    public void A_player_back_after_a_shared_line_or_double_line_is_paid_what_the_one_who_stayed_was_paid(
        GameState shared, GameState back)
    {
        // Both claim the line with the first ball, and the double line with the next when it is shared; Ann drops before
        // the shared pattern is paid.
        var (ann, bob) = (EnterProven(), Enter("bob"));
        BuyCardMarkedInFull(ann);
        BuyCardMarkedInFull(bob);
        var game = bob.Online.gameNum;
        _party.RunUntil(() => bob.Online._GameState == ToLine);
        Assert.True(ann.Room.CallLine(0) && bob.Room.CallLine(0));
        // Both claims must have been taken before the drop, or Ann would have no share to come
        // back to.
        _party.RunUntil(() => bob.Room.GetGameWinners().line.Count == 2);
        // Two cards double the prize and two winners halve it, so each share is exactly
        // linepreward. The same holds for the double line below.
        var prizes = (int)bob.PublicRoom.linepreward;
        if (shared == DoubleLine)
        {
            _party.RunUntil(() => bob.Online._GameState == ToDoubleLine);
            Assert.True(ann.Room.CallDoubleLine(0) && bob.Room.CallDoubleLine(0));
            _party.RunUntil(() => bob.Room.GetGameWinners().doubleline.Count == 2);
            prizes += (int)bob.PublicRoom.doublelinepreward;
        }
        _party.CutOff(ann.Game);
        _party.RunUntil(() => bob.Online._GameState == shared + 1);
        var share = bob.Room.gameResult.coins;
        Assert.Equal(prizes, share);

        // Cards bought after the pattern raise the prizes still in play, not its own.
        Enter("cy").Room.BuyCards(4);
        _party.Settle();
        Assert.True(bob.Online.gameTotalCards > 2);
        // Waiting can only be reached in the next game; ToBingo and EndGame must still be in this
        // one.
        PlayOn(ann, bob, JoiningRoom, () => bob.Online._GameState == back && bob.Online.gameNum != game == (back == Waiting));
        _party.Restore(ann.Game);
        ann.States.Clear();
        _party.RunUntil(() => ann.States.Contains(back));

        // Were Ann's share worked out anew on her return, Cy's four cards would raise it above
        // Bob's.
        Assert.Equal(share, ann.Room.gameResult.coins);
    }

    [Fact]
    public void A_prize_is_paid_even_when_its_room_went_with_the_game_that_the_player_missed()
    {
        // The visitor connects but joins no room, and so can watch the list of rooms while Ann is
        // away.
        var visitor = new Seat(_party.Add(), "visitor");
        visitor.Online.Connect();
        var ann = EnterProven();
        var room = ann.PublicRoom.roomName;
        BuyCardMarkedInFull(ann);
        _party.RunUntil(() => ann.Online._GameState == ToLine);
        Assert.True(ann.Room.CallLine(0));
        _party.RunUntil(() => ann.Online._GameState == Line);
        _party.CutOff(ann.Game);

        // The room must be seen in the list first, because null is also the answer before the
        // lobby has heard of it.
        _party.RunUntil(() => visitor.Online.GetRoomInfo(room) is not null);
        _party.RunUntil(() => visitor.Online.GetRoomInfo(room) is null, WholeGame);
        _party.Restore(ann.Game);
        _party.RunUntil(() => ann.States is [.., Waiting]);

        // The missed game is closed with its own EndGame before the new room's Waiting, and the
        // prize belongs to it.
        Assert.Equal([EndGame, Waiting], ann.States.TakeLast(2));
        Assert.Equal((int)ann.PublicRoom.linepreward, ann.Room.gameResult.coins);
    }

    [Fact]
    public void A_killed_server_is_an_error_with_tickets_to_refund_and_a_restarted_one_is_found_again()
    {
        var ann = Enter("ann");
        ann.Room.BuyCards(2);
        _party.RunUntil(() => ann.Room.GetBallsCalled().Count == 2);

        _party.Server.Stop();
        _party.RunUntil(() => ann.States[^1] == ServerError);
        // The price of both cards is still on record while the server is down, so it can be given
        // back.
        Assert.Equal(2 * ann.PublicRoom.tickets, ann.Room.GameSpendedTickets);

        _party.Server.Start();
        _party.RunUntil(() => ann.States[^1] == Waiting);
        Assert.Equal([ServerError, EndGame, WaitingNextGame, Waiting], ann.States.TakeLast(4));
        Assert.False(ann.Room.HasCards());
        Assert.True(ann.Room.CollectGameResult());

        // Bob lands in Ann's room on the restarted server, which shows that she has truly rejoined
        // and not just changed state.
        Enter("bob").Room.SendChatMessage("hi");
        _party.Settle();
        Assert.Single(ann.Chat, "bob Normal hi");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_game_lost_to_a_restart_is_refunded_once_and_the_next_one_costs_its_tickets(int ballsBeforeTheRestart)
    {
        var ann = Enter("ann");
        var player = PlayerController.Instance.Player;
        // Taken before the purchase, so an exact refund brings the player back to this number.
        var tickets = player.tickets;
        ann.Room.BuyCards(2);
        // With 0 the restart hits a game that has sold cards but drawn no ball; with 2 it hits one
        // in play.
        _party.RunUntil(() => ann.Room.GetBallsCalled().Count == ballsBeforeTheRestart);

        ann.States.Clear();
        _party.Server.Restart();
        _party.RunUntil(() => ann.States is [.., WaitingNextGame, Waiting]);
        Assert.Equal((tickets, 0), (player.tickets, ann.Room.GameSpendedTickets));

        ann.Room.BuyCards(1);
        _party.RunUntil(() => ann.States is [.., EndGame, Waiting], WholeGame);
        // Only the one card of the second game is paid for, so the refund neither failed nor came
        // twice.
        Assert.Equal(tickets - ann.PublicRoom.tickets, player.tickets);
    }

    [Fact]
    public void A_logged_in_player_drives_out_whoever_uses_their_id_and_keeps_them_out()
    {
        var game = _party.Add();
        var id = game.LogInAsGuest();
        // This seat uses the guest's id from another program that has not logged in, and is let in
        // as long as the owner is away.
        var impostor = Enter(id);
        Assert.True(impostor.Online.IsConnected());

        var owner = new Seat(game, id);
        owner.Online.Connect();
        // Being out once is not enough: after 11 seconds the other seat must still be out, with
        // the refusal in its log.
        _party.Run(11);

        Assert.Equal((true, false), (owner.Online.IsConnected(), impostor.Online.IsConnected()));
        Assert.Contains("[NODE] OnAuthenticated ERROR That is another player's id", impostor.Game.LogLines);
    }

    [Fact]
    public void A_private_room_is_met_by_its_password_in_any_case_and_locale_and_never_shows_it()
    {
        var culture = Thread.CurrentThread.CurrentCulture;
        // Turkish casing turns i into a dotted capital İ, so "quiz" would not meet "QUIZ" if the
        // password were cased by the current culture. Only Ann's entry runs under it.
        Thread.CurrentThread.CurrentCulture = new("tr-TR");
        var ann = Enter("ann", password: "quiz");
        Thread.CurrentThread.CurrentCulture = culture;
        var (bob, cy) = (Enter("bob", password: "QUIZ"), Enter("cy", password: "other"));

        Assert.Equal((2, 1), (bob.Room.GetPlayersInRoom().Count, cy.Room.GetPlayersInRoom().Count));
        cy.Online.FindFriends(["ann", "nobody"], () => { });
        _party.Settle();
        Assert.Equal([new("ann", true, ann.Room.actualRoomProperties.roomName)], cy.Online.friendsOnline);
        Assert.Equal([new("nobody", false, "")], cy.Online.friendsOffline);
        // Searched without regard to case, so an upper-cased form of the password in a log would
        // be found too.
        Assert.DoesNotContain(
            bob.Game.LogLines.Concat(_party.Server.LogLines),
            line => line.Contains("quiz", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_lobby_follows_the_rooms_and_a_room_goes_with_its_last_player()
    {
        var visitor = new Seat(_party.Add(), "visitor");
        visitor.Online.Connect();
        var ann = Enter("ann");
        var room = ann.PublicRoom;
        ann.Room.BuyCards(2);
        _party.Run(3);
        // The visitor is counted too, although in no room; once Ann quits, the count falls to 1.
        Assert.Equal(2, visitor.Online.GetCountOfPlayers());
        Assert.Equal(new(room.roomName, 1, (byte)room.maxPlayers, 502, Waiting), visitor.Online.GetRoomInfo(room.roomName));

        ann.Room.LeaveRoom();
        _party.Quit(ann.Game);
        _party.Run(3);
        Assert.Equal(1, visitor.Online.GetCountOfPlayers());
        Assert.Null(visitor.Online.GetRoomInfo(room.roomName));
    }

    /// <summary>As a booster of marks might leave it: every pattern is there before the first ball.</summary>
    private static void BuyCardMarkedInFull(Seat seat)
    {
        seat.Room.BuyCards(1);
        var card = seat.Room.GetCard(0)!;
        // Marks every cell from 0 to lenght - 1, so Has is true for each pattern whatever balls
        // are drawn.
        Enumerable.Range(0, card.lenght).ToList().ForEach(card.disableCell);
    }

    /// <summary>Runs the game on, with a claim whenever a card of the game has the pattern in play: Ann's one or Bob's.</summary>
    private void PlayOn(Seat ann, Seat bob, GameState annsPattern, Func<bool> until)
    {
        // The condition is tested before each frame, so the method returns in the very frame that
        // meets it, and callers can cut a player off at that point.
        for (var frames = 0; !until(); frames++)
        {
            Assert.True(frames < WholeGame * TestGame.FramesPerSecond, "The game did not come to that.");
            var pattern = bob.Online._GameState + 1;
            var seat = pattern == annsPattern ? ann : bob;
            var type = pattern switch { Line => GameCallType.Line, DoubleLine => GameCallType.DoubleLine, _ => GameCallType.Bingo };
            // The three patterns joined by "or" are tested as one condition, then the rest.
            // HasCards has to precede Has, which uses card 0 without checking that there is one.
            if (pattern is Line or DoubleLine or GameState.Bingo && seat.Room.HasCards() && seat.Has(type))
                seat.Room.Call(type, 0);
            _party.Frame();
        }
    }

    /// <summary>A logged-in player, whose session ticket proves the id to the server, as one back from a drop needs.</summary>
    private Seat EnterProven()
    {
        // The login has to come before Join, so that the session is there when the seat connects.
        var game = _party.Add(setup => setup with { Seed = 1 });
        var seat = new Seat(game, game.LogInAsGuest()).Join();
        _party.Settle();
        return seat;
    }

    private Seat Enter(string playerId, string? password = null)
    {
        // The fixed seed gives each program the same deal. No login is made, so the server has
        // only the bare id to go by.
        var seat = new Seat(_party.Add(setup => setup with { Seed = 1 }), playerId).Join(password);
        _party.Settle();
        return seat;
    }
}
