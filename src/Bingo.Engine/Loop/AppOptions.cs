namespace Bingo.Engine;

/// <summary>What a program is given from outside. Tests supply their own clock and seed.</summary>
public sealed record AppOptions
{
    public required string DataFolder { get; init; }

    /// <summary>Opens a built-in resource by its path with extension; null when there is none.</summary>
    public required Func<string, Stream?> OpenResource { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int? Seed { get; init; }
    public IReadOnlyList<string> CommandLine { get; init; } = [];

    /// <summary>The two-letter language of the system, used until the player chooses one.</summary>
    public string SystemLanguage { get; init; } = "en";
}
