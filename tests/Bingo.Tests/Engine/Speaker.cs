using System.Runtime.InteropServices;
using NVorbis;

namespace Bingo.Tests;

/// <summary>Stands where the audio device does and captures the mix.</summary>
internal sealed class Speaker
{
    private readonly TestGame _game;

    public Speaker(TestGame game)
    {
        _game = game.Enter();
        App.State<Mixer>().HasOutput = true;
    }

    /// <summary>The frames of an Ogg file, straight from the decoder. Mono goes to both sides.</summary>
    public static Vector2[] Decode(Stream ogg, double seconds)
    {
        using var reader = new VorbisReader(ogg);
        var samples = new float[(int)(seconds * reader.SampleRate) * reader.Channels];
        reader.ReadSamples(samples, 0, samples.Length);
        return [.. samples.Chunk(reader.Channels).Select(frame => new Vector2(frame[0], frame[^1]))];
    }

    public static float Peak(IEnumerable<Vector2> frames) => frames.Max(frame => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));

    /// <summary>The next stretch of the mix, with everything that has been started. No game time passes.</summary>
    public Vector2[] Hear(double seconds)
    {
        _game.Settle();
        var frames = new Vector2[(int)(seconds * Mixer.SampleRate)];
        App.State<Mixer>().Render(MemoryMarshal.Cast<Vector2, float>(frames.AsSpan()));
        return frames;
    }
}
