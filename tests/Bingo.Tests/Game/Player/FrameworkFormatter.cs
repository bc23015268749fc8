/*
 * Writes and reads BinaryFormatter streams, so that tests can set the game's own file code against
 * the framework's. Write and Read give the formatter a Names binder that translates class names:
 * on writing it strips the prefix of the nested classes, and on reading it turns names from the
 * Bingo.Game assembly back into them. The nested types carry the data, and their field names,
 * field order and printed text are what the tests compare.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using System.Text.RegularExpressions;

#pragma warning disable SYSLIB0011 // It reads only what the tests themselves wrote.

namespace Bingo.Tests;

/// <summary>The framework's own MS-NRBF formatter, with classes declared as the files on players' devices have them.</summary>
public static class FrameworkFormatter
{
    /// <summary>
    /// The formatter stores an enum value as its number, so the order of the names decides what a
    /// stored 0, 1 or 2 means.
    /// </summary>
    public enum ActionState { Todo, Done, Collected }

    public enum AppRated { NotYet, DontAskMore, Contact, Done }

    public enum NotificationType
    {
        ChestRewardItem,
        ChestRewardCoins,
        NewLevel,
        UnlockedFriend,
        UnlockedRoom,
        CollectionCompleted,
    }

    /// <summary>Writes the classes below without a namespace; <paramref name="rootName"/> renames the root's class.</summary>
    public static byte[] Write(object root, string? rootName = null)
    {
        using var bytes = new MemoryStream();
        new BinaryFormatter { Binder = new Names(root.GetType(), rootName) }.Serialize(bytes, root);
        return bytes.ToArray();
    }

    public static T Read<T>(byte[] bytes) =>
        (T)new BinaryFormatter { Binder = new Names(typeof(T), null) }.Deserialize(new MemoryStream(bytes));

    [Serializable]
    public sealed class Player
    {
        /// <summary>
        /// Declaration order matters down to the last field: the player file test expects the
        /// member names in the file in exactly this order.
        /// </summary>
        public string? playerId, playerName, locale;
        public string[]? friendsFollowing, friendsBloqued;
        public int birthDay, birthMonth, birthYear, avatar, coins, tickets, energy, keys, xp, level;
        public int totalGames, totalLines, totalDoubleLines, totalBingos, periodLines, periodDoubleLines, periodBingos;
        public DateTime periodNextResetTime;
        public int totalChatMessages, totalPrivateChatMessages, limitedDeal;
        public DateTime limitedDealExpireTime, rewardLeftTime;
        public int rewardDaysCollected;
        public DateTime rewardLastCollectedTime;
        public int selectedRoom;
        public bool[,]? collectedItems;
        public Dictionary<string, ActionState>? rewardedActions;
        public int rewardedVideos, timesPlayed;
        public bool tutorial;
        public AppRated appRated;
        public DateTime appRateLastAskedTime;
        public int rate;
        public DateTime adsLastShowTime;
        public bool isPayer;
        public string? currency;
        public float amount;
        public int offlineVelocity;
        public bool offlineOnly, oneTimeDeal, chatBanned;
        public int[]? roomLeaderboards;
        public DateTime tomDras;
        public bool gdprAdsConsent, gdprAnalyticsConsent;
        public DateTime gdprAdsConsentUpdated, gdprAnalyticsConsentUpdated;
        public bool noRepeatNumbers;
        public DateTime created, updated;
        public string[]? creditedPurchases;
    }

    /// <summary>A record of another build: most members are missing, and one is unknown.</summary>
    [Serializable]
    public sealed class OtherPlayer
    {
        public int coins = 77;
        public string? playerName;
        public List<long> medals = [1, 2];
    }

    /// <summary>
    /// A record prints its name and its fields in declared order, and the notifications test
    /// compares that text with the game's own entries.
    /// </summary>
    [Serializable]
    public sealed record Notification
    {
        public NotificationType notificationType;
        public string? text;
        public int num, num2;
    }

    /// <summary>
    /// On reading, "Player" from Bingo.Game becomes "Bingo.Tests.FrameworkFormatter+Player", while
    /// a framework List keeps its name and has just the "[Notification, Bingo.Game]" inside it
    /// rewritten.
    /// </summary>
    private sealed class Names(Type root, string? rootName) : SerializationBinder
    {
        /// <summary>
        /// The runtime joins the names of an outer and a nested type with "+", so the prefix has to
        /// end in one.
        /// </summary>
        private static readonly string Prefix = typeof(FrameworkFormatter).FullName + "+";

        public override void BindToName(Type type, out string? assemblyName, out string? typeName)
        {
            // Null leaves the formatter's default assembly name in the stream.
            assemblyName = null;
            // Searching the whole name also catches the prefix inside generic arguments, as in a
            // List of Notification. A null name keeps the type's default one.
            typeName = type == root && rootName is not null ? rootName
                : type.FullName!.Contains(Prefix) ? type.FullName.Replace(Prefix, "") : null;
        }

        // Only the game's own classes are mapped: the framework's must be found under the names that the stream gives.
        public override Type? BindToType(string assemblyName, string typeName) => Type.GetType(
            assemblyName == "Bingo.Game"
                ? Prefix + typeName
                : $"{Regex.Replace(typeName, @"\[(\w+), Bingo\.Game\]", $"[{Prefix}$1, Bingo.Tests]")}, {assemblyName}",
            throwOnError: true);
    }
}
