namespace Bingo.Game;

/// <summary>The clips of one voice pack. A clip that the pack lacks is null and plays nothing.</summary>
public sealed class SoundLocalization(IReadOnlyDictionary<string, SoundClip> clips) : Component
{
    public SoundClip? m_Ready { get; } = clips.GetValueOrDefault("ready");
    public SoundClip? m_GameStarts { get; } = clips.GetValueOrDefault("game-starts");
    public SoundClip? m_Line { get; } = clips.GetValueOrDefault("line");
    public SoundClip? m_DoubleLine { get; } = clips.GetValueOrDefault("double-line");
    public SoundClip? m_Bingo { get; } = clips.GetValueOrDefault("bingo");
    public SoundClip? m_LineCalled { get; } = clips.GetValueOrDefault("line-called");
    public SoundClip? m_DoubleLineCalled { get; } = clips.GetValueOrDefault("double-line-called");
    public SoundClip? m_BingoCalled { get; } = clips.GetValueOrDefault("bingo-called");
    public SoundClip? m_LetsContinue2DoubleLine { get; } = clips.GetValueOrDefault("on-to-double-line");
    public SoundClip? m_LetsContinue2Bingo { get; } = clips.GetValueOrDefault("on-to-bingo");
    public SoundClip? m_GameEnds { get; } = clips.GetValueOrDefault("game-ends");

    public SoundClip? m_BingoLettersB { get; } = clips.GetValueOrDefault("letter-b");
    public SoundClip? m_BingoLettersI { get; } = clips.GetValueOrDefault("letter-i");
    public SoundClip? m_BingoLettersN { get; } = clips.GetValueOrDefault("letter-n");
    public SoundClip? m_BingoLettersG { get; } = clips.GetValueOrDefault("letter-g");
    public SoundClip? m_BingoLettersO { get; } = clips.GetValueOrDefault("letter-o");

    /// <summary>Number n at index n - 1.</summary>
    public IReadOnlyList<SoundClip> m_BingoNumbersCallOuts { get; } = Series(clips, "number");

    /// <summary>Letter and number in one clip, number n at index n - 1. Used only when it holds exactly 75.</summary>
    public IReadOnlyList<SoundClip> m_Bingo75NumbersCallOuts { get; } = Series(clips, "call75");

    /// <summary>The clips "name-1", "name-2" and so on, up to the first gap.</summary>
    private static SoundClip[] Series(IReadOnlyDictionary<string, SoundClip> clips, string name) =>
        [.. Enumerable.Range(1, clips.Count).Select(n => $"{name}-{n}").TakeWhile(clips.ContainsKey).Select(key => clips[key])];
}
