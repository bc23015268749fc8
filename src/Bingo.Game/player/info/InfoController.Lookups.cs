namespace Bingo.Game;

// What the game document says of room groups, rooms, boosters, bots and levels.
public sealed partial class InfoController
{
    /// <summary>The index of the selected room group.</summary>
    public int RoomGroup { get; private set; }

    /// <summary>Selects the first group that serves the player. When none does, the selection stays.</summary>
    public void SelectRoomGroupByLocaleContinentAndCountry(string locale, string continent, string? country)
    {
        Log.Info($"[Room Groups] locale:{locale} continent:{continent} country:{country}");
        var match = Array.FindIndex(GameInfo.RoomGroups, group => group.Serves(locale, continent, country));
        if (match < 0)
            return;
        RoomGroup = match;
        Log.Info($"[Room Group] Selected Room Group: {match}");
    }

    public RoomGroup GetRoomGroup() => GameInfo.RoomGroups[RoomGroup];

    public RoomGroup[] GetRoomGroups() => GameInfo.RoomGroups;

    /// <summary>Uncalled on purpose: the rules take the group itself, not its index.</summary>
    public int GetRoomGroupNum() => RoomGroup;

    public void SetRoomGroup(int group) => RoomGroup = group;

    public Server GetServer() => GameInfo.Servers[GetRoomGroup().server];

    public RoomProperties GetRoomProperties(int nroom, bool isPublic) =>
        (isPublic ? GameInfo.Rooms : GameInfo.PrivateRooms)[nroom];

    public Picture getRoomTexture(int room, bool isPublic) => Resources.Picture(GetRoomProperties(room, isPublic).imagePath);

    public Picture getRoomSprite(int room, bool isPublic) => getRoomTexture(room, isPublic);

    public Picture getColletionableTexture(int room, int item) => Resources.Picture(GameInfo.Rooms[room].collection[item].path);

    public Picture getBotTexture(int bot) => Resources.Picture(GameInfo.Bots[bot].texture);

    public Booster getBoosterByType(BoosterType type) => boostersByType[type];

    public int GetLevelReward(int level) => LevelOrLast(level).ticketsReward;

    public string GetLevelImageWeb(int level) => LevelOrLast(level).imageWeb;

    /// <summary>The name that players see for a room as the game server names it; the id itself for an unknown room.</summary>
    public string GetLocalizedRoomName(string roomId)
    {
        if (Array.FindIndex(GameInfo.Rooms, room => room.roomName == roomId) is >= 0 and var number)
            return Localization.Translate($"roomname.{number}");

        // A private room is named by its kind followed by its password.
        var kind = Array.FindIndex(GameInfo.PrivateRooms, room => roomId.StartsWith(room.roomName, StringComparison.Ordinal));
        return kind >= 0 ? Localization.Translate($"roomname.private.{kind}") : roomId;
    }

    private Level LevelOrLast(int level) => GameInfo.Levels[Math.Clamp(level, 0, GameInfo.Levels.Length - 1)];
}
