namespace Bingo.Platform;

/// <summary>Makes credentials and receipts fit for the log.</summary>
public static class Secret
{
    private const int MostShown = 5;

    /// <summary>The first few characters, and never more than a quarter of them.</summary>
    public static string Mask(string? secret) => secret is null ? "" : secret[..Math.Min(MostShown, secret.Length / 4)] + "***";
}
