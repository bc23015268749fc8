namespace Bingo.Engine;

/// <summary>
/// One playing of a clip. The loop makes and stops it, a background thread prepares it, the device's thread mixes it.
/// </summary>
internal sealed class Playback(SoundSource source, SoundClip clip, bool loops)
{
    /// <summary>A change of volume is spread over time so that it does not click: silence to full takes 25 ms.</summary>
    private const float GainStep = 40f / Mixer.SampleRate;

    private readonly double _step = (double)clip.Format.SampleRate / Mixer.SampleRate;
    private readonly int _channels = clip.Format.Channels;
    private IEnumerator<ArraySegment<float>>? _blocks;
    private ArraySegment<float> _block;
    private int _next;
    private bool _hasEnded;
    private volatile bool _isStopped;
    private float? _gain;

    // Four frames in a row; the output lies a fraction of the way from _from to _to.
    private Vector2 _before, _from, _to, _after;
    private double _fraction = 3;

    public SoundSource Source => source;
    public SoundClip Clip => clip;

    /// <summary>Why the clip ended early, if it did.</summary>
    public string? Fault { get; private set; }

    public void Stop() => _isStopped = true;

    /// <summary>Does the slow first step of decoding, which would make the device stutter.</summary>
    public void Prepare() => _hasEnded = !NextBlock();

    /// <summary>Adds its next stretch to the output. False once it is over.</summary>
    public bool MixInto(Span<Vector2> output, float volume)
    {
        var target = _isStopped ? 0 : volume;
        var gain = _gain ?? target;
        foreach (ref var frame in output)
        {
            for (; _fraction >= 1; _fraction--)
                (_before, _from, _to, _after) = (_from, _to, _after, NextFrame());
            if (gain != target)
                gain += Math.Clamp(target - gain, -GainStep, GainStep);
            frame += gain * (_fraction == 0 ? _from : Interpolate((float)_fraction));
            _fraction += _step;
        }
        _gain = gain;

        var isOver = _hasEnded || (_isStopped && gain == 0);
        if (isOver)
            _blocks?.Dispose();
        return !isOver;
    }

    /// <summary>A Catmull-Rom spline, which brings a clip of another sample rate to the mixer's.</summary>
    private Vector2 Interpolate(float t)
    {
        var cubic = (3 * (_from - _to)) + _after - _before;
        var square = (2 * _before) - (5 * _from) + (4 * _to) - _after;
        return _from + (0.5f * t * (_to - _before + (t * (square + (t * cubic)))));
    }

    private Vector2 NextFrame()
    {
        if (_next >= _block.Count && (_hasEnded || (_hasEnded = !NextBlock())))
            return Vector2.Zero;
        _next += _channels;
        return new Vector2(_block[_next - _channels], _block[_next - 1]);
    }

    private bool NextBlock()
    {
        try
        {
            if (_blocks?.MoveNext() != true)
            {
                if (_blocks is not null && !loops)
                    return false;
                _blocks = clip.Blocks().GetEnumerator();
                if (!_blocks.MoveNext())
                    return false;
            }
            (_block, _next) = (_blocks.Current, 0);
            return _block.Count > 0;
        }
        catch (Exception error)
        {
            // The decoder answers damaged data with all kinds of exception, and none may reach the device's thread.
            Fault = error.Message;
            return false;
        }
    }
}
