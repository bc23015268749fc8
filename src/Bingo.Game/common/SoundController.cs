using System.Globalization;

namespace Bingo.Game;

/// <summary>
/// The audio manager: music, effects and the caller's voice. Every scene with sound brings a copy on a node of its own;
/// the first stays across scene loads and the later ones remove themselves.
/// </summary>
public sealed partial class SoundController : Component
{
    public const float CORRECTOR_MUSIC_VOLUME = 0.5f;

    private const string MusicVolumeKey = "m_MusicVolume";
    private const string SoundVolumeKey = "m_SoundVolume";
    private const int MostSources = 16;

    /// <summary>A screen that is setting itself up would otherwise greet the player with a burst of effects.</summary>
    private const double QuietSecondsAfterLoad = 1.5;

    /// <summary>The audio manager. Null when no scene has brought one, as on the start-up screen.</summary>
    public static SoundController Instance => (instance ?? Scenes.Find<SoundController>()?.Register())!;

    public SoundClip? m_MusicLobby { get; init; } = Resources.Sound("Sounds/music-lobby");
    public SoundClip? m_MusicGame { get; init; } = Resources.Sound("Sounds/music-game");
    public SoundClip? m_ButtonBack { get; init; } = Resources.Sound("Sounds/back");
    public SoundClip? m_ButtonClick { get; init; } = Resources.Sound("Sounds/click");
    public SoundClip? m_ButtonSwitch { get; init; } = Resources.Sound("Sounds/switch");
    public SoundClip? m_ButtonMarkCell { get; init; } = Resources.Sound("Sounds/daub");
    public SoundClip? m_BadCall { get; init; } = Resources.Sound("Sounds/bad-call");
    public SoundClip? m_BoosterFull { get; init; } = Resources.Sound("Sounds/booster-full");
    public SoundClip? m_Coins { get; init; } = Resources.Sound("Sounds/coins");
    public SoundClip? m_Zap { get; init; } = Resources.Sound("Sounds/zap");

    public float m_SoundVolume { get; private set; } = 1;
    public float m_MusicVolume { get; private set; } = 0.4f;

    private static SoundController? instance
    {
        get => App.State<Slot>().Registered;
        set => App.State<Slot>().Registered = value;
    }

    private SoundListener? Listener => Node.Get<SoundListener>();
    private IEnumerable<SoundSource> Sources => Node.Components.OfType<SoundSource>();

    /// <summary>The sources that are playing music; one that did so earlier and now plays an effect is not among them.</summary>
    private IEnumerable<SoundSource> MusicSources => Sources.Where(source => source.Track is not null);

    /// <summary>Ends the audio manager, so that the next scene's copy loads the voice pack of the new language.</summary>
    public void DestroyInstanceOnLocaleChange() => instance?.Node.Destroy();

    public void SetMusicVolume(float volume)
    {
        m_MusicVolume = volume;
        foreach (var source in Sources)
            source.Volume = volume * CORRECTOR_MUSIC_VOLUME;
        Store(MusicVolumeKey, volume);
        LogStoredMusicVolume();
    }

    public void SetSoundVolume(float volume)
    {
        m_SoundVolume = volume;
        Listener?.Volume = volume;
        Store(SoundVolumeKey, volume);
    }

    /// <summary>Room 0 is the lobby, whose music loops and is not restarted. A room's music plays once.</summary>
    public void Play_Music(int room)
    {
        Log.Info($"Play music {room}");
        if (room > 0)
        {
            Log.Info("Play music game");
            PlayMusic(m_MusicGame, loop: false);
        }
        else
        {
            Log.Info("Play music lobby");
            if (!IsMusicPlaying(m_MusicLobby))
                PlayMusic(m_MusicLobby, loop: true);
        }
        SetMusicVolume(m_MusicVolume);
    }

    /// <summary>Uncalled on purpose: the music does not change for the last stage of a game.</summary>
    public void Play_MusicToBingo() => PlayMusic(m_MusicGame, loop: true);

    public void Play_SoundClick()
    {
        Log.Info("Play Sound Click");
        PlaySoundOneShot(m_ButtonClick);
    }

    public void Play_SoundBack() => PlaySoundOneShot(m_ButtonBack);

    /// <summary>Uncalled on purpose: switches click like any other control.</summary>
    public void Play_SoundSwitch() => PlaySoundOneShot(m_ButtonSwitch);

    public void Play_Daub() => PlaySoundOneShot(m_ButtonMarkCell);

    public void Play_BadCall() => PlaySoundOneShot(m_BadCall);

    public void Play_BoosterFull() => PlaySoundOneShot(m_BoosterFull);

    public void Play_Coins() => PlaySoundOneShot(m_Coins);

    public void Play_Zap() => PlaySoundOneShot(m_Zap);

    protected override void OnCreate()
    {
        LogStoredMusicVolume();
        m_SoundVolume = Preferences.GetFloat(SoundVolumeKey, m_SoundVolume);
        m_MusicVolume = Preferences.GetFloat(MusicVolumeKey, m_MusicVolume);
        if (instance is null)
        {
            Register();
        }
        else if (instance != this)
        {
            RemoveStrayListeners();
            Node.Destroy();
        }
    }

    protected override void OnStart()
    {
        InitAudioListener();
        SetMusicVolume(m_MusicVolume);
        SetSoundVolume(m_SoundVolume);
        CheckLocalization();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private static void Store(string key, float volume)
    {
        Preferences.Set(key, volume);
        Preferences.Flush();
    }

    private static void LogStoredMusicVolume() =>
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"m_MusicVolume {Preferences.GetFloat(MusicVolumeKey)}"));

    private static void RemoveStrayListeners()
    {
        foreach (var listener in Scenes.FindAll<SoundListener>().Where(listener => listener.Node.Get<SoundController>() is null))
            listener.Destroy();
    }

    private SoundController Register()
    {
        instance = this;
        Scenes.Keep(Node);
        // Now rather than on the first frame: a screen that starts before this does may already ask for music.
        InitAudioListener();
        return this;
    }

    private void InitAudioListener()
    {
        RemoveStrayListeners();
        if (Listener is null)
            Node.Attach(new SoundListener());
    }

    private bool IsMusicPlaying(SoundClip? clip) => MusicSources.Any(source => source.Track == clip);

    private void PlayMusic(SoundClip? clip, bool loop)
    {
        if (clip is null || Listener is null || (MusicSources.FirstOrDefault() ?? IdleSource()) is not { } source)
            return;
        source.IgnoresListenerVolume = true;
        source.Volume = m_MusicVolume * CORRECTOR_MUSIC_VOLUME;
        source.PlayTrack(clip, loop);
    }

    private void PlaySoundOneShot(SoundClip? clip)
    {
        if (clip is null || Time.SinceSceneLoad < QuietSecondsAfterLoad || Listener is null || IdleSource() is not { } source)
            return;
        source.Volume = m_SoundVolume;
        source.PlayEffect(clip);
    }

    /// <summary>The first source that is not playing, or a new one; null when the pool is full.</summary>
    private SoundSource? IdleSource() =>
        Sources.FirstOrDefault(source => !source.IsPlaying)
            ?? (Sources.Count() < MostSources ? Node.Attach(new SoundSource()) : null);

    private sealed class Slot
    {
        public SoundController? Registered { get; set; }
    }
}
