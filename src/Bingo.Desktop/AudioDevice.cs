using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Bingo.Desktop;

/// <summary>The system's default audio output, which pulls its sound from the mixer on SDL's audio thread.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int ChunkSamples = 1024 * Mixer.Channels;

    private readonly Mixer _mixer;
    private GCHandle _mixerHandle;
    private SDL_AudioStream* _stream;

    private AudioDevice(Mixer mixer) => _mixer = mixer;

    /// <summary>While true the device is closed, because even a paused one keeps a thread busy. The music waits.</summary>
    public bool IsResting
    {
        get;
        set
        {
            if (field == value || !_mixer.HasOutput)
                return;
            field = value;
            if (value)
                CloseStream();
            else if (!OpenStream())
                Log.Warning($"The audio device did not come back: {SDL_GetError()}");
        }
    }

    /// <summary>Starts the output. Where there is none it says so in the log, and the game runs silent.</summary>
    public static AudioDevice Open(Mixer mixer)
    {
        var device = new AudioDevice(mixer);
        if (!device.TryStart())
        {
            Log.Warning($"No audio device, playing without sound: {SDL_GetError()}");
            device.Dispose();
        }
        return device;
    }

    public void Dispose()
    {
        if (!_mixerHandle.IsAllocated)
            return;
        _mixer.HasOutput = false;
        CloseStream();
        _mixerHandle.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var chunk = stackalloc float[ChunkSamples];
        for (var left = bytesWanted / sizeof(float); left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            mixer.Render(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }

    private bool TryStart()
    {
        // Without a card only a sound server can help, and ALSA would fill the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return false;
        _mixerHandle = GCHandle.Alloc(_mixer);
        return OpenStream();
    }

    private bool OpenStream()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(_mixerHandle));
        return _mixer.HasOutput = _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
    }

    /// <summary>Waits for a callback under way, so the mixer is not in use afterwards.</summary>
    private void CloseStream()
    {
        if (_stream is not null)
            SDL_DestroyAudioStream(_stream);
        _stream = null;
    }
}
