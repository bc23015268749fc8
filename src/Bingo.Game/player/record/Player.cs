namespace Bingo.Game;

/// <summary>The state of one objective. The names are stored in the back end, the values in the local file.</summary>
public enum ActionState
{
    Todo,
    Done,
    Collected,
}

/// <summary>The player's answer to the rate popup.</summary>
public enum AppRated
{
    NotYet,
    DontAskMore,
    Contact,
    Done,
}

/// <summary>Everything that is kept about the local player. Dates are game-clock times; the zero date means not set.</summary>
/// <remarks>The names, types and order of the public fields are the format of the local file and of the back-end copy.</remarks>
public sealed partial class Player
{
    public const int ItemsPerCollection = 8;

    /// <summary>A guest id until the first login, then the back-end account's.</summary>
    public string playerId = "";

    public string playerName = "";
    public string locale = "0";

    // From the social network; not kept in the local file.
    public string? fbName = "";
    public string? fbPicture = "";

    public string[]? friendsFollowing;

    /// <summary>No rule uses it, but the stored forms carry it.</summary>
    public string[]? friendsBloqued;

    public int birthDay;
    public int birthMonth;
    public int birthYear;

    /// <summary>0 also stands for the social network's picture when there is one.</summary>
    public int avatar;

    public int coins;
    public int tickets;
    public int energy;
    public int keys;

    /// <summary>Experience within the current level.</summary>
    public int xp;

    public int level;

    public int totalGames;
    public int totalLines;
    public int totalDoubleLines;
    public int totalBingos;
    public int periodLines;
    public int periodDoubleLines;
    public int periodBingos;
    public DateTime periodNextResetTime;
    public int totalChatMessages;
    public int totalPrivateChatMessages;

    /// <summary>Index into <see cref="EconomyInfo.TimeDeals"/>.</summary>
    public int limitedDeal;

    public DateTime limitedDealExpireTime;

    /// <summary>When the next daily reward becomes due.</summary>
    public DateTime rewardLeftTime;

    /// <summary>Index of the daily reward that is paid next.</summary>
    public int rewardDaysCollected;

    public DateTime rewardLastCollectedTime;

    /// <summary>The public room last chosen, -1 for none.</summary>
    public int selectedRoom = -1;

    /// <summary>A row per room and a column per item of its collection.</summary>
    public bool[,]? collectedItems;

    /// <summary>The state of each objective by its code.</summary>
    public OrderedDictionary<string, ActionState>? rewardedActions = [];

    public int rewardedVideos;
    public int timesPlayed;
    public bool tutorial = true;
    public AppRated appRated;
    public DateTime appRateLastAskedTime;

    /// <summary>No rule uses it, but every stored form carries it.</summary>
    public int rate;

    public DateTime adsLastShowTime;
    public bool isPayer;

    /// <summary>The currency code of the last store purchase.</summary>
    public string? currency = "";

    /// <summary>The sum of all store prices paid, whatever their currencies.</summary>
    public float amount;

    public int offlineVelocity = 2;
    public bool offlineOnly;
    public bool oneTimeDeal;
    public bool chatBanned;

    /// <summary>Coins won in this period, at index room + group × room count.</summary>
    public int[]? roomLeaderboards;

    /// <summary>When tomorrow's horoscope was last bought.</summary>
    public DateTime tomDras;

    public bool gdprAdsConsent = true;
    public bool gdprAnalyticsConsent = true;
    public DateTime gdprAdsConsentUpdated;
    public DateTime gdprAnalyticsConsentUpdated;
    public bool noRepeatNumbers;
    public DateTime created;
    public DateTime updated;

    /// <summary>
    /// The store transactions whose products this record holds while the store still keeps them pending. It travels with the
    /// credit in every stored form, so a copy that lacks a transaction lacks its product.
    /// </summary>
    public string[]? creditedPurchases;

    /// <summary>Stored forms may hold null anywhere; the texts that the rest of the game relies on get their defaults.</summary>
    internal Player WithRequiredTexts()
    {
        playerId ??= "";
        playerName ??= "";
        locale ??= "0";
        return this;
    }
}
