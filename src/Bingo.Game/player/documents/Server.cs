namespace Bingo.Game;

/// <summary>One game server. The game connects to <see cref="secureServerAddress"/>.</summary>
public sealed record Server
{
    public string serverName { get; set; } = "America";
    public string continent { get; set; } = "NA";
    public string serverAddress { get; set; } = "http://game.example.com/mps01/";
    public string secureServerAddress { get; set; } = "https://game.example.com/mps01/";

    /// <summary>The connect time-out in milliseconds.</summary>
    public int timeout { get; set; } = 5000;

    /// <summary>Selects the newer of the two socket protocol revisions.</summary>
    public bool isV3 { get; set; }
}
