/*
 * Runs start-up as a chain of coroutines, callbacks and one check per frame. OnStart probes the
 * server; if it answers, two documents download and OnFrame waits for both before the version
 * check. Then come the voices, the player's record, the login and PlayGame, which loads the main
 * menu. If the probe fails, a popup offers to reconnect or to play offline, which skips the login.
 * The flags set along the way also tell the progress bar how far things have come.
 */
namespace Bingo.Game;

/// <summary>
/// The first scene, and the one that every restart returns to. It carries the program from launch to the lobby.
/// </summary>
public sealed partial class Loading : Node
{
    private const int FrameRate = 30;

    /// <summary>
    /// True from LoadInfo until OnFrame has seen both documents, so the version check runs once for
    /// each load.
    /// </summary>
    private bool wait2loadXML;
    private bool isFacebookLogIn;
    private bool isPlayGame;
    /// <summary>
    /// Null until the main menu starts loading; from then on it alone decides the progress shown.
    /// </summary>
    private SceneLoad? m_Async;

    // Nothing clears these, so a restart goes on with the documents in memory while the fresh ones download.
    private static bool gameInfoLoaded => InfoController.Instance.LoadingFlags.gameInfoLoaded;
    private static bool economyInfoLoaded => InfoController.Instance.LoadingFlags.economyInfoLoaded;

    private static PlayerController Players => PlayerController.Instance;

    /// <summary>Starts the game afresh, so that every screen and service sees a changed setting, account or day.</summary>
    public static void Restart() => Scenes.Load(SceneNames.Loading);

    protected override void OnCreate()
    {
        (App.Current.RunsInBackground, App.Current.TargetFrameRate) = (true, FrameRate);
        FacebookController.Initialize();
        BackendController.Configure();
        // These links are for screens other than a TV.
        m_PrivacyPolicy.Active = m_Social.Active = !UtilsBingo.IsTV();
        UtilsBingo.FetchGooglePlayUserCampaign();
    }

    protected override void OnStart()
    {
        // On a restart the login will read the back end's copy of the record, so the changes held back must get there first.
        BackendController.UpdatePlayerIfNedeed(forceSave: true);
        BackendController.Init();
        App.Current.KeepsScreenAwake = true;
        Run(checkInternetConnection());
        BingoNotifications.Initialize();
        BingoNotifications.ScheduleRepeatingNotification();
    }

    protected override void OnFrame()
    {
        // The documents have separate flags, so their order of arrival does not matter. The wait
        // is cleared before the check, or the next frame would start the chain again.
        if (wait2loadXML && gameInfoLoaded && economyInfoLoaded)
        {
            wait2loadXML = false;
            CheckFornewVersion();
        }
        // Progress tests the latest step first, and its null leaves the bar where it is. Voices
        // half loaded give 0.1 + 0.35 * 0.5 = 0.275; a menu load at 0.4 gives 0.75 + 0.25 * 0.4 =
        // 0.85.
        m_Slider.Value = Progress() ?? m_Slider.Value;
        if (UtilsBingo.IsKeyEscape())
            App.Current.Quit();
    }

    /// <summary>The furthest step that has been reached; null between two steps.</summary>
    private float? Progress() =>
        m_Async is { } load ? (load.Progress < SceneLoad.ReadyProgress ? 0.75f + (0.25f * load.Progress) : 1)
        : isPlayGame ? 0.75f
        : BackendController.loginBE_Step3 ? 0.7f
        : BackendController.loginBE_Step2 ? 0.65f
        : BackendController.loginBE_Step1 ? 0.6f
        : isFacebookLogIn ? 0.5f
        : AssetBundleManager.www is { } voices ? 0.1f + (0.35f * voices.Progress)
        : wait2loadXML && gameInfoLoaded != economyInfoLoaded ? 0.05f
        : null;

    private IEnumerable<Wait> checkInternetConnection()
    {
        var probe = Http.GetText($"{Settings.Current.Server}/");
        yield return probe.Done;
        // Any error counts as being offline, not just a missing network.
        if (probe.Error is null)
            LoadInfo();
        else
            OpenPlayOffline();
        // PlayGame may still switch this off, for a player whose record is marked offlineOnly.
        PlayerController.online = probe.Error is null;
    }

    private void LoadInfo()
    {
        Log.Info("[Loading 2] Load Game Info");
        // The call inside the message is what starts the download, so this line is more than
        // logging.
        Log.Info($"Load Game Info v{InfoController.Instance.LoadFromWeb()}");
        SocialController.Init();
        wait2loadXML = true;
    }

