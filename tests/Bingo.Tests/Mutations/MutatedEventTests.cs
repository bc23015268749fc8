/*
 * Sends spoiled game server events to the real play screen, and garbled bytes to the packet
 * decoder. OneGame scripts a whole game in order, from the lobby data to its end. The first test
 * plays it over and over through scripted sockets, where its local function Tell delivers an
 * event, handles a refusal as the real connection would and checks the state after it. The second
 * test needs no game: it only asks that decoding copes with any bytes.
 */
using System.Text;
using System.Text.Json;
using Bingo.Wire;

namespace Bingo.Tests;

/// <summary>A game server that sends nonsense to the real play screen.</summary>
public sealed class MutatedEventTests(ITestOutputHelper output)
{
    /// <summary>
    /// Written with single quotes for legibility; they are exchanged for double ones before the
    /// text is used as JSON.
    /// </summary>
    private const string Bob =
        "{'playerId':'bob','playerName':'Bob','avatar':3,'fbPicture':'','level':2,"
        + "'totalBingos':1,'totalDoubles':2,'totalLines':3}";

    private const string Totals = "'jackpotTotalCards':503,'gameTotalCards':3";
    private const string Winners = "'gameWinners':{'lines':['ann','bob'],'doubles':['ann'],'bingos':['ann'],'jackpots':['ann']}";

    /// <summary>
    /// The order is that of a real game, so each event meets the state it expects unless an earlier
    /// one was spoiled. In the interpolated entries a doubled brace stands for a single one in the
    /// JSON.
    /// </summary>
    private static readonly IReadOnlyList<(string Name, string Json)> OneGame =
    [
        ("lobbyData", "{'totalPlayers':2,'numUpdate':1,'rooms':"
            + "[{'roomName':'R','numPlayers':1,'maxPlayers':50,'jackpot':500,'gameState':'Line'}]}"),
        ("friends", "{'friends':[{'userId':'bob','isOnline':true,'room':'R'}]}"),
        ("roomData", $"{{'roomName':'R','playersInfo':[{Bob}],'gameState':'Waiting','gameNum':7,{Totals},'gameWinners':{{}}}}"),
        ("secondsLeft", "{'secondsLeft':3}"),
        ("playerJoinedRoom", $"{{'playerInfo':{Bob}}}"),
        ("totalCardsAndJackpot", $"{{{Totals}}}"),
        ("newGameState", "{'gameState':'ToLine','gameNum':7}"),
        ("nextBall", "{'ballsLeft':2,'ballsOnHype':[1,2],'ballsCalled':[4,5],'gameNum':7}"),
        ("ranking", "{'playerId':'bob','ranking':4}"),
        ("chatMessage", "{'playerId':'bob','message':'hi'}"),
        ("chatSticker", "{'playerId':'bob','sticker':1}"),
        ("gameWinners", $"{{{Winners}}}"),
        ("newGameState", "{'gameState':'Line','playerId':'bob'}"),
        ("newGameState", "{'gameState':'ToDoubleLine'}"),
        ("changePlayerLevel", "{'playerId':'bob','level':3}"),
        ("newGameState", "{'gameState':'ToBingo'}"),
        ("newGameState", "{'gameState':'Bingo','playerId':'ann'}"),
        ("playerLeavedRoom", "{'playerId':'bob'}"),
        ("newGameState", "{'gameState':'EndGame'}"),
    ];

