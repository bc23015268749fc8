using System.Text.Json;
using Bingo.Wire;

namespace Bingo.Game;

public partial class MultiplayerController
{
    /// <summary>A player of a room.</summary>
    /// <param name="FbPicture">The address of the player's social-network picture, if there is one.</param>
    public sealed record PlayerInfo(
        string PlayerId,
        string PlayerName,
        int Avatar,
        string? FbPicture,
        int Level,
        int TotalBingos,
        int TotalDoubleLines,
        int TotalLines)
    {
        public static PlayerInfo Read(JsonElement player) => new(
            player.Field("playerId").AsText() ?? "",
            player.Field("playerName").AsText() ?? "",
            player.Field("avatar").AsInt(),
            player.Field("fbPicture").AsText(),
            player.Field("level").AsInt(),
            player.Field("totalBingos").AsInt(),
            player.Field("totalDoubles").AsInt(),
            player.Field("totalLines").AsInt());

        public Dictionary<string, object?> ToDictionary() => new()
        {
            ["playerId"] = PlayerId,
            ["playerName"] = PlayerName,
            ["avatar"] = Avatar,
            ["fbPicture"] = FbPicture,
            ["level"] = Level,
            ["totalBingos"] = TotalBingos,
            ["totalDoubles"] = TotalDoubleLines,
            ["totalLines"] = TotalLines,
        };
    }

    /// <summary>One room of the lobby list.</summary>
    /// <param name="Jackpot">The card count on which the jackpot prize is based.</param>
    public sealed record RoomInfo(string? Name, int PlayerCount, byte MaxPlayers, int Jackpot, GameState GameState)
    {
        public static RoomInfo Read(JsonElement room) => new(
            room.Field("roomName").AsText(),
            room.Field("numPlayers").AsInt(),
            unchecked((byte)room.Field("maxPlayers").AsInt()),
            room.Field("jackpot").AsInt(),
            NodeManager.CastGameState(room.Field("gameState").AsText()));
    }

    /// <summary>Whether a friend is on the game server, and in which room. What the server left out is empty.</summary>
    public sealed record FriendInfo(string UserId, bool IsOnline, string Room)
    {
        public bool IsInRoom => IsOnline && Room.Length > 0;

        public static FriendInfo Read(JsonElement friend) => new(
            friend.Optional("userId")?.AsText() ?? "",
            friend.Optional("isOnline")?.AsFlag() ?? false,
            friend.Optional("room")?.AsText() ?? "");
    }
}
