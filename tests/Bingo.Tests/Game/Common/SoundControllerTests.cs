/*
 * Runs SoundController inside a TestGame and checks what is heard. The constructor registers a
 * "Screen" scene that holds a listener and a controller, and EnterScreen offers a voice pack,
 * loads that scene and waits until effects are accepted. The tests then play sounds through the
 * static Instance and read back either the clip names held by the live sources or the mixed
 * samples taken from a Speaker. A voice pack has to be downloaded before the screen loads, which
 * is why EnterScreen is the usual way in.
 */
using System.IO.Compression;
using Bingo.Content;

namespace Bingo.Tests;

public sealed class SoundControllerTests : IDisposable
{
    /// <summary>
    /// Seconds to wait after a load: an effect asked for at 1.4 is still dropped, while one at 1.6
    /// is played.
    /// </summary>
    private const double QuietStart = 1.6;

    private readonly PackServer _server = new(null);
    private readonly TestGame _game;

    /// <summary>
    /// xUnit builds a new instance for each case, so every case starts with its own server, game
    /// and scene registration. The server comes first because the game is set up with its address.
    /// </summary>
    public SoundControllerTests()
    {
        _game = new TestGame(new TestSetup { Server = _server.Address });
        // The factory makes new nodes on each load, so a second load really brings a second
        // controller and listener.
        Scenes.Register("Screen", () => new Node(Carrying(new SoundListener()), Carrying(new SoundController())));
    }

    private static SoundController Sound => SoundController.Instance;
    private static IReadOnlyList<SoundSource> Sources => Scenes.FindAll<SoundSource>();
    /// <summary>
    /// Clip names without their folder, in the order of the sources; silence gives an empty string,
    /// and a repeated clip is listed as often as it plays.
    /// </summary>
    private static string Playing =>
        string.Join(' ', Sources.SelectMany(source => source.Playing).Select(clip => Path.GetFileName(clip.Name)));

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void The_first_copy_stays_and_later_ones_leave_with_their_listeners()
    {
        Assert.Null(SoundController.Instance);
        EnterScreen();
        var first = Sound;
        // The default volumes are already stored in the preferences once the first copy has
        // started.
        Assert.Equal((0.4f, 1f), (Preferences.GetFloat("m_MusicVolume"), Preferences.GetFloat("m_SoundVolume")));

        EnterScreen();

        Assert.Same(first, Assert.Single(Scenes.FindAll<SoundController>()));
        // The scene puts its listener on a node of its own, yet the one that remains sits on the
        // controller's node, so the controller must not depend on the scene's listener.
        Assert.Same(first.Node, Assert.Single(Scenes.FindAll<SoundListener>()).Node);
    }

    [Fact]
    public void A_screen_that_is_created_before_its_audio_manager_gets_its_music()
    {
        // EagerScreen stands before the controller's node and asks for music while it is being
        // created, so the request has to work before the controller has had its turn.
        Scenes.Add(new Node(new EagerScreen(), Carrying(new SoundController())));
        _game.Frame();

        Assert.Equal("music-lobby", Playing);
    }

