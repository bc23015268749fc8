/*
 * Plays games against a test server and checks what its clients hear: claims, the jackpot, the
 * draw of the balls, full and private rooms, and a leap of the clock. Each test brings players in
 * by the steps of GameServerTest and moves the game on with Pass, as the server runs on a manual
 * clock. Ask gives null for success or else the refusal. Take and Hear hand over what a client
 * heard since the last reading, so a reading also sets where the next begins.
 */
using System.Text.Json.Nodes;
using Bingo.Wire;

namespace Bingo.Tests;

public sealed class GameRoomTests : GameServerTest
{
    /// <summary>
    /// Seconds that take a new room past its whole count, from 14 down to 0, and into ToLine, where
    /// a line can be claimed.
    /// </summary>
    private const int Countdown = 16;

    [Theory]
    [InlineData("2")]
    [InlineData("4")]
    public async Task A_stock_client_plays_a_game_to_the_jackpot(string version)
    {
        var ann = Keep(new StockClient(version, Server.Address));
        Assert.NotNull(await ann.Ask("authenticate", "ann", "wrong"));
        await ann.Do("authenticate", "ann", ServerDefaults.ClientToken);
        await ann.Do("join", Catalog.OnlineVersion, "ann");
        await ann.Do("joinOrCreateRoom", Room.RoomName, false, Room.Type);
        // Emptied here, so that the count checked below starts at 14 and not with the secondsLeft
        // of the joining.
        var joined = ann.Take();
        Assert.Equal(["lobbyData", "roomData", "secondsLeft"], joined.Select(heard => heard.Name));
        await ann.Do("playerProperties", Profile("ann"));
        await ann.Do("buyCards", 2);
        await ann.Do("sendChatMessage", "olé 🎉");

        Pass(Countdown);
        foreach (var claim in new[] { "callLine", "callDouble", "callBingo" })
        {
            Pass(Room.TimeCallouts);
            await ann.Do(claim);
            Pass(5);
        }
        Pass(10);

        var game = await ann.Hear();
        Assert.Equal("olé 🎉", Values<string>(game, "chatMessage", "message").Single());
        // The 15 at the end belongs to the next game's count, which begins within the last ten
        // seconds passed.
        Assert.Equal([.. Enumerable.Range(0, 15).Reverse(), 15], Values<int>(game, "secondsLeft", "secondsLeft"));
        Assert.Equal(
            "ToLine nextBall gameWinners Line ToDoubleLine nextBall gameWinners DoubleLine "
            + "ToBingo nextBall gameWinners Bingo EndGame Waiting",
            string.Join(' ', game.Where(heard => heard.Name is "newGameState" or "nextBall" or "gameWinners")
                .Select(heard => (string?)heard.Data["gameState"] ?? heard.Name)));
        Assert.Equal(
            """{"lines":["ann"],"doubles":["ann"],"bingos":["ann"],"jackpots":["ann"]}""",
            LastWinners(game).ToJsonString());
        // Two cards raise the jackpot count from 500 to 502, and winning it sets it back to 500.
        Assert.Equal([502, 500], Values<int>(game, "totalCardsAndJackpot", "jackpotTotalCards"));
        Assert.NotEqual((int)joined[1].Data["gameNum"]!, Values<int>(game, "newGameState", "gameNum").Last());
    }

    [Theory]
    [InlineData(0, 1, 500)]
    [InlineData(1, 0, 501)]
    public async Task The_jackpot_is_won_up_to_its_last_ball_and_otherwise_grows(int ballsBeyond, int winners, int nextJackpot)
    {
        var ann = await InRoom("ann", cards: 1);
        Pass(Countdown);
        await ann.Do("callLine");
        Pass(5);
        await ann.Do("callDouble");
        // Five seconds see the double's pause out, and the rest is the draw for the bingo. With
        // ballsBeyond 0 the claim still wins the jackpot; with 1 it comes one ball too late, and
        // the single card leaves the count at 501.
        Pass(5 + ((Room.CalloutsJackpot + ballsBeyond) * Room.TimeCallouts));
        await ann.Do("callBingo");
        Assert.Equal(winners, LastWinners(ann.Take())["jackpots"]!.AsArray().Count);

        // The count outlasts the room, which goes with its last player.
        await ann.Do("leaveRoom");
        await ann.Do("joinOrCreateRoom", Room.RoomName, false, Room.Type);
        Assert.Equal(nextJackpot, Values<int>(ann.Take(), "roomData", "jackpotTotalCards").Single());
    }

