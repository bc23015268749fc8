using System.Diagnostics.CodeAnalysis;

namespace Bingo.Game;

/// <summary>One public room, or one kind of private room.</summary>
public sealed record RoomProperties
{
    public const int CollectionSize = 8;

    /// <summary>A room that opens at this level or above is shown as coming soon.</summary>
    public const int ComingSoonLevel = 99;

    /// <summary>The player level that opens the room.</summary>
    public int level { get; set; }

    public BingoType type { get; set; } = BingoType.Bingo75;
    public bool online { get; set; }
    public int maxPlayers { get; set; } = 50;

    /// <summary>The price of one card.</summary>
    public int tickets { get; set; } = 1;

    public int xpRewardCell { get; set; } = 1;

    /// <summary>The room's identity, on the game server too. Players see its translation.</summary>
    public string roomName { get; set; } = "???";

    public string imagePath { get; set; } = "";

    /// <summary>The balls drawn in one game.</summary>
    public int callouts { get; set; } = 60;

    /// <summary>A bingo within this many balls also wins the jackpot.</summary>
    public int calloutsjackpot { get; set; } = 45;

    /// <summary>Seconds between two balls.</summary>
    public float timeCallouts { get; set; } = 4;

    // What a completed collection adds to every daily reward.
    public int dailyRewardCoins { get; set; } = 10;
    public int dailyRewardTickets { get; set; }

    // Coins per card in play; for the jackpot, per card bought since the last one.
    public float linepreward { get; set; } = 1;
    public float doublelinepreward { get; set; } = 2;
    public float bingopreward { get; set; } = 4;
    public float jackpotreward { get; set; } = 1;

    /// <summary>The chance that a cell of a new card holds a chest.</summary>
    public float pchests { get; set; } = 0.05f;

    /// <summary>The chance that a chest holds a collection item.</summary>
    public float pFindItem { get; set; } = 0.05f;

    public int maxChestCoinsReward { get; set; } = 20;
    public float probChestTicketsReward { get; set; } = 0.01f;
    public int maxChestTicketsReward { get; set; } = 1;
    public float probChestEnergyReward { get; set; } = 0.2f;
    public int maxChestEnergyReward { get; set; } = 1;
    public float probChestKeysReward { get; set; } = 0.05f;
    public int maxChestKeysReward { get; set; } = 1;

    /// <summary>The daubs that fill the booster gauge.</summary>
    public int boosterSteps { get; set; } = 7;

    /// <summary>A colour name or RRGGBB.</summary>
    public string bgcolor { get; set; } = "white";

    public string skylinePath { get; set; } = "";
    public string imageWeb { get; set; } = "";
    public string pathDir { get; set; } = "";
    public string pathName { get; set; } = "";
    public int maxBots { get; set; } = 50;

    /// <summary>Cards are on sale until more than this many balls have been called.</summary>
    public int lateBuy { get; set; } = 10;

    [AllowNull]
    public RoomItem[] collection { get; set => field = value ?? []; } = [];
}

/// <summary>One item of a room's collection.</summary>
public sealed record RoomItem
{
    public string itemName { get; set; } = "???";
    public string path { get; set; } = "???";
}
