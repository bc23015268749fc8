/*
 * Sends the server what a broken or ill-meaning client might, and checks that it is refused,
 * limited or dropped while other players go on undisturbed. One client misbehaves, mostly through
 * Ask, whose non-null answer is a refusal, and a second one in the same room often shows what got
 * through. Where messages are counted, that witness is read once beforehand to clear away those of
 * the joining. The clock stands still unless a test calls Pass.
 */
using Bingo.Wire;

namespace Bingo.Tests;

public sealed class HostileClientTests : GameServerTest
{
    [Fact]
    public async Task Nothing_is_served_before_authentication()
    {
        var mallory = await Connect();
        object?[][] attempts =
        [
            ["authenticate", "mallory", "guess"], ["authenticate", "", ServerDefaults.ClientToken], ["authenticate"],
            ["join", Catalog.OnlineVersion, ""], ["joinOrCreateRoom", Room.RoomName, false, Room.Type],
            ["findFriends", new[] { "ann" }],
        ];

        foreach (var attempt in attempts)
            Assert.NotNull(await mallory.Ask(attempt));
        // Long enough for lobby lists to have come, had one of the attempts let her in.
        Pass(5);

        Assert.Empty(await mallory.Hear());
    }

    [Fact]
    public async Task Forged_ids_and_wild_values_are_refused_and_reach_nobody()
    {
        var (ann, mallory) = (await InRoom("ann"), await InRoom("mallory"));
        await ann.Hear();
        // Each entry is wrong in its own way: another player's id, a value out of range or of the
        // wrong type, a missing argument, a room that does not match, or an event that the server
        // itself sends.
        object?[][] attempts =
        [
            ["authenticate", "ann", ServerDefaults.ClientToken], ["join", "v", "ann"], ["join", new string('v', 65), "mallory"],
            ["playerProperties", Profile("ann")], ["playerProperties", Profile("mallory", new string('m', 101))],
            ["playerProperties", Profile("mallory", level: -1)], ["playerProperties", new { }], ["playerProperties", "mallory"],
            ["changePlayerLevel", "ann", 2], ["changePlayerLevel", "mallory", 1e300],
            ["buyCards", 0], ["buyCards", -3], ["buyCards", Catalog.MostCards + 1], ["buyCards", "2"], ["buyCards"],
            ["sendMyRanking", -1], ["sendChatSticker", -1], ["sendChatMessage", new { }], ["findFriends", new[] { 1 }],
            ["joinOrCreateRoom", "No such room", false, 0], ["joinOrCreateRoom", Room.RoomName, true, Room.Type],
            ["joinOrCreateRoom", Room.RoomName, false, (Room.Type + 1) % 3], ["newGameState", new { gameState = "Bingo" }],
        ];

        foreach (var attempt in attempts)
            Assert.False(await mallory.Ask(attempt) is null, string.Join(' ', attempt));

        // The clock has not moved since Ann was last read, so no countdown mixes in, and a message
        // here would come from an attempt.
        Assert.Empty(await ann.Hear());
    }

    [Fact]
    public async Task A_room_hears_only_so_much_of_one_player()
    {
        var (ann, mallory) = (await InRoom("ann"), await InRoom("mallory"));
        await ann.Hear();

        for (var i = 0; i < 50; i++)
        {
            // An emoji takes two UTF-16 units, so a plain cut at MaxChatLength would split the
            // first one. The text expected below ends before it, with no half character.
            await mallory.Ask("sendChatMessage", new string('x', OnlineRules.MaxChatLength - 1) + "🎉🎉");
            await mallory.Ask("buyCards", 1);
            await mallory.Ask("sendMyRanking", 5);
        }

        var heard = (await ann.Hear()).ToLookup(item => item.Name, item => item.Data);
        Assert.InRange(heard["chatMessage"].Count(), 1, 20);
        Assert.Equal(new string('x', OnlineRules.MaxChatLength - 1), (string?)heard["chatMessage"].First()["message"]);
        // Of fifty purchases three go through, the most for one player in a game, and the ranking
        // is passed on once.
        Assert.Equal((3, 1), (heard["totalCardsAndJackpot"].Count(), heard["ranking"].Count()));
    }