    /// <summary>
    /// Music is heard at half its setting (0.4 gives 0.2) and effects at the square of theirs (0.8
    /// gives 0.64). The null row leaves both settings at their defaults.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0.2f, 1f)]
    [InlineData(1f, 0.5f, 0.5f, 0.25f)]
    [InlineData(0.6f, 0f, 0.3f, 0f)]
    [InlineData(0f, 0.8f, 0f, 0.64f)]
    public void The_mix_holds_music_an_effect_and_a_call_out_at_their_volumes(
        float? music, float? effects, float musicGain, float effectGain)
    {
        var speaker = new Speaker(_game);
        EnterScreen(VoicePacks.BuiltIn("en"));
        Sound.Play_Music(0);
        Sound.SetMusicVolume(music ?? Sound.m_MusicVolume);
        Sound.SetSoundVolume(effects ?? Sound.m_SoundVolume);
        Sound.Play_Coins();
        Sound.Play_CallOut(42, BingoType.Bingo90);

        // Music, effect and voice start together, so sample i of each decoded clip belongs to the
        // same moment of the mix.
        var heard = speaker.Hear(1);

        using var pack = new ZipArchive(new MemoryStream(VoicePacks.BuiltIn("en")));
        var tune = Speaker.Decode(BuiltInContent.Open("Sounds/music-lobby.ogg")!, 1);
        var coins = Speaker.Decode(BuiltInContent.Open("Sounds/coins.ogg")!, 1);
        var voice = Speaker.Decode(pack.GetEntry("voices/number-42.ogg")!.Open(), 1);
        // The voice has half the sample rate, so its samples fall on every second frame.
        var errors = voice.Select((said, i) => heard[2 * i] - (musicGain * tune[2 * i]) - (effectGain * (coins[2 * i] + said)));
        // What remains after the expected parts are subtracted must be close to silence; a wrong
        // gain, a shifted start or a missing clip would leave a larger peak.
        Assert.InRange(Speaker.Peak(errors), 0, 0.002);
    }

    [Fact]
    public void The_lobby_music_goes_on_across_screens_and_the_game_music_plays_once()
    {
        var speaker = new Speaker(_game);
        EnterScreen();
        Sound.Play_Music(0);
        speaker.Hear(1);
        EnterScreen();
        Sound.Play_Music(0);
        // The first second was heard before the reload, so the expected samples begin one
        // SampleRate further on. Music that had started again would match the first second
        // instead.
        var secondSecond = Speaker.Decode(BuiltInContent.Open("Sounds/music-lobby.ogg")!, 2)[Mixer.SampleRate..];
        Assert.InRange(Speaker.Peak(speaker.Hear(1).Zip(secondSecond, (heard, tune) => heard - (0.2f * tune))), 0, 1e-5);
        // A whole length of the tune carries it past its end, so it can still be playing only
        // because it loops.
        _game.Run(Sound.m_MusicLobby!.Seconds);
        Assert.Equal("music-lobby", Playing);

        Sound.Play_Music(3);
        Assert.Equal("music-game", Playing);
        _game.Run(Sound.m_MusicGame!.Seconds + 0.1);
        Assert.Equal("", Playing);
    }

    /// <summary>
    /// The daub makes the game music start on a second source. When both are idle, the lobby music
    /// and the coins take them the other way round, so the source that last held the game music is
    /// busy with an effect when that music is wanted again.
    /// </summary>
    [Fact]
    public void Music_never_plays_twice_when_a_former_music_source_is_busy_with_an_effect()
    {
        EnterScreen();
        Sound.Play_Daub();
        Sound.Play_Music(1);
        _game.Run(Sound.m_MusicGame!.Seconds + 0.1);
        Sound.Play_Music(0);
        Sound.Play_Coins();

        Sound.Play_Music(1);

        Assert.Equal("music-game coins", Playing);
    }

    [Fact]
    public void Effects_are_dropped_just_after_a_load_and_when_sixteen_sources_are_busy()
    {
        // Loads the scene directly, because EnterScreen would already wait past the quiet period.
        Scenes.Load("Screen");
        _game.Run(1.4);
        Sound.Play_Daub();
        Assert.Empty(Sources);

        _game.Run(0.2);
        // The seventeenth daub finds no source and is dropped, and so is the music asked for after
        // it.
        for (var i = 0; i < 17; i++)
            Sound.Play_Daub();
        Sound.Play_Music(0);
        Assert.Equal(string.Join(' ', Enumerable.Repeat("daub", 16)), Playing);

        // Half a second lets the daubs finish. The count stays at 16 afterwards because the zap
        // reuses an idle source.
        _game.Run(0.5);
        Sound.Play_Zap();
        Assert.Equal(("zap", 16), (Playing, Sources.Count));
    }

