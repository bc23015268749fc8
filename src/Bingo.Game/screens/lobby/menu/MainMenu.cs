/*
 * Runs the lobby from its first frame until the game scene is loading. OnStart fills the panels,
 * begins connecting if the player may, and starts a one-second tick for the reward, the free
 * tickets button and the player count. Public and private games both go through Launch, which
 * records the kind of game and then starts the load that OnFrame shows on the bar. Long absences,
 * measured separately for lost focus and for pause, restart the game instead.
 */
namespace Bingo.Game;

/// <summary>The lobby scene: the room carousel, the daily reward, the private rooms and the way into a game.</summary>
public sealed partial class MainMenu : Node
{
    // After these absences the session, the clock and the documents may be stale, so the game starts afresh.
    private static readonly TimeSpan LongestUnfocused = TimeSpan.FromHours(1);
    private static readonly TimeSpan LongestPause = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Null until LoadNextScene sets it, which is how OnFrame knows whether there is progress to
    /// show.
    /// </summary>
    private SceneLoad? m_Async;

    // The lobby may open while the player is away, and then the absence counts from here.
    private DateTimeOffset focusTime = Now;
    private DateTimeOffset pauseTime = Now;

    private static PlayerController Players => PlayerController.Instance;
    private static MultiplayerController Multiplayer => MultiplayerController.Instance;
    private static RoomProperties[] Rooms => InfoController.Instance.GameInfo.Rooms;
    private static DateTimeOffset Now => App.Current.Clock.GetLocalNow();
    /// <summary>
    /// The first room's level is the threshold for connecting at all, so the room list must not be
    /// empty.
    /// </summary>
    private static bool MayConnect => PlayerController.online && Players.GetLevel() >= Rooms[0].level;

    // These two have no button in the lobby itself: the settings panel offers both.
    public static void OnFacebookLogin() => Loading.Restart();

    public static void OnFacebookLogout()
    {
        FacebookController.LogOut();
        Loading.Restart();
    }

    /// <summary>Goes into a public room.</summary>
    public void onGame(int room)
    {
        // The selection comes first, so that it is in place before Launch begins to load the game
        // scene.
        Players.SetSelectedRoom(room);
        Launch(isPublic: true);
    }

    protected override void OnCreate()
    {
        (Motion.Speed, Motion.Automatic) = (1, false);
        // The carousel takes the focus as a whole, because the buttons on its tiles are left out
        // of navigation.
        Focus.FirstSelected = m_ScrollRooms.Selectable;
    }

    protected override void OnStart()
    {
        m_ProfileGUI.SetProfileInfo();
        m_DailyRewardGUI.panelOnline.Active = PlayerController.online;
        m_DailyRewardGUI.panelOffline.Active = !PlayerController.online;
        UpdateDailyReward();
        if (Players.Player.tutorial)
            OfferTutorial();
        SoundController.Instance.Play_Music(0);
        StartConnecting();
        m_DrasilGUI.button.Active = Build.Current.Skin == BingoSkin.DrasilBingo;
        m_DrasilGUI.OpenDrasilFirstTime();
        Repeat(0, 1, UpdateTimersMainMenu);
        RestorePrivateRoom();
    }

    protected override void OnFrame()
    {
        // From ReadyProgress on the load counts as complete, so the bar is shown full instead of
        // at the raw figure.
        if (m_Async is { Progress: var progress })
            m_Loading.Bar.Value = progress >= SceneLoad.ReadyProgress ? 1 : progress;
        // Escape goes first: in a frame where it is pressed, the room type does not step.
        if (UtilsBingo.IsKeyEscape())
            OnDialogExitOpen();
        else if (m_PrivateRoomsGUI.RoomTypeToggleGroup.IsSelected)
            StepPrivateRoomType();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        Log.Info(FormattableString.Invariant($"OnApplicationFocus {hasFocus} DateNow:{Now:s} Focustime:{focusTime:s}"));
        // Leaving only notes the time, and coming back compares it. The limit itself is still
        // allowed: exactly 60 minutes changes nothing, 61 restart the game.
        if (!hasFocus)
            focusTime = Now;
        else if (Now - focusTime > LongestUnfocused)
            Loading.Restart();
    }

    protected override void OnPauseChanged(bool isPaused)
    {
        Log.Info($"OnApplicationPause {isPaused}");
        // Pausing has its own start time and a shorter limit: six minutes paused restart the game,
        // while six minutes without focus do not.
        if (isPaused)
            pauseTime = Now;
        else if (Now - pauseTime > LongestPause)
            Loading.Restart();
    }

    private static void Connect() => Multiplayer.Connect();

    private static void Reconnect()
    {
        // Both conditions are checked again on each tick, since the connection may drop or the
        // player's state may change while the lobby is open.
        if (MayConnect && !Multiplayer.IsConnected())
            Connect();
    }

    private void StartConnecting()
    {
        if (MayConnect)
        {
            // The first attempt comes after half a second; the repeated check starts only at
            // seven, which leaves that attempt time to finish.
            After(0.5, Connect);
            Repeat(7, 2, Reconnect);
        }
        else if (!PlayerController.online && Multiplayer.IsConnected())
        {
            // Drops a connection still open when the player is offline. An online player below the
            // first room's level reaches neither branch and keeps the connection as it is.
            Multiplayer.Disconnect();
        }
    }

    private void UpdateTimersMainMenu()
    {
        UpdateDailyReward();
        // Testing Active first keeps the tick from sending in a button that is already showing.
        if (!m_FreeTicketsButton.Active && AdsController.IsRewardedVideoReadyAndCanShow())
        {
            Log.Info("FreeTicketsButton In");
            m_FreeTicketsButton.Motion.MoveIn();
        }
        m_OnlineGUI.Show(Multiplayer.GetCountOfPlayers());
    }

    private void OnFreeTicketsButton()
    {
        // A second click while the button slides out is ignored, so that one offer does not ask
        // for two videos.
        if (m_FreeTicketsButton.Motion.IsMovingOut)
            return;
        m_FreeTicketsButton.Motion.MoveOut();
        AdsController.ShowRewardedVideo();
    }

    private void Launch(bool isPublic)
    {
        // Set before loading begins, so the kind of game is settled by the time the next scene
        // starts.
        RoomController.Instance.PublicGame = isPublic;
        LoadNextScene();
        Kit.Click();
    }

    private void LoadNextScene()
    {
        m_Loading.Active = true;
        m_Loading.Bar.Value = 0;
        m_Async = Scenes.LoadAsync(SceneNames.Game);
    }
}
