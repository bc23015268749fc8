using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Bingo.Engine;

/// <summary>
/// Adds up everything that sounds. An audio device pulls the result on its own thread; neither ever waits for the loop.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    /// <summary>Above this level a loud moment is rounded off instead of clipped.</summary>
    private const float Knee = 0.85f;

    private readonly App _app = App.Current;
    private readonly ConcurrentQueue<Playback> _arriving = new();
    private readonly List<Playback> _playing = [];

    /// <summary>Set by whoever calls <see cref="Render"/>. Without an output nothing is decoded.</summary>
    public bool HasOutput { get; set; }

    internal float ListenerVolume { get; set; } = 1;

    /// <summary>Fills the buffer with the next stretch of sound. Safe beside the loop, for one caller at a time.</summary>
    public void Render(Span<float> interleavedStereo)
    {
        while (_arriving.TryDequeue(out var arrived))
            _playing.Add(arrived);

        interleavedStereo.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(interleavedStereo);
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var playback = _playing[i];
            var volume = playback.Source.Volume * (playback.Source.IgnoresListenerVolume ? 1 : ListenerVolume);
            if (playback.MixInto(frames, volume))
                continue;
            _playing.RemoveAt(i);
            if (playback.Fault is not null)
                ReportFault(playback);
        }

        foreach (ref var sample in interleavedStereo)
        {
            if (Math.Abs(sample) - Knee is > 0 and var excess)
                sample = MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(excess / (1 - Knee))), sample);
        }
    }

    internal Playback? Start(SoundSource source, SoundClip clip, bool loops)
    {
        if (!HasOutput)
            return null;
        var playback = new Playback(source, clip, loops);
        _app.InBackground(_ =>
        {
            playback.Prepare();
            _arriving.Enqueue(playback);
            return Task.FromResult(playback);
        }, done: _ => { });
        return playback;
    }

    private void ReportFault(Playback playback) =>
        _app.Post(() => Log.Warning($"Could not decode the sound \"{playback.Clip}\": {playback.Fault}"));
}
