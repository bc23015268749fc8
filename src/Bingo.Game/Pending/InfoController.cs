/*
 * Holds the configuration from which SoundController picks its voice pack.
 */
namespace Bingo.Game;

public sealed class InfoController : Singleton<InfoController>
{
    public GameInfo GameInfo { get; } = new();
}

public sealed class GameInfo
{
    /// <summary>
    /// Order matters: VoicePack uses the locale number as an index here.
    /// </summary>
    public List<AudioLocalization> AudioLocalizations { get; } = [];
}

public sealed record AudioLocalization(string assetName, string url, int version);
