using Bingo.Wire;

namespace Bingo.Platform;

/// <summary>The product's addresses and identifiers. The settings file and the command line override the defaults.</summary>
public sealed record Settings
{
    public static Settings Current => App.Service<Settings>();

    /// <summary>The base address of the content server and the back end, without a closing slash.</summary>
    public string Server { get; init => field = value.TrimEnd('/'); } = ServerDefaults.Address;

    /// <summary>
    /// The loopback port of the server that the game brings along. With 0 it takes any free one and meets no other game.
    /// </summary>
    public int LocalPort { get; init; } = new Uri(ServerDefaults.Address).Port;

    /// <summary>Names the game to the back end.</summary>
    public string TitleId { get; init; } = "B160";

    /// <summary>Names the game to the ad service.</summary>
    public string AdsGameId { get; init; } = "1000075";

    /// <summary>The social network's page for sharing an address.</summary>
    public string FacebookSharePage { get; init; } = "https://social.example.com/share";

    public string FacebookPage { get; init; } = "https://social.example.com/kavubingo";
    public string TwitterPage { get; init; } = "https://posts.example.com/kavubingo";
    public string GooglePlusPage { get; init; } = "https://circles.example.com/kavubingo";
    public string InstagramPage { get; init; } = "https://photos.example.com/kavubingo";

    /// <summary>Where the game is updated and rated.</summary>
    public string StorePage { get; init; } = "https://store.example.com/kavubingo";

    /// <summary>The rules for what players write.</summary>
    public string UgcPolicyPage { get; init; } = "https://www.example.com/user-content-policy/";

    /// <summary>What the game presents to the game server.</summary>
    public string ClientToken { get; init; } = ServerDefaults.ClientToken;

    /// <summary>The device reports itself as a TV.</summary>
    public bool Tv { get; init; }

    /// <summary>How this copy was obtained, as a URL query such as "utm_campaign=7".</summary>
    public string? InstallReferrer { get; init; }

    public string WebSite { get; init; } = "https://www.example.com";
    public string SupportEmail { get; init; } = "support@example.com";
}
