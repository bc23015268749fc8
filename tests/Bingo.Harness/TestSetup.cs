namespace Bingo.Harness;

/// <summary>How a <see cref="TestGame"/> differs from a first run in English with no server in reach.</summary>
public sealed record TestSetup
{
    /// <summary>A loopback port on which nothing listens.</summary>
    public const string DeadServer = "http://127.0.0.1:1";

    public int Seed { get; init; } = 1;

    /// <summary>A data folder that outlives the game; by default it gets a temporary one of its own.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A keychain that outlives the game; by default it gets an empty one of its own.</summary>
    public ICredentialStore? Credentials { get; init; }

    public string Server { get; init; } = DeadServer;
    public bool Tv { get; init; }
    public string Language { get; init; } = "en";
    public BingoSkin Skin { get; init; }
    public IReadOnlyList<string> CommandLine { get; init; } = [];

    /// <summary>A Wednesday, far from the dates that have deals or decorations.</summary>
    public DateTimeOffset Now { get; init; } = new(2026, 3, 11, 12, 0, 0, TimeSpan.Zero);
}
