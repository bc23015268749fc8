/*
 * Checks the built-in voices, effects and music by measuring samples, mostly as they come out of
 * the mixer. ClipsOf collects the clips that an object holds in its properties, and Hear plays
 * them one after another through a single source. The lobby music is decoded directly instead,
 * because its test compares the two ends of the file.
 */
using Bingo.Content;

namespace Bingo.Tests;

public sealed class SoundContentTests
{
    public static TheoryData<string> Languages => [.. Localization.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_configured_voice_pack_has_every_clip_trimmed_and_levelled(string language)
    {
        using var game = new TestGame(new TestSetup { Language = language });
        var entry = SoundController.VoicePack!;
        Assert.Equal($"voices_{language}", entry.url);
        var voice = new SoundLocalization(Bundle.Read(VoicePacks.BuiltIn(language)).Clips(entry.assetName)!);
        var speaker = new Speaker(game);

        Assert.Equal(90, voice.m_BingoNumbersCallOuts.Count);
        // The number follows its letter after 0.4 s, and the start follows "ready" after one second.
        SoundClip?[] letters =
            [voice.m_BingoLettersB, voice.m_BingoLettersI, voice.m_BingoLettersN, voice.m_BingoLettersG, voice.m_BingoLettersO];
        Assert.All(letters, letter => Assert.InRange(letter!.Seconds, 0.1, 0.4));
        Assert.InRange(voice.m_Ready!.Seconds, 0.1, 1);

        SoundClip[] clips = [.. ClipsOf(voice), .. voice.m_BingoNumbersCallOuts];
        // The 90 numbers and 16 different clips from the properties make 106, so a clip used in
        // two places lowers the count and fails.
        Assert.Equal(106, clips.Distinct().Count());
        Assert.All(clips.Zip(Hear(speaker, clips)), played =>
        {
            var heard = played.Second;
            // The loudness must lie within 3 dB of -20, which is what a steady level of 0.1 gives:
            // 10 * log10(0.01).
            Assert.InRange(Decibels(heard), -23, -17);
            // The first and the last tenth of a second must each hold some sound, or the clip was
            // not trimmed.
            Assert.InRange(Speaker.Peak(heard[..(Mixer.SampleRate / 10)]), 0.002, 1);
            Assert.InRange(Speaker.Peak(heard[^(Mixer.SampleRate / 10)..]), 0.002, 1);
        });
    }

    [Fact]
    public void The_music_and_every_effect_are_there_and_the_effects_begin_and_end_in_silence()
    {
        using var game = new TestGame();
        var clips = ClipsOf(new SoundController());
        SoundClip[] effects = [.. clips.Where(clip => !clip.Name.Contains("music"))];

        // Ten different clips, of which the eight without "music" in their name are effects.
        Assert.Equal((10, 8), (clips.Distinct().Count(), effects.Length));
        Assert.All(Hear(new Speaker(game), effects), heard =>
        {
            Assert.InRange(Speaker.Peak(heard), 0.2, 0.6);
            Assert.InRange(Speaker.Peak([heard[0], heard[^1]]), 0, 0.02);
        });
    }

    [Fact]
    public void The_lobby_music_runs_on_from_its_end_into_its_start_without_a_click()
    {
        // A hundredth of a second of frames.
        const int Window = Mixer.SampleRate / 100;
        using var game = new TestGame();
        using var lobby = BuiltInContent.Open("Sounds/music-lobby.ogg")!;
        var music = Speaker.Decode(lobby, Resources.Sound("Sounds/music-lobby")!.Seconds);
        var (start, end) = (music[..Window], music[^Window..]);

        // The seam is as smooth as the music on either side of it.
        Assert.InRange(Steps([end[^1], start[0]]), 0, Math.Max(Steps(end), Steps(start)));

        // The largest jump between neighbouring frames. Pairing the frames with themselves shifted
        // by one gives one step fewer than there are frames.
        static float Steps(Vector2[] frames) => Speaker.Peak(frames.Zip(frames[1..], (before, after) => after - before));
    }

    [Fact]
    public void All_sound_together_stays_under_twelve_megabytes()
    {
        var sounds = BuiltInContent.Paths.Where(path => Path.GetDirectoryName(path) is "Sounds" or "Voices");

        // The lower bound of 1 makes the test fail if no sound is found at all.
        Assert.InRange(sounds.Sum(path => BuiltInContent.Open(path)!.Length), 1, 12_000_000);
    }

    /// <summary>
    /// Only properties of type SoundClip are read, so a list such as the number calls has to be
    /// added by the caller. An empty property throws with its name.
    /// </summary>
    private static SoundClip[] ClipsOf(object holder) =>
    [
        .. holder.GetType().GetProperties().Where(property => property.PropertyType == typeof(SoundClip))
            .Select(property => (SoundClip?)property.GetValue(holder)
                ?? throw new FileNotFoundException($"No clip for {property.Name}")),
    ];

    /// <summary>Each clip as it comes out of the mixer.</summary>
    private static IEnumerable<Vector2[]> Hear(Speaker speaker, SoundClip[] clips)
    {
        // The clips are played lazily: each starts only when the caller asks for it, after the one
        // before has been heard for its full length. The game must therefore stay open until the
        // last is taken.
        var source = Scenes.Add(new Node()).Attach(new SoundSource());
        foreach (var clip in clips)
        {
            source.PlayEffect(clip);
            yield return speaker.Hear(clip.Seconds);
        }
    }

    /// <summary>
    /// Mean power of the left channel in decibels.
    /// </summary>
    private static double Decibels(Vector2[] frames) => 10 * Math.Log10(frames.Average(frame => frame.X * frame.X));
}