    /// <summary>
    /// The two counts say how many number and call75 clips the pack holds. With 74 calls, ball 61
    /// still gets its letter, (61 - 1) / 15 = 4 or "o", and then its number, so an incomplete
    /// call75 set is not used. Bingo90 takes the number alone even when that set is complete.
    /// </summary>
    [Theory]
    [InlineData(BingoType.Bingo90, 75, 75, 80, "number-5", "")]
    [InlineData(BingoType.Bingo90, 0, 0, 7, "", "")]
    [InlineData(BingoType.Bingo90, 90, 0, 0, "", "")]
    [InlineData(BingoType.Bingo75, 75, 74, 61, "letter-o", "number-61")]
    [InlineData(BingoType.Bingo75, 90, 0, 15, "letter-b", "number-15")]
    [InlineData(BingoType.Bingo75, 90, 0, 76, "", "number-76")]
    [InlineData(BingoType.BingoFast60, 90, 0, 60, "letter-g", "number-60")]
    [InlineData(BingoType.BingoFast60, 90, 75, 16, "call75-16", "")]
    [InlineData(BingoType.Bingo75, 90, 75, 76, "", "")]
    public void A_ball_is_called_as_its_variant_and_the_pack_allow(
        BingoType type, int numbers, int calls, int ball, string atOnce, string later)
    {
        EnterScreen(VoicePacks.Of(
        [
            .. "bingo".Select(letter => $"letter-{letter}"),
            .. Enumerable.Range(1, numbers).Select(n => $"number-{n}"),
            .. Enumerable.Range(1, calls).Select(n => $"call75-{n}"),
        ]));

        Sound.Play_CallOut(ball, type);
        Assert.Equal(atOnce, Playing);
        // The number that follows a letter starts on the twelfth frame, not before.
        _game.Frame(11);
        Assert.Equal("", Playing);
        _game.Frame();
        Assert.Equal(later, Playing);
    }

    [Theory]
    [InlineData(true, "Something wrong happends. Continue without localized audio.")]
    [InlineData(false, "No internet connectoin to download audio")]
    public void Without_a_pack_only_the_voice_is_silent(bool online, string line)
    {
        // Set before the screen loads, so that the controller starts out with it.
        PlayerController.online = online;
        EnterScreen();

        Sound.Play_Ready();
        Sound.Play_CallOut(5, BingoType.Bingo75);
        Sound.Play_SoundClick();

        Assert.Equal("click", Playing);
        Assert.Contains(line, _game.LogLines);
    }

    [Fact]
    public void After_a_language_change_the_next_copy_has_the_new_pack_and_the_old_volumes()
    {
        EnterScreen(VoicePacks.Of(["ready", "number-1"]));
        Sound.SetMusicVolume(0.7f);
        Sound.SetSoundVolume(0.3f);
        Sound.Play_Music(0);
        // Neither this call-out nor the music may sound from the next copy, as the final check
        // expects "bingo" alone.
        Sound.Play_CallOut(1, BingoType.Bingo75);

        Localization.Language = "fr";
        Sound.DestroyInstanceOnLocaleChange();
        Assert.Null(SoundController.Instance);
        // The new pack lacks "ready", so a silent Play_Ready shows that the old pack is no longer
        // used.
        EnterScreen(VoicePacks.Of(["bingo"]));
        Sound.Play_Ready();
        Sound.Play_Bingo();

        Assert.Contains("voices_fr", _server.LastRequest);
        Assert.Equal(("bingo", 0.7f, 0.3f), (Playing, Sound.m_MusicVolume, Sound.m_SoundVolume));
    }

    private static Node Carrying(Component component)
    {
        var node = new Node();
        node.Attach(component);
        return node;
    }

    /// <summary>
    /// Null takes the pack off the server, so a pack set by an earlier call does not linger.
    /// Otherwise the pack is downloaded under the address and version that the controller names,
    /// before the load that will look for it.
    /// </summary>
    private void EnterScreen(byte[]? voicePack = null)
    {
        if ((_server.Pack = voicePack) is not null && SoundController.VoicePack is { } pack)
            AssetBundleManagerTests.Download(_game, SoundController.AddressOf(pack), pack.version);
        Scenes.Load("Screen");
        _game.Run(QuietStart);
    }

    private sealed class EagerScreen : Node
    {
        protected override void OnCreate() => Sound.Play_Music(0);
    }
}
