/*
 * Checks the sound mix by its samples. A test creates a game, usually connects a Speaker in place
 * of the device, starts sounds on new sources and examines the frames that Hear returns. Peak
 * shows whether and how loudly something sounds, and LargestStep shows clicks, which are sudden
 * jumps between neighbouring frames. Sources are put into the current scene, so the game has to
 * exist first.
 */
using Bingo.Content;

namespace Bingo.Tests;

public sealed class MixerTests
{
    private static SoundSource NewSource() => Scenes.Add(new Node()).Attach(new SoundSource());

    /// <summary>
    /// The largest change from one frame to the next on either side: 0.1, 0.3, 0.2 gives 0.2. It
    /// needs two frames or more, because Max throws on an empty sequence.
    /// </summary>
    private static float LargestStep(Vector2[] frames) => Speaker.Peak(frames.Zip(frames.Skip(1), (a, b) => b - a));

    [Fact]
    public void Without_an_output_nothing_is_decoded_and_a_clip_still_ends_on_time()
    {
        using var game = new TestGame();
        var opened = 0;
        var clip = new SoundClip("bad-call", () =>
        {
            opened++;
            return BuiltInContent.Open("Sounds/bad-call.ogg")!;
        });
        var source = NewSource();
        // The clip has to end on time even so: playback does not follow the scaled game time.
        Time.Scale = 0;

        source.PlayEffect(clip);
        game.Settle();
        game.Run(clip.Seconds - 0.1);
        Assert.True(source.IsPlaying);
        game.Run(0.2);

        Assert.False(source.IsPlaying);
        // The one opening goes to finding the clip's length; decoding would have needed another.
        Assert.Equal(1, opened);
    }

    [Fact]
    public void Effects_asked_for_while_minimised_do_not_sound_on_return_but_music_does()
    {
        using var game = new TestGame();
        var speaker = new Speaker(game);
        game.App.SetPaused(true);

        NewSource().PlayEffect(Resources.Sound("Sounds/bad-call")!);
        // Total silence here means that the sound heard next can come only from the music. The
        // game stays paused throughout.
        Assert.Equal(0, Speaker.Peak(speaker.Hear(0.2)));

        NewSource().PlayTrack(Resources.Sound("Sounds/music-lobby")!, loop: true);
        Assert.NotEqual(0, Speaker.Peak(speaker.Hear(0.2)));
    }

    [Fact]
    public void The_streamed_lobby_music_comes_round_to_the_frame_and_without_a_step()
    {
        using var game = new TestGame();
        var speaker = new Speaker(game);
        var music = Resources.Sound("Sounds/music-lobby")!;
        var length = (int)Math.Round(music.Seconds * Mixer.SampleRate);

        NewSource().PlayTrack(music, loop: true);
        var heard = speaker.Hear(music.Seconds + 1);

        // The frames after the loop point have to equal the opening exactly, so a seam even one
        // frame off fails.
        Assert.Equal(heard[..20_000], heard[length..(length + 20_000)]);
        // The end must be audible, or a smooth seam would prove nothing. The step across the seam
        // may be at most twice the largest one in the 500 frames before it.
        Assert.InRange(Speaker.Peak(heard[(length - 500)..length]), 0.02, 1);
        Assert.InRange(LargestStep(heard[(length - 1)..(length + 1)]), 0, 2 * LargestStep(heard[(length - 500)..length]));
    }

    [Fact]
    public void A_destroyed_source_fades_out_instead_of_clicking()
    {
        using var game = new TestGame();
        var speaker = new Speaker(game);
        var source = NewSource();
        source.PlayEffect(Resources.Sound("Sounds/bad-call")!);
        var before = speaker.Hear(0.3);

        source.Destroy();
        var after = speaker.Hear(0.1);

        Assert.InRange(Speaker.Peak(after[..200]), 0.05, 1);
        // The last frame before the destruction is put in front, so that a jump at the cut itself
        // is measured too.
        Assert.InRange(LargestStep([before[^1], .. after]), 0, LargestStep(before));
        Assert.Equal(0, Speaker.Peak(after[2000..]));
    }

    [Fact]
    public void Many_sounds_at_once_stay_within_full_scale()
    {
        using var game = new TestGame();
        var speaker = new Speaker(game);
        for (var i = 0; i < 16; i++)
            NewSource().PlayEffect(Resources.Sound("Sounds/daub")!);

        // Sixteen effects together would go past 1 if merely added up. The lower bound shows that
        // the limit does not make them quiet either.
        Assert.InRange(Speaker.Peak(speaker.Hear(0.2)), 0.9, 1);
    }

    [Fact]
    public void A_clip_that_cannot_be_decoded_is_reported_and_the_rest_plays_on()
    {
        using var game = new TestGame();
        var speaker = new Speaker(game);
        var bytes = VoicePacks.Bytes("Sounds/click.ogg");
        bytes.AsSpan(200, 2000).Fill(0xFF);

        NewSource().PlayTrack(new SoundClip("damaged", () => new MemoryStream(bytes)), loop: true);
        NewSource().PlayEffect(Resources.Sound("Sounds/daub")!);

        // The range fits the one intact effect: silence would fall below it, and noise from the
        // damaged clip could push it above.
        Assert.InRange(Speaker.Peak(speaker.Hear(0.2)), 0.3, 0.6);
        game.Frame();
        // One line, although the damaged clip was asked to loop.
        Assert.Single(game.LogLines, line => line.StartsWith("Could not decode the sound \"damaged\"", StringComparison.Ordinal));
    }
}