    [Fact]
    public async Task Characters_that_hide_or_reorder_text_are_taken_out_of_names_and_chat_lines_and_joiners_stay()
    {
        var ann = await InRoom("ann");
        var mallory = await InLobby("mallory");
        await mallory.Do("joinOrCreateRoom", Room.RoomName, false, Room.Type);
        await mallory.Do("playerProperties", Profile("mallory", "Mal\u202Elory\u200B"));
        // Direction marks and zero-width spaces vanish, while a line break or separator becomes a
        // space: "wp", a null, a newline and "see" come out as "wp see".
        await mallory.Do("sendChatMessage", "gg\u202E\u2066 wp\u0000\nsee\u2028you\u200B\uFEFF\U000E0041 👩\u200D💻 می\u200Cروم");

        var heard = (await ann.Hear()).ToLookup(item => item.Name, item => item.Data);
        var profile = heard["playerJoinedRoom"].Select(data => data["playerInfo"]!).Single(info => (string?)info["playerId"] == "mallory");
        Assert.Equal("Mallory", (string?)profile["playerName"]);
        // The joiners stay: they join emoji and the letters of Persian and Indic words.
        Assert.Equal("gg wp see you 👩\u200D💻 می\u200Cروم", (string?)heard["chatMessage"].Single()["message"]);
    }

    [Fact]
    public async Task Presence_is_told_only_so_often_to_one_client()
    {
        var mallory = await InLobby("mallory");
        var ids = Enumerable.Range(0, 1000).Select(i => $"friend {i}").ToArray();

        var answered = 0;
        for (var i = 0; i < 50; i++)
            answered += await mallory.Ask("findFriends", ids) is null ? 1 : 0;
        // Five seconds restore enough of the spent allowance for the one request below. A refused
        // request brings no friends message, hence answered + 1 in all.
        Pass(5);

        Assert.InRange(answered, 1, 20);
        Assert.Null(await mallory.Ask("findFriends", ids));
        Assert.Equal(answered + 1, (await mallory.Hear()).Count(heard => heard.Name == "friends"));
    }

    /// <summary>
    /// An unclosed array, a message of over 70,000 characters, and 20,000 small messages in a row.
    /// The last two are well formed, so it is size and number that end the connection.
    /// </summary>
    [Theory]
    [InlineData("42[\"sendChatMessage\"", 1, 0)]
    [InlineData("42[\"callLine\"]", 1, 70_000)]
    [InlineData("42[\"callLine\"]", 20_000, 0)]
    public async Task A_client_that_garbles_oversteps_or_floods_is_dropped_alone(string message, int times, int padding)
    {
        var (ann, mallory) = (await InRoom("ann"), await InRoom("mallory"));

        await mallory.IsDroppedAfter(Enumerable.Repeat(message + new string(' ', padding), times));

        await ann.Do("buyCards", 1);
    }

    [Fact]
    public async Task A_client_that_stops_reading_is_dropped_while_the_others_hear_everything()
    {
        await InRoom("stalled");
        var ann = await InRoom("ann");

        // Hours of games, until the network's buffers and then the server's backlog for the stalled client are full.
        var (isDropped, ballsLeft) = (false, 0);
        for (var stretch = 0; stretch < 250 && !isDropped; stretch++)
        {
            Pass(1800);
            foreach (var (name, data) in await ann.Hear())
            {
                // Only the stalled client shares the room with Ann, so a player who leaves is that
                // one.
                isDropped |= name == "playerLeavedRoom";
                if (name != "nextBall")
                    continue;
                // Nobody claims, so each game counts from Callouts - 1 down to 0, and after 0 the
                // next starts at Callouts - 1 again. A lost or repeated ball breaks the sequence.
                ballsLeft = (ballsLeft == 0 ? Room.Callouts : ballsLeft) - 1;
                Assert.Equal(ballsLeft, (int)data["ballsLeft"]!);
            }
        }

        Assert.True(isDropped);
    }

    [Fact]
    public async Task A_client_that_misses_its_heartbeat_is_dropped()
    {
        var beat = TimeSpan.FromMilliseconds(100);
        // Both times are 100 milliseconds here, because the two minutes of the shared server would
        // keep a silent client too long for a test.
        using var impatient = new TestServer(adjust: options => options with { Heartbeat = new(beat, beat) });
        using var silent = await RawClient.Connect(impatient.Address);

        await silent.IsDroppedAfter();
    }
}
