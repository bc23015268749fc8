namespace Bingo.Game;

/// <summary>One kind of booster.</summary>
public sealed record Booster
{
    public BoosterType type { get; set; } = BoosterType.CoinsBoost;
    public string description { get; set; } = "???";

    /// <summary>Its weight in the draw of the next booster.</summary>
    public float prob { get; set; } = 1;

    // How many cells of a card it boosts, both ends included.
    public int min { get; set; }
    public int max { get; set; } = 1;

    /// <summary>The largest prize of a boosted cell.</summary>
    public int num { get; set; } = 1;

    /// <summary>The index of its picture on the booster button.</summary>
    public int sprite { get; set; } = 1;
}
