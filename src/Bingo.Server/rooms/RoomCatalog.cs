using System.Text.Json;
using Bingo.Content;

namespace Bingo.Server;

/// <summary>What the game server needs of one room of the game document, with the document's defaults.</summary>
internal sealed record RoomRules(
    string RoomName = "???",
    int Type = 0,
    bool Online = false,
    int MaxPlayers = 50,
    int Callouts = 60,
    int CalloutsJackpot = 45,
    double TimeCallouts = 4)
{
    public int Balls => Type switch { 1 => 90, 2 => 60, _ => 75 };
}

/// <summary>Which room a player asks for. A private room's name ends with its password, so it is never shown or logged.</summary>
internal readonly record struct RoomKey(string Name, bool IsPrivate, int Type);

/// <summary>The parts of the game document that say which rooms can be played online.</summary>
internal sealed record RoomCatalog(
    string OnlineVersion,
    RoomCatalog.Group[] RoomGroups,
    RoomCatalog.CardOption[] NumCards,
    RoomRules[] Rooms,
    RoomRules[] PrivateRooms)
{
    public int MostCards => NumCards.Max(option => option.Cards);

    public static RoomCatalog Load()
    {
        using var document = BuiltInContent.Open("Info/GameInfo_v00002.json")!;
        return JsonSerializer.Deserialize<RoomCatalog>(document, JsonSerializerOptions.Web)!;
    }

    public bool IsPublished(string version) => RoomGroups.Any(group => OnlineVersion + group.Sufix == version);

    public RoomRules? Find(RoomKey key) =>
        (key.IsPrivate ? PrivateRooms : Rooms).FirstOrDefault(room => room.Online && room.Type == key.Type
            && (key.IsPrivate ? key.Name.StartsWith(room.RoomName, StringComparison.Ordinal) : key.Name == room.RoomName));

    public sealed record Group(string Sufix = "");

    public sealed record CardOption(int Cards = 0);
}
