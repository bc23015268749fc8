namespace Bingo.Game;

/// <summary>The game document: levels, rooms, boosters, objectives, bots and servers.</summary>
public sealed class GameInfo : Info<GameInfo>
{
    /// <summary>The newest client published; an older client is asked to update.</summary>
    public float version { get; set; }

    /// <summary>With the room group's suffix, the name of the lobby on the game server.</summary>
    public string? onlineVersion { get; set; }

    /// <summary>"D" for daily, "W" for every Monday, anything else for monthly.</summary>
    public string? periodStatisticsReset { get; set; }

    public int friendsResetDays { get; set; }
    public bool mandatoryEmailVerification { get; set; }
    public required InitialPlayer InitialPlayer { get; set; }

    /// <summary>What the player becomes at logout.</summary>
    public required InitialPlayer ResetPlayer { get; set; }

    /// <summary>The entry at index n describes level n.</summary>
    public required Level[] Levels { get; set; }

    public required NumCards[] NumCards { get; set; }
    public required Server[] Servers { get; set; }
    public required RoomGroup[] RoomGroups { get; set; }
    public required RoomProperties[] Rooms { get; set; }
    public required Booster[] Boosters { get; set; }
    public required RewardedAction[] RewardedActions { get; set; }
    public required Bot[] Bots { get; set; }
    public required RateApp RateApp { get; set; }

    /// <summary>The voice packs by locale number.</summary>
    public required AudioLocalization[] AudioLocalizations { get; set; }

    public required RoomProperties[] PrivateRooms { get; set; }

    /// <summary>Fills in the picture paths and addresses that a freshly parsed document leaves out.</summary>
    public static void CompleteGameInfo(GameInfo document)
    {
        foreach (var (number, level) in document.Levels.Index())
            level.imageWeb = Or(level.imageWeb, ContentAddress.LevelPicture(number));

        foreach (var room in document.Rooms)
        {
            var picture = $"{room.pathDir}/{room.pathName}";
            room.imagePath = Or(room.imagePath, picture);
            room.skylinePath = Or(room.skylinePath, $"{room.pathDir}/skyline");
            room.imageWeb = Or(room.imageWeb, ContentAddress.RoomPicture(room.pathName));
            if (room.collection.Length == 0)
                room.collection = [.. Enumerable.Range(1, RoomProperties.CollectionSize).Select(Item)];

            RoomItem Item(int number) => new() { path = $"{picture}0{number}" };
        }

        foreach (var bot in document.Bots)
            bot.imageWeb = ContentAddress.BotPicture(bot.imageWeb);

        static string Or(string given, string fallback) => given.Length > 0 ? given : fallback;
    }
}
