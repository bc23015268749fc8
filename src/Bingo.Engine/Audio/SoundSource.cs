namespace Bingo.Engine;

/// <summary>
/// Plays clips at one volume. It keeps time by the loop's clock, so it behaves the same with or without a device.
/// </summary>
public sealed class SoundSource : Component
{
    private readonly List<Sounding> _sounding = [];

    /// <summary>From 0 to 1. A change also applies to what is already playing.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool IgnoresListenerVolume { get; set; }

    /// <summary>Its track and its effects, as far as they have not ended.</summary>
    public IEnumerable<SoundClip> Playing => Current.Select(sounding => sounding.Clip);

    public bool IsPlaying => Current.Any();

    /// <summary>The clip given to <see cref="PlayTrack"/>, until it ends.</summary>
    public SoundClip? Track => Current.FirstOrDefault(sounding => sounding.IsTrack)?.Clip;

    private IEnumerable<Sounding> Current => _sounding.Where(sounding => Time.UnscaledNow < sounding.EndsAt);

    /// <summary>Plays a clip from its start in place of whatever this source is playing.</summary>
    public void PlayTrack(SoundClip clip, bool loop)
    {
        Stop();
        Start(clip, isTrack: true, loop);
    }

    /// <summary>Plays a clip once, over whatever this source is playing.</summary>
    public void PlayEffect(SoundClip clip) => Start(clip, isTrack: false, loop: false);

    public void Stop()
    {
        _sounding.ForEach(sounding => sounding.Playback?.Stop());
        _sounding.Clear();
    }

    protected override void OnDestroy() => Stop();

    private void Start(SoundClip clip, bool isTrack, bool loop)
    {
        // The output rests while the window is minimised, and effects must not pile up for its return.
        if (!IsAlive || clip.IsUnloaded || (App.Current.IsPaused && !isTrack))
            return;
        // For the same reason a track may outlast its time; once forgotten here, nothing could stop it.
        if (Track is null)
            _sounding.Find(sounding => sounding.IsTrack)?.Playback?.Stop();
        _sounding.RemoveAll(sounding => sounding.EndsAt <= Time.UnscaledNow);
        var endsAt = loop ? double.PositiveInfinity : Time.UnscaledNow + clip.Seconds;
        _sounding.Add(new Sounding(clip, isTrack, endsAt, App.State<Mixer>().Start(this, clip, loop)));
    }

    private sealed record Sounding(SoundClip Clip, bool IsTrack, double EndsAt, Playback? Playback);
}
