using System.Diagnostics.CodeAnalysis;

namespace Bingo.Game;

/// <summary>The economy document: what is for sale and what is given away.</summary>
public sealed class EconomyInfo : Info<EconomyInfo>
{
    public int version { get; set; }
    public required Deal[] coinDeals { get; set; }
    public required Deal[] ticketDeals { get; set; }
    public required Deal[] energyDeals { get; set; }
    public required Deal[] keyDeals { get; set; }

    /// <summary>Limited-time deal 1 is offered on Fridays and Saturdays when no dated one applies.</summary>
    public bool autoWeekendDeals { get; set; }

    public required TimeDeal[] TimeDeals { get; set; }
    public required DailyReward[] DailyRewards { get; set; }
    public required ShowAds ShowAds { get; set; }

    /// <summary>The brackets by ascending position. A document may leave them out.</summary>
    [AllowNull]
    public LeaderboardReward[] LeaderboardRewards { get; set => field = value ?? []; } = [];
}

/// <summary>One day of the daily reward streak.</summary>
public sealed record DailyReward
{
    public int coins { get; set; }
    public int tickets { get; set; }

    /// <summary>Seconds to wait before this day's reward can be collected.</summary>
    public double time { get; set; }
}

/// <summary>When rewarded videos are offered and what they pay.</summary>
public sealed record ShowAds
{
    public int games { get; set; } = 1;
    public int timesPlayed { get; set; } = 1;

    /// <summary>The fewest seconds between two videos.</summary>
    public int time2ShowAgain { get; set; } = 1;

    /// <summary>Players who have paid get videos too.</summary>
    public bool payers { get; set; }

    /// <summary>Tickets for a video watched anywhere but in the tickets popup.</summary>
    public int reward { get; set; } = 2;

    /// <summary>Tickets for a video watched in the tickets popup.</summary>
    public int rewardTickets { get; set; } = 1;

    /// <summary>The tickets popup offers a video.</summary>
    public bool popup { get; set; } = true;
}

/// <summary>The tickets added to the daily reward from a leaderboard position (1-based) on.</summary>
public sealed record LeaderboardReward
{
    public int position { get; set; } = 1;
    public int tickets { get; set; } = 1;
}
