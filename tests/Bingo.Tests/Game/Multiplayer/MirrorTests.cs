/*
 * Feeds hand-written server events to a joined client and checks the states, infos and messages
 * that come out. The constructor connects, seats ann and welcomes her, leaving the join
 * unanswered, so a test can still refuse it. Tell delivers an event synchronously, which is why
 * results can be checked right after it and parse errors surface in the test.
 */
using System.Text.Json;
using static Bingo.Wire.GameState;

namespace Bingo.Tests;

/// <summary>What the game makes of events that our own server would not send, or not in this order.</summary>
public sealed class MirrorTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly ScriptedSockets.Socket _server;
    private readonly Seat _seat;

    public MirrorTests()
    {
        var sockets = new ScriptedSockets();
        _game.App.Provide<ISocketConnector>(sockets);
        _seat = new Seat(_game, "ann").Join();
        _server = sockets.Last;
        _server.Welcome();
        // Drops the states announced while joining, so that the tests compare just what their own
        // events cause.
        _seat.States.Clear();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_refused_join_shows_the_room_as_full()
    {
        _server.Acknowledge("no");

        Assert.Equal([RoomFull], _seat.States);
    }

    [Fact]
    public void Only_claims_repeat_and_an_unknown_state_is_waiting()
    {
        // The first ToLine meets a player who joined mid-draw, hence WaitingNextGame before it.
        // The repeated ToLine is dropped and the repeated Line kept. The last three all become
        // Waiting, which is announced once; names are case-sensitive.
        foreach (var state in new[] { "'ToLine'", "'ToLine'", "'Line'", "'Line'", "'line'", "null", "'ExitRoom'" })
            _server.Tell("newGameState", $"{{'gameState':{state}}}");

        Assert.Equal([WaitingNextGame, ToLine, Line, Line, Waiting], _seat.States);
    }

    [Fact]
    public void A_ball_of_another_game_ends_this_one_and_its_winners_are_not_paid_again()
    {
        _server.Tell("newGameState", "{'gameState':'ToBingo','gameNum':7}");
        _server.Tell("gameWinners", "{'gameWinners':{'lines':['ann'],'doubles':['bob']}}");
        // The second message replaces the lines, giving 2 and not 3, and leaves the doubles it
        // does not mention as they were.
        _server.Tell("gameWinners", "{'gameWinners':{'lines':['ann','ann']}}");
        Assert.Equal((2, 1), (_seat.Room.GetGameWinners().line.Count, _seat.Room.GetGameWinners().doubleline.Count));
        _seat.Room.gameResult.line = true;

        // Game number 8 differs from the running 7, so this ball closes the old game first. The
        // line marked as won above brings no coins.
        _server.Tell("nextBall", "{'ballsLeft':1,'ballsOnHype':[1],'ballsCalled':[2],'gameNum':8}");
        _server.Tell("newGameState", "{'gameState':'ToDoubleLine'}");

        Assert.Equal([EndGame, WaitingNextGame, ToDoubleLine], _seat.States.TakeLast(3));
        Assert.Equal((0, $"{_seat.PublicRoom.roomName}8-"), (_seat.Room.gameResult.coins, _seat.Online.GetGameNum()));
    }

    [Fact]
    public void A_draw_that_follows_the_end_without_a_countdown_is_watched_and_not_played()
    {
        _server.Tell("newGameState", "{'gameState':'Waiting','gameNum':7}");
        _server.Tell("newGameState", "{'gameState':'EndGame'}");
        _seat.States.Clear();

        // The connection was down while the next game counted down.
        _server.Tell("newGameState", "{'gameState':'ToLine','gameNum':8}");

        // Game 8 began without a Waiting state, so the player is told to wait for the next game
        // before seeing ToLine.
        Assert.Equal([WaitingNextGame, ToLine], _seat.States);
    }

    [Fact]
    public void Balls_count_down_to_the_jackpot_and_then_to_the_end()
    {
        _seat.PublicRoom.calloutsjackpot = 2;

        _server.Tell("nextBall", "{'ballsLeft':13,'ballsOnHype':[],'ballsCalled':[4,5]}");
        _server.Tell("nextBall", "{'ballsLeft':12.9,'ballsOnHype':[],'ballsCalled':[4,5,6]}");

        // Two balls called use up the jackpot limit of 2, leaving 0. The third is past it, so the
        // balls left are shown, with 12.9 cut to 12.
        Assert.Equal([CurrentGameInfo.BuildBallsLeftJackpot(0), CurrentGameInfo.BuildBallsLeft(12)], _seat.Infos);
    }

    [Fact]
    public void A_ranking_is_sent_only_when_it_beats_the_reported_one_of_this_pattern()
    {
        _server.Sent.Clear();
        _server.Tell("ranking", "{'playerId':'ann','ranking':7}");
        // Lower is better: 9 and 7 do not beat the reported 7, but 6 does. The new pattern clears
        // the comparison, so 9 is sent afterwards.
        Array.ForEach([9, 7, 6], _seat.Online.SendMyRanking);
        _server.Tell("newGameState", "{'gameState':'ToDoubleLine'}");
        _seat.Online.SendMyRanking(9);

        Assert.Equal(["sendMyRanking [6]", "sendMyRanking [9]"], _server.Sent);
    }

    [Fact]
    public void Chat_cannot_forge_a_log_line()
    {
        // In this verbatim string the escapes reach the JSON parser, which turns them into an
        // escape character and a line break. The log shows a space for each, keeping the message
        // on one line.
        _server.Tell("chatMessage", @"{'playerId':'b\u001bob','message':'hi\nError: forged'}");
        Assert.EndsWith("[CHAT] b ob : hi Error: forged", _game.LogLines.Last(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row breaks one expectation, such as text for a number, an absent or empty list of
    /// called balls, or ball 91 where numbers end at 90.
    /// </summary>
    [Theory]
    [InlineData("secondsLeft", "{'secondsLeft':'3'}")]
    [InlineData("nextBall", "{'ballsLeft':1,'ballsOnHype':[]}")]
    [InlineData("nextBall", "{'ballsLeft':1,'ballsOnHype':[],'ballsCalled':[]}")]
    [InlineData("nextBall", "{'ballsLeft':1,'ballsOnHype':[],'ballsCalled':[91]}")]
    [InlineData("roomData", "{'roomName':'R','playersInfo':[7]}")]
    [InlineData("playerJoinedRoom", "{'playerInfo':{'playerId':'bob'}}")]
    [InlineData("lobbyData", "{'totalPlayers':1,'numUpdate':1,'rooms':{}}")]
    [InlineData("friends", "{'friends':[{'isOnline':1}]}")]
    public void An_event_of_the_wrong_shape_fails_without_reaching_the_room(string name, string json)
    {
        Assert.Throws<JsonException>(() => _server.Tell(name, json));

        Assert.Empty(_seat.Infos);
    }
}
