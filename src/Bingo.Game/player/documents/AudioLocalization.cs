namespace Bingo.Game;

/// <summary>The voice pack of one language.</summary>
public sealed record AudioLocalization
{
    public string locale { get; set; } = "???";
    public string assetName { get; set; } = "???";

    /// <summary>Its address below the content server's "/AssetBundles/" folder.</summary>
    public string url { get; set; } = "???";

    public int version { get; set; }
}
