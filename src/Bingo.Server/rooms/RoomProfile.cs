/*
 * Holds what a room knows of a player as an immutable record, built from the JSON that describes
 * the player. Changes come as copies, so a caller must keep what Winning returns.
 */
using System.Text.Json;
using Bingo.Wire;

namespace Bingo.Server;

/// <summary>How a player appears to the others in a room.</summary>
internal sealed record RoomProfile(
    string PlayerId,
    string PlayerName,
    int Avatar,
    string FbPicture,
    int Level,
    int TotalBingos,
    int TotalDoubles,
    int TotalLines)
{
    private const int MaxNameLength = 100;
    private const int MaxAddressLength = 2048;
    /// <summary>
    /// An int ends at 2,147,483,647, so a total read at this limit can still be raised by wins
    /// without overflowing.
    /// </summary>
    private const int MaxTotal = 1_000_000_000;

    public static RoomProfile Read(JsonElement player) => new(
        player.Field("playerId").TextUpTo(ClientValues.MaxIdLength),
        ShownText.Cleaned(player.Field("playerName").TextUpTo(MaxNameLength)),
        player.Field("avatar").AsInt(),
        player.Field("fbPicture").TextUpTo(MaxAddressLength),
        player.Field("level").Between(0, ClientValues.MaxLevel),
        player.Field("totalBingos").Between(0, MaxTotal),
        player.Field("totalDoubles").Between(0, MaxTotal),
        player.Field("totalLines").Between(0, MaxTotal));

    /// <summary>
    /// A Line claim turns 4 total lines into 5 and leaves the rest. Any state but the two named
    /// counts as a bingo.
    /// </summary>
    public RoomProfile Winning(GameState claim) => claim switch
    {
        GameState.Line => this with { TotalLines = TotalLines + 1 },
        GameState.DoubleLine => this with { TotalDoubles = TotalDoubles + 1 },
        _ => this with { TotalBingos = TotalBingos + 1 },
    };
}
