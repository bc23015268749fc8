namespace Bingo.Engine;

/// <summary>The player's ears. The game is flat, so it hears every source alike, wherever that is.</summary>
public sealed class SoundListener : Component
{
    /// <summary>From 0 to 1: scales every source that does not ignore it. All listeners share it.</summary>
    public float Volume
    {
        get => App.State<Mixer>().ListenerVolume;
        set => App.State<Mixer>().ListenerVolume = Math.Clamp(value, 0, 1);
    }
}
