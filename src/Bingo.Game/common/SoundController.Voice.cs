/*
 * Voices the caller's part of a game. OnStart runs CheckLocalization, which picks a pack by
 * locale, takes its bundle and fills m_bingoSounds. The Play_ methods read their clips from there
 * and hand them to PlaySoundOneShot, which ignores a null clip and drops sounds just after a scene
 * load. Play_CallOut chooses between a plain number, one combined clip, and a letter followed by
 * its number.
 */
namespace Bingo.Game;

// The caller: announcements and numbers from the voice pack. Without a pack all of these are silent.
public sealed partial class SoundController
{
    private const int BallsWithLetters = 75;
    /// <summary>
    /// The head start a letter gets before its number; PlaySoundOneShot does not wait for an
    /// earlier clip to end.
    /// </summary>
    private const float SecondsForLetter = 0.4f;

    /// <summary>
    /// Null until CheckLocalization finds a pack, hence the null-conditional reads below.
    /// </summary>
    public SoundLocalization? m_bingoSounds { get; private set; }

    /// <summary>The configuration's voice pack for the player's language; null when it lists none.</summary>
    public static AudioLocalization? VoicePack =>
        InfoController.Instance.GameInfo.AudioLocalizations.ElementAtOrDefault(UtilsBingo.GetLocaleInt());

    /// <summary>The address under which <see cref="AssetBundleManager"/> knows a voice pack.</summary>
    public static string AddressOf(AudioLocalization pack) => $"{Settings.Current.Server}/AssetBundles/{pack.url}";

    public void Play_Ready() => PlaySoundOneShot(m_bingoSounds?.m_Ready);

    public void Play_GameStarts() => PlaySoundOneShot(m_bingoSounds?.m_GameStarts);

    public void Play_Line() => PlaySoundOneShot(m_bingoSounds?.m_Line);

    public void Play_DoubleLine() => PlaySoundOneShot(m_bingoSounds?.m_DoubleLine);

    public void Play_Bingo() => PlaySoundOneShot(m_bingoSounds?.m_Bingo);

    public void Play_LineCalled() => PlaySoundOneShot(m_bingoSounds?.m_LineCalled);

    public void Play_DoubleLineCalled() => PlaySoundOneShot(m_bingoSounds?.m_DoubleLineCalled);

    public void Play_BingoCalled() => PlaySoundOneShot(m_bingoSounds?.m_BingoCalled);

    public void Play_LetsContinue2DoubleLine() => PlaySoundOneShot(m_bingoSounds?.m_LetsContinue2DoubleLine);

    public void Play_LetsContinue2Bingo() => PlaySoundOneShot(m_bingoSounds?.m_LetsContinue2Bingo);

    public void Play_GameEnds() => PlaySoundOneShot(m_bingoSounds?.m_GameEnds);

    /// <summary>Voices a ball: its number, after its column's letter in the variants that have letters.</summary>
    public void Play_CallOut(int number, BingoType type)
    {
        // Balls count from 1; a lower number would give a negative index in PlayNumber.
        if (m_bingoSounds is not { } voice || number < 1)
            return;
        if (type is not (BingoType.Bingo75 or BingoType.BingoFast60))
        {
            // Bingo90 has no letters, so the number is spoken alone.
            PlayNumber(number);
        }
        else if (voice.m_Bingo75NumbersCallOuts.Count == BallsWithLetters)
        {
            // Ball 75 is at index 74. A number above 75 yields null and stays silent.
            PlaySoundOneShot(voice.m_Bingo75NumbersCallOuts.ElementAtOrDefault(number - 1));
        }
        else
        {
            SoundClip?[] letters =
            [
                voice.m_BingoLettersB, voice.m_BingoLettersI, voice.m_BingoLettersN,
                voice.m_BingoLettersG, voice.m_BingoLettersO,
            ];
            // Subtracting 1 first keeps the last ball of a column with its own letter. Past the
            // fifth column no letter sounds, but the number still follows.
            PlaySoundOneShot(letters.ElementAtOrDefault((number - 1) / Card.BallsPerLetter));
            Run(Play_DelayedNumber(number, SecondsForLetter));
        }
    }

    private IEnumerable<Wait> Play_DelayedNumber(int number, float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        // PlayNumber reads m_bingoSounds afresh after the wait instead of relying on the earlier
        // check.
        PlayNumber(number);
    }

    private void PlayNumber(int number)
    {
        // The remainder keeps the index in range: with 75 clips, ball 75 takes index 74 and ball
        // 76 wraps to index 0. An empty series plays nothing.
        if (m_bingoSounds?.m_BingoNumbersCallOuts is { Count: > 0 } numbers)
            PlaySoundOneShot(numbers[(number - 1) % numbers.Count]);
    }

    /// <summary>Takes the voice pack that the start-up screen has loaded. It never downloads.</summary>
    private void CheckLocalization()
    {
        // Either no pack for the locale or no bundle for this address and version ends here;
        // m_bingoSounds is left as it was and the game goes on.
        if (VoicePack is not { } pack || AssetBundleManager.getAssetBundle(AddressOf(pack), pack.version) is not { } bundle)
        {
            Log.Info(PlayerController.online
                ? "Something wrong happends. Continue without localized audio."
                : "No internet connectoin to download audio");
        }
        else if (bundle.Clips(pack.assetName) is { } clips)
        {
            var holder = new Node { Name = pack.assetName };
            m_bingoSounds = holder.Attach(new SoundLocalization(clips));
            Node.Add(holder);
        }
    }
}
