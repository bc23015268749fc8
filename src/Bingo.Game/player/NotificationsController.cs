using System.Globalization;

namespace Bingo.Game;

/// <summary>The kinds of queued popup. The values are stored in the local file.</summary>
public enum NotificationType
{
    /// <summary>num is the room and num2 the item.</summary>
    ChestRewardItem,

    /// <summary>num is the coins and num2 the tickets.</summary>
    ChestRewardCoins,

    /// <summary>num and text are the level.</summary>
    NewLevel,

    /// <summary>num is the bot's index and text its name.</summary>
    UnlockedFriend,

    /// <summary>num is the room's index and text its name.</summary>
    UnlockedRoom,

    CollectionCompleted,
}

/// <summary>One popup that the play screen owes the player. Its kind says what the other fields mean.</summary>
public sealed record Notification
{
    public NotificationType notificationType;
    public string? text;
    public int num;
    public int num2;
}

/// <summary>The queue of popups to show after a game. It is saved at every change, so it survives a restart.</summary>
public sealed class NotificationsController : Singleton<NotificationsController>
{
    public const string NotificationsFilePath = "/notifications.gd";

    private readonly Lock _lock = new();
    private List<Notification>? _notifications;

    /// <summary>The queue, oldest first; read from the file on first use.</summary>
    public List<Notification> Notifications
    {
        get
        {
            lock (_lock)
            {
                if (_notifications is null)
                    LoadNotifications();
                return _notifications ??= [];
            }
        }
    }

    private static string FilePath => App.Current.DataFolder + NotificationsFilePath;

    /// <summary>Uncalled on purpose: the play screen just takes the next notice, if any.</summary>
    public bool IsNotification() => Notifications.Count > 0;

    /// <summary>Takes the oldest entry out of the queue; null when it is empty.</summary>
    public Notification? GetNotification()
    {
        if (Notifications is not [var oldest, ..])
            return null;
        Notifications.RemoveAt(0);
        SaveNotifications();
        return oldest;
    }

    public void NewNotification(NotificationType kind, string? text, int num, int num2, bool first)
    {
        var entry = new Notification { notificationType = kind, text = text, num = num, num2 = num2 };
        Notifications.Insert(first ? 0 : Notifications.Count, entry);
        SaveNotifications();
    }

    /// <summary>Queues the level's own popup, then one for each bot and each room that it unlocks.</summary>
    public void NotifiqueNewLevel(int level)
    {
        var game = InfoController.Instance.GameInfo;
        NewNotification(NotificationType.NewLevel, level.ToString(CultureInfo.InvariantCulture), level, 0, first: false);
        foreach (var (index, bot) in game.Bots.Index().Where(bot => bot.Item.level == level))
            NewNotification(NotificationType.UnlockedFriend, bot.botName, index, 0, first: false);
        foreach (var (index, room) in game.Rooms.Index().Where(room => room.Item.level == level))
            NewNotification(NotificationType.UnlockedRoom, room.roomName, index, 0, first: false);
    }

    // These two are uncalled on purpose: a chest shows what it held by itself.
    public void NotifiqueNewChestItem(int room, int item) =>
        NewNotification(NotificationType.ChestRewardItem, "", room, item, first: true);

    public void NotifiqueNewChestReward(int coins, int tickets) =>
        NewNotification(NotificationType.ChestRewardCoins, "", coins, tickets, first: true);

    public void LoadNotifications()
    {
        try
        {
            _notifications = File.Exists(FilePath) ? NotificationsFile.Read(File.ReadAllBytes(FilePath)) : null;
        }
        catch (Exception error) when (error is InvalidDataException || SafeFile.IsFileError(error))
        {
            Log.Error($"Could not read {FilePath}: {error.Message}");
            SafeFile.MoveAside(FilePath);
        }
    }

    public void SaveNotifications() => SafeFile.TryWrite(FilePath, NotificationsFile.Write(Notifications));
}
