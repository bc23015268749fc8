namespace Bingo.Game;

/// <summary>An opponent in offline rooms.</summary>
public sealed record Bot
{
    /// <summary>The player level from which it plays.</summary>
    public int level { get; set; } = 1;

    public string botId { get; set; } = "???";
    public string botName { get; set; } = "???";
    public string texture { get; set; } = "???";
    public int mincards { get; set; } = 1;

    /// <summary>It buys fewer cards than this, unless this equals <see cref="mincards"/>.</summary>
    public int maxcards { get; set; } = 1;

    // The range of its reaction time, in seconds.
    public float minT2Action { get; set; } = 0.1f;
    public float maxT2Action { get; set; } = 0.5f;

    /// <summary>A file name in the document, an address once the document is completed.</summary>
    public string imageWeb { get; set; } = "";
}
