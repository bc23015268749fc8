namespace Bingo.Game;

/// <summary>One step of the level table.</summary>
public sealed record Level
{
    public int level { get; set; }

    /// <summary>The XP to exceed at the level below; XP restarts at each level.</summary>
    public int xp { get; set; }

    public int ticketsReward { get; set; }
    public string imageWeb { get; set; } = "";
}

/// <summary>One button of the buy panel: how many cards it buys and the level that unlocks it.</summary>
public sealed record NumCards
{
    public int level { get; set; }
    public int cards { get; set; }
}

/// <summary>What a player starts with.</summary>
public sealed record InitialPlayer
{
    public int level { get; set; }
    public int xp { get; set; }
    public int coins { get; set; }
    public int tickets { get; set; }
    public int energy { get; set; }
    public int keys { get; set; }
    public int avatar { get; set; }
    public int lines { get; set; }
    public int doubles { get; set; }
    public int bingos { get; set; }
}

/// <summary>How much a player must have played before being asked for a rating.</summary>
public sealed record RateApp
{
    public int games { get; set; } = 1;
    public int timesPlayed { get; set; } = 1;

    /// <summary>The fewest seconds between two requests.</summary>
    public int time2AskAgain { get; set; } = 1;
}
