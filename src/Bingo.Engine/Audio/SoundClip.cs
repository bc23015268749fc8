using NVorbis;

namespace Bingo.Engine;

/// <summary>An Ogg Vorbis recording. A short one is decoded when it is first heard and kept; a long one is streamed.</summary>
public sealed class SoundClip
{
    private const double LongestKeptSeconds = 5;
    private const int StreamedBlockSamples = 16_384;

    private readonly Func<Stream> _open;
    private float[]? _kept;

    /// <param name="open">Gives a new seekable stream of the file, on any thread.</param>
    /// <exception cref="InvalidDataException">It is not a whole mono or stereo Vorbis file.</exception>
    public SoundClip(string name, Func<Stream> open)
    {
        (Name, _open) = (name, open);
        using var file = open();
        Format = OggFormat.Read(file);
    }

    public string Name { get; }
    public double Seconds => (double)Format.Frames / Format.SampleRate;

    /// <summary>It is too long to keep, and is decoded on the device's thread as it plays.</summary>
    public bool IsStreamed => Seconds > LongestKeptSeconds;

    /// <summary>An unloaded clip plays nothing.</summary>
    public bool IsUnloaded { get; private set; }

    internal OggFormat Format { get; }

    private long SampleCount => Format.Frames * Format.Channels;

    public void Unload() => (IsUnloaded, _kept) = (true, null);

    public override string ToString() => Name;

    /// <summary>The interleaved samples from start to end, in blocks. A block holds only until the next is asked for.</summary>
    internal IEnumerable<ArraySegment<float>> Blocks()
    {
        if (IsStreamed)
            return Decode(StreamedBlockSamples);
        return [_kept ??= Decode((int)SampleCount).FirstOrDefault().Array ?? []];
    }

    private IEnumerable<ArraySegment<float>> Decode(int blockSamples)
    {
        using var reader = new VorbisReader(_open(), closeOnDispose: true);
        var block = new float[blockSamples];
        for (var left = SampleCount; left > 0;)
        {
            var count = reader.ReadSamples(block, 0, (int)Math.Min(block.Length, left));
            if (count == 0)
                yield break;
            left -= count;
            yield return new ArraySegment<float>(block, 0, count);
        }
    }
}