    [Fact]
    public void A_mutated_event_is_used_or_takes_the_error_path_and_the_game_goes_on()
    {
        using var game = new TestGame();
        var sockets = new ScriptedSockets();
        // Has to be provided before the room is entered, so that the game connects to the scripted
        // socket.
        game.App.Provide<ISocketConnector>(sockets);
        // The id is the "ann" named among the winners in the script. The room is the first online
        // one, since an offline room would not listen to the server.
        game.EnterRoom(prepare: player => (player.playerId, player.selectedRoom) =
            ("ann", Array.FindIndex(InfoController.Instance.GameInfo.Rooms, room => room.online)));
        var (player, room, mutator) = (PlayerController.Instance.Player, RoomController.Instance, new Mutator(seed: 1));
        var (mutated, refused) = (0, 0);
        sockets.Last.Welcome();

        for (var round = LongRun.Rounds(12, 1500); round > 0; round--)
        {
            (player.tickets, player.coins) = (10, 10);
            foreach (var (name, json) in OneGame.Select(sent => (sent.Name, sent.Json.Replace('\'', '"'))))
            {
                // Half of the events are sent unchanged, so that the game gets far enough for the
                // spoiled ones to matter.
                var sent = mutator.OneIn(2) ? json : mutator.Spoil(json);
                // Spoiling may happen to give the same text back, which does not count as a
                // change.
                mutated += sent == json ? 0 : 1;
                Mutator.Try($"{name} {sent}", () => Tell(name, sent));
                // The countdown is when a card can be bought. A spoiled event may have hidden or
                // disabled the button, in which case the round goes on without a card.
                if (name == "secondsLeft" && game.Shows("buy.1") && game.CanClick(game.Find("buy.1")))
                {
                    game.Click("buy.1");
                    // Marks the line and the bingo as won, in keeping with the script, which lists
                    // ann among the winners of both.
                    room.gameResult.line = room.gameResult.bingo = true;
                }
            }
            // Drawing the screen checks that what the events left behind can also be shown.
            game.Draw();

            // Once the server makes sense again, the player gets to the next game's buy panel.
            Tell("newGameState", "{'gameState':'EndGame'}");
            Tell("newGameState", "{'gameState':'Waiting','gameNum':7}");
            game.GoThroughTheEnd();
            // The round began with 10 coins and spends none, so less than 10 means that a prize
            // was negative or overflowed.
            Assert.InRange(player.coins, 10, int.MaxValue);
        }
        // At least one event must be refused and at least one changed event accepted, so that both
        // paths are known to have run.
        Assert.InRange(refused, 1, mutated - 1);
        output.WriteLine($"{mutated} mutated events, {refused} refused");

        void Tell(string name, string json)
        {
            try
            {
                sockets.Last.Tell(name, json);
            }
            catch (JsonException)
            {
                // As the real socket reports it. Any other exception is a fault of the game's.
                refused++;
                // The failure must show the server error and then, after the retry pause, lead to
                // a new connection. From then on Last is the new socket, which has to be welcomed
                // before more events are sent. One second is added to the pause as a margin.
                sockets.Last.Fail();
                Assert.True(game.Shows("network.serverError"));
                game.RunUntil(() => sockets.Last.IsOpening, seconds: NodeManager.RetryPause + 1);
                sockets.Last.Welcome();
            }
            game.Frame();
            // Checked after each event, accepted or refused, so that a bad ball or prize is caught
            // at the event that brought it in.
            Assert.All(room.GetBallsCalled(), ball => Assert.InRange(ball, 1, 90));
            Assert.All(room.GetCoinsRewards().Values, prize => Assert.InRange(prize, 0, int.MaxValue));
        }
    }

    [Fact]
    public void A_garbled_message_is_no_packet_or_one_that_can_be_read()
    {
        var mutator = new Mutator(seed: 2);
        var (rounds, packets) = (LongRun.Rounds(3000, 1_000_000), 0);
        for (var round = 0; round < rounds; round++)
        {
            var (name, json) = mutator.Pick(OneGame);
            // A complete event message with its name and one argument, garbled only after
            // encoding, so that even the UTF-8 can be broken.
            var message = mutator.Garble(Encoding.UTF8.GetBytes($"42/,12['{name}',{json}]".Replace('\'', '"')));
            // Hexadecimal text reports the bytes exactly, even where they are not valid
            // characters.
            Mutator.Try(Convert.ToHexString(message), () =>
            {
                // The pattern reads the kind, name and arguments, so a packet that decodes but
                // cannot be read would throw here. A null result simply does not match.
                if (SocketIoPacket.Decode(message) is { Kind: PacketKind.Event, EventName.Length: > 0, Arguments.Count: > 0 })
                    packets++;
            });
        }
        // Some messages must survive as events and some must not, or the garbling was too strong
        // or too weak to test anything.
        Assert.InRange(packets, 1, rounds - 1);
        output.WriteLine($"{rounds} garbled messages, {packets} still events");
    }
}