    [Fact]
    public async Task An_unclaimed_game_draws_each_ball_once_and_ends()
    {
        var ann = await InRoom("ann");
        Pass(Countdown + ((Room.Callouts + 1) * Room.TimeCallouts) + 2);

        var game = await ann.Hear();
        var last = game.Last(heard => heard.Name == "nextBall").Data;
        var (called, drum) = (last["ballsCalled"]!.AsArray().GetValues<int>(), last["ballsOnHype"]!.AsArray().GetValues<int>());
        Assert.Equal(Enumerable.Range(0, Room.Callouts).Reverse(), Values<int>(game, "nextBall", "ballsLeft"));
        // The balls called and those still in the drum make up 1 to Room.Balls. Sorting keeps
        // duplicates, so a ball drawn twice would fail here just as a missing one would.
        Assert.Equal(Enumerable.Range(1, Room.Balls), called.Concat(drum).Order());
        Assert.Equal(["ToLine", "EndGame"], Values<string>(game, "newGameState", "gameState"));
        Assert.NotNull(await ann.Ask("buyCards", 1));
    }

    [Fact]
    public async Task A_claim_needs_its_pattern_in_play_and_a_card_that_has_not_claimed_it()
    {
        var (ann, watcher) = (await InRoom("ann", cards: 2), await InRoom("watcher"));
        Assert.NotNull(await ann.Ask("callLine"));
        Pass(Countdown);

        Assert.NotNull(await watcher.Ask("callLine"));
        Assert.NotNull(await ann.Ask("callBingo"));
        // Two cards give two claims of the same line, and the third finds no card left.
        await ann.Do("callLine");
        await ann.Do("callLine");
        Assert.NotNull(await ann.Ask("callLine"));

        Assert.Equal(["ann", "ann"], LastWinners(await watcher.Hear())["lines"]!.AsArray().GetValues<string>());
    }

    [Fact]
    public async Task A_full_room_refuses_newcomers_but_not_a_player_coming_back_over_a_new_connection()
    {
        var first = await InRoom("player 0", cards: 1);
        for (var i = 1; i < Room.MaxPlayers; i++)
            await InRoom($"player {i}");
        var late = await InLobby("late");
        Assert.NotNull(await late.Ask("joinOrCreateRoom", Room.RoomName, false, Room.Type));

        // The known id gets into the full room, and its first connection is dropped. Nothing is
        // bought here, so the claim below rests on the card bought over the first connection.
        var back = await InRoom("player 0");
        await first.IsDroppedAfter();
        Pass(Countdown);
        await back.Do("callLine");

        // Another version has a lobby of its own, where the room of the same name still has
        // places.
        var elsewhere = await InLobby("late", "another version");
        await elsewhere.Do("joinOrCreateRoom", Room.RoomName, false, Room.Type);
    }

    [Fact]
    public async Task A_private_room_is_not_listed_and_nothing_sent_to_others_holds_its_password()
    {
        var (ann, bob) = (await InLobby("ann"), await InLobby("bob"));
        var room = Catalog.PrivateRooms[1];
        await ann.Do("joinOrCreateRoom", room.RoomName + "SESAME", true, room.Type);
        Pass(4);
        // The cast keeps the array of ids a single argument instead of letting it be spread over
        // several.
        await bob.Do("findFriends", (object)new[] { "ann" });

        var heard = bob.Take();
        Assert.Equal(["lobbyData", "lobbyData", "lobbyData", "friends"], heard.Select(item => item.Name));
        Assert.Empty(heard[^2].Data["rooms"]!.AsArray());
        Assert.Equal(room.RoomName, (string?)heard[^1].Data["friends"]![0]!["room"]);
    }

    [Fact]
    public async Task A_jump_of_the_clock_takes_one_step_and_drops_nobody()
    {
        var ann = await InRoom("ann");
        ann.Take();

        // Done in one leap, as Pass would walk the three days in half-second steps and play the
        // games between.
        Clock.Advance(TimeSpan.FromDays(3));

        Assert.Equal([14], Values<int>(await ann.Hear(), "secondsLeft", "secondsLeft"));
    }

    private static IEnumerable<T> Values<T>(List<(string Name, JsonNode Data)> heard, string name, string key) =>
        heard.Where(item => item.Name == name).Select(item => item.Data[key]!.GetValue<T>());

    private static JsonNode LastWinners(List<(string Name, JsonNode Data)> heard) =>
        heard.Last(item => item.Name == "gameWinners").Data["gameWinners"]!;
}
