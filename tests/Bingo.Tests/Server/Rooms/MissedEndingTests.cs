using System.Text.Json.Nodes;
using Bingo.Wire;

namespace Bingo.Tests;

/// <summary>Games that end while players who hold cards in them are away, told to those players when they are back.</summary>
public sealed class MissedEndingTests : GameServerTest
{
    /// <summary>A game that nobody claims in, to the next one's countdown.</summary>
    private static double WholeGame => 16 + 2 + 10 + 1 + ((Room.Callouts + 1) * Room.TimeCallouts);

    [Fact]
    public async Task A_player_away_over_games_in_which_others_dropped_too_is_told_how_their_own_ended()
    {
        var (carol, ann) = (await InRoom("carol"), await LogIn("ann"));
        var game = GameOf(carol);
        await Drop(await InRoom(ann, cards: 1), carol);
        Pass(WholeGame);
        await Drop(await InRoom(await LogIn("bob"), cards: 1), carol);
        Pass(WholeGame);

        Assert.Equal([("EndGame", game)], Told(await InRoom(ann)));
    }

    [Fact]
    public async Task An_ending_is_told_only_to_a_connection_whose_ticket_proves_the_id()
    {
        var (carol, ann) = (await InRoom("carol"), await LogIn("ann"));
        var game = GameOf(carol);
        await Drop(await InRoom(ann, cards: 1), carol);
        Pass(WholeGame);

        // Under her id: with the client token only, with a ticket that is nobody's, and with another player's.
        foreach (var ticket in new[] { null, "not a ticket", (await LogIn("mallory")).Ticket })
        {
            var mallory = await InRoom(ann.Id, ticket: ticket);
            Assert.Empty(Told(mallory));
            await Drop(mallory, carol);
        }
        Assert.Equal([("EndGame", game)], Told(await InRoom(ann)));
    }

    [Fact]
    public async Task A_connection_that_does_not_prove_the_id_neither_plants_an_ending_nor_takes_the_players_place()
    {
        var (carol, ann) = (await InRoom("carol"), await LogIn("ann"));
        // A game that she never played, under her id while she is away.
        await Drop(await InRoom(ann.Id, cards: 1), carol);
        Pass(WholeGame);
        var own = await InRoom(ann, cards: 1);
        var heard = own.Take();
        Assert.Empty(Told(heard));
        var game = GameOf(heard);
        await Drop(own, carol);

        var mallory = await InLobby(ann.Id);
        Assert.Equal("That is another player's id", await mallory.Ask("joinOrCreateRoom", Room.RoomName, false, Room.Type));
        Pass(WholeGame);
        Assert.Equal([("EndGame", game)], Told(await InRoom(ann)));
    }