    private void OpenPlayOffline()
    {
        Log.Info("[Loading 2] Play Offline");
        m_OfflinePopup.Open();
    }

    /// <summary>
    /// Leaves for another scene instead of probing again from here.
    /// </summary>
    private static void OnPlayOfflineRetry() => Scenes.Load(SceneNames.Reconnect);

    private void OnPlayOfflineOK()
    {
        m_OfflinePopup.Close();
        DownloadBundles(online: false);
    }

    private void CheckFornewVersion()
    {
        Log.Info("[Loading 3] Check For New Version");
        // Only a strictly higher version stops the player; an equal or lower one goes on. The
        // popup has no button that resumes the chain.
        if (InfoController.Instance.GameInfo.version > Build.ClientVersion)
            OpenNewVersionPopup();
        else
            DownloadBundles(online: true);
    }

    private void OpenNewVersionPopup()
    {
        (m_NewVersionEmail.Text, m_NewVersionFBPage.Text) = (Settings.Current.SupportEmail, Settings.Current.FacebookPage);
        m_NewVersionPopup.Open();
    }

    private void DownloadBundles(bool online)
    {
        Log.Info("[Loading 4] Download Bundles");
        // A language that the configuration has no pack for plays without voices.
        var pack = SoundController.VoicePack;
        if (pack is not null)
            Log.Info($"Download Bundles {SoundController.AddressOf(pack)} {pack.version}");
        // Both routines accept a null pack and then go on without loading voices. They differ in
        // what follows: the online one logs in, the offline one goes straight to PlayGame.
        Run(online ? DownloadAssetBundle(pack) : DownloadAssetBundleOffline(pack));
    }

    private IEnumerable<Wait> DownloadAssetBundle(AudioLocalization? pack)
    {
        // The routine resumes only when the wait is over, so the record and the login come after
        // the voices.
        if (pack is not null)
            yield return LoadVoices(pack);
        LoadPlayer();
        Log.Info("Invoke GetFacebookData");
        QuickLogin();
    }

    private IEnumerable<Wait> DownloadAssetBundleOffline(AudioLocalization? pack)
    {
        Log.Info("[Loading 4] DownloadAssetBundleOffline");
        // Without a connection only a pack already in the cache can be used, and both its address
        // and its version must match.
        if (pack is not null && AssetBundleManager.isBundleCached(SoundController.AddressOf(pack), pack.version))
        {
            Log.Info("[Loading 4] DownloadAssetBundleOffline isBundleCached");
            yield return LoadVoices(pack);
        }
        LoadPlayer();
        PlayGame();
    }

    private static Wait LoadVoices(AudioLocalization pack) =>
        Wait.For(AssetBundleManager.downloadAssetBundle(SoundController.AddressOf(pack), pack.version));

    /// <summary>Their first use is what loads the player's record and starts the store.</summary>
    private static void LoadPlayer()
    {
        // The getters inside these two messages are that first use, so the lines cannot be removed
        // as mere logging.
        Log.Info($"[Loading 5] Load Player {Players.GetPlayerName()}");
        Log.Info($"[Loading 5] Init In App Purchaser {PurchaseController.Instance.GetDummy()}");
    }

    /// <summary>
    /// The common end of the online and offline paths. An offline start arrives without a login, so
    /// nothing here may count on one.
    /// </summary>
    private void PlayGame()
    {
        AdsController.Init();
        isPlayGame = true;
        // Runs before the update below, so that what is sent is the record as SanePlayer leaves
        // it.
        Players.SanePlayer();
        BackendController.UpdatePlayerIfNedeed(forceSave: false);
        Log.Info("[Loading 9] Play Game");
        BingoAnalytics.Init();
        Players.RegisterPlayerInfo();
        Log.Info($"[Loading 9] Play Game only offline:{Players.Player.offlineOnly}");
        // The record overrides the probe: such a player is treated as offline even when the server
        // answered.
        if (Players.Player.offlineOnly)
            PlayerController.online = false;
        InfoController.Instance.SelectRoomGroupByLocaleContinentAndCountry(
            UtilsBingo.GetLangCode(),
            UtilsBingo.GetContinentCode(BackendController.userContinentCode),
            UtilsBingo.GetCountryCode(BackendController.userCountryCode));
        LoadNextScene();
    }

    private void LoadNextScene()
    {
        Log.Info("Load Next Scene ");
        // Kept so that Progress can follow the load on each frame.
        m_Async = Scenes.LoadAsync(SceneNames.MainMenu);
    }
}
