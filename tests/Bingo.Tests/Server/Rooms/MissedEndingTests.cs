namespace Bingo.Tests;

/// <summary>Games that end while players who hold cards in them are away, told to those players when they are back.</summary>
public sealed class MissedEndingTests : GameServerTest
{
    /// <summary>A game that nobody claims in, to the next one's countdown.</summary>
    private static double WholeGame => 16 + 2 + 10 + 1 + ((Room.Callouts + 1) * Room.TimeCallouts);

    [Fact]
    public async Task A_player_away_over_games_in_which_others_dropped_too_is_told_how_their_own_ended()
    {
        var carol = await InRoom("carol");
        var game = (int)carol.Take().Single(heard => heard.Name == "roomData").Data["gameNum"]!;
        await Drop(await InRoom("ann", cards: 1), carol);
        Pass(WholeGame);
        await Drop(await InRoom("bob", cards: 1), carol);
        Pass(WholeGame);

        Assert.Equal([("EndGame", game)], Told(await InRoom("ann")));
    }

    [Fact]
    public async Task Only_the_private_rooms_left_last_keep_their_endings_for_those_who_were_away()
    {
        var room = Catalog.PrivateRooms[0];
        await LeaveAwaited("first");
        // More private rooms than are remembered, each left by a player who dropped holding cards.
        for (var i = 0; i < 1010; i++)
        {
            var player = await InLobby($"player {i}");
            await player.Do("joinOrCreateRoom", $"{room.RoomName}ROOM {i}", true, room.Type);
            await player.Do("buyCards", 1);
            player.Dispose();
        }
        Pass(WholeGame);
        await LeaveAwaited("last");

        Assert.Empty(Told(await InPrivateRoom("first")));
        Assert.Single(Told(await InPrivateRoom("last")));
    }

    /// <summary>The room shuts at the end of its game, with one card holder away, and is the newest one left.</summary>
    private async Task LeaveAwaited(string name)
    {
        var (player, witness) = (await InPrivateRoom(name), await InPrivateRoom(name + " witness"));
        await player.Do("buyCards", 1);
        await Drop(player, witness);
        await witness.Do("leaveRoom");
        Pass(WholeGame);
    }

    /// <summary>The password is the first word of the name, so that a witness shares the player's room.</summary>
    private async Task<RawClient> InPrivateRoom(string name)
    {
        var room = Catalog.PrivateRooms[0];
        var player = await InLobby(name);
        await player.Do("joinOrCreateRoom", room.RoomName + name.Split(' ')[0].ToUpperInvariant(), true, room.Type);
        await player.Do("playerProperties", Profile(name));
        return player;
    }

    /// <summary>The states, and their game numbers, told before the room's data.</summary>
    private static List<(string, int)> Told(RawClient player) =>
        [.. player.Take().TakeWhile(heard => heard.Name != "roomData").Where(heard => heard.Name == "newGameState")
            .Select(heard => ((string)heard.Data["gameState"]!, (int)heard.Data["gameNum"]!))];

    private static async Task Drop(RawClient player, RawClient witness)
    {
        player.Dispose();
        while (!(await witness.Hear()).Exists(heard => heard.Name == "playerLeavedRoom"))
            await Task.Delay(10);
    }
}
