namespace Bingo.Bench;

/// <summary>The lobby's buttons that open a panel, which Escape closes again.</summary>
internal static class LobbyPanels
{
    public static IReadOnlyList<string> Buttons { get; } =
        ["dock.collections", "dock.objectives", "dock.leaderboard", "dock.friends", "settings"];
}