    [Fact]
    public async Task Cards_bought_under_a_proven_id_are_neither_bought_over_nor_claimed_with_by_another_connection()
    {
        // Carol keeps the room and its game going while Ann is out of it.
        var (carol, ann) = (await InRoom("carol"), await LogIn("ann"));
        var own = await InRoom(ann, cards: 1);
        await own.Do("leaveRoom");
        own.Dispose();
        var mallory = await Connect();
        while (await mallory.Ask("authenticate", ann.Id, ServerDefaults.ClientToken) is not null)
            await Task.Delay(10);
        await mallory.Do("join", Catalog.OnlineVersion, ann.Id);
        await mallory.Do("joinOrCreateRoom", Room.RoomName, false, Room.Type);

        Assert.NotNull(await mallory.Ask("buyCards", 1));
        Pass(OnlineRules.CountdownSeconds + 2);
        Assert.NotNull(await mallory.Ask("callLine"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Purchases_under_an_id_without_its_ticket_leave_the_player_all_of_their_own(bool isAwayFromHerGame)
    {
        var (carol, ann) = (await InRoom("carol"), await LogIn("ann"));
        if (isAwayFromHerGame)
        {
            // She drops with cards, and the room is in its next game by the time that the other connection comes.
            await Drop(await InRoom(ann, cards: 1), carol);
            Pass(WholeGame);
        }
        var mallory = await InRoom(ann.Id);
        await BuyAll(mallory);

        var own = await InRoom(ann);
        await mallory.IsDroppedAfter();
        await BuyAll(own);
    }

    [Fact]
    public async Task A_line_claimed_under_an_id_without_its_ticket_leaves_the_players_own_card_its_claim()
    {
        var (carol, ann) = (await InRoom("carol"), await LogIn("ann"));
        var mallory = await InRoom(ann.Id, cards: 1);
        Pass(OnlineRules.CountdownSeconds + 2);
        await mallory.Do("callLine");

        // She comes while others with the same ball may still claim it.
        var own = await InRoom(ann, cards: 1);
        await own.Do("callLine");
        Assert.Equal("No card to claim with", await own.Ask("callLine"));
        var winners = (await carol.Hear()).FindLast(heard => heard.Name == "gameWinners").Data["gameWinners"]!;
        Assert.Equal([ann.Id, ann.Id], winners["lines"]!.AsArray().Select(id => (string)id!));
    }

    [Fact]
    public async Task Only_the_private_rooms_left_last_keep_their_endings_for_those_who_were_away()
    {
        await LeaveAwaited("first");
        await LeaveRooms(1010, _ => Catalog.OnlineVersion);
        await LeaveAwaited("last");

        Assert.Empty(Told(await InPrivateRoom("first")));
        Assert.Single(Told(await InPrivateRoom("last")));
    }

    [Fact]
    public async Task Lobbies_of_made_up_versions_keep_no_endings_and_push_out_none_of_the_game()
    {
        const string MadeUp = "made up";
        await LeaveAwaited("first");
        await LeaveAwaited("second", MadeUp);
        await LeaveRooms(1010, i => $"{MadeUp} {i % 20}");

        Assert.Single(Told(await InPrivateRoom("first")));
        Assert.Empty(Told(await InPrivateRoom("second", MadeUp)));
    }

    /// <summary>A player with cards drops from private rooms of the lobbies of those versions, and their games end.</summary>
    private async Task LeaveRooms(int count, Func<int, string> version)
    {
        var (room, player) = (Catalog.PrivateRooms[0], await LogIn("away"));
        for (var i = 0; i < count; i++)
        {
            var client = await InLobby(player, version(i));
            await client.Do("joinOrCreateRoom", $"{room.RoomName}ROOM {i}", true, room.Type);
            await client.Do("buyCards", 1);
            client.Dispose();
        }
        Pass(WholeGame);
    }

    /// <summary>The room shuts at the end of its game, with one card holder away, and is the newest one left.</summary>
    private async Task LeaveAwaited(string name, string? version = null)
    {
        var (player, witness) = (await InPrivateRoom(name, version), await InPrivateRoom(name + " witness", version));
        await player.Do("buyCards", 1);
        await Drop(player, witness);
        await witness.Do("leaveRoom");
        Pass(WholeGame);
    }

    /// <summary>The password is the first word of the name, so that a witness shares the player's room.</summary>
    private async Task<RawClient> InPrivateRoom(string name, string? version = null)
    {
        var (room, guest) = (Catalog.PrivateRooms[0], await LogIn(name));
        var player = await InLobby(guest, version);
        await player.Do("joinOrCreateRoom", room.RoomName + name.Split(' ')[0].ToUpperInvariant(), true, room.Type);
        await player.Do("playerProperties", Profile(guest.Id));
        return player;
    }

    private static int GameOf(RawClient player) => GameOf(player.Take());

    private static int GameOf(List<(string Name, JsonNode Data)> heard) =>
        (int)heard.Single(one => one.Name == "roomData").Data["gameNum"]!;

    private static List<(string, int)> Told(RawClient player) => Told(player.Take());

    /// <summary>The states, and their game numbers, told before the room's data.</summary>
    private static List<(string, int)> Told(List<(string Name, JsonNode Data)> heard) =>
        [.. heard.TakeWhile(one => one.Name != "roomData").Where(one => one.Name == "newGameState")
            .Select(one => ((string)one.Data["gameState"]!, (int)one.Data["gameNum"]!))];

    /// <summary>Makes every purchase that a player may make in one game, and sees the next one refused.</summary>
    private static async Task BuyAll(RawClient player)
    {
        for (var purchase = 0; purchase < 3; purchase++)
            await player.Do("buyCards", 1);
        Assert.Equal("Too many purchases", await player.Ask("buyCards", 1));
    }

    private static async Task Drop(RawClient player, RawClient witness)
    {
        player.Dispose();
        while (!(await witness.Hear()).Exists(heard => heard.Name == "playerLeavedRoom"))
            await Task.Delay(10);
    }
}
