namespace Bingo.Game;

/// <summary>
/// The heads-up layer of the lobby and the play screen: the currency bar, the dock and the panels that they open.
/// </summary>
public sealed partial class EconomicGUI : Node
{
    private readonly CurrenciesGUI m_CurrenciesGUI;
    private readonly SettingsGUI m_SettingsGUI;
    private readonly LimitedTimeDealGUI m_LimitedTimeDealGUI;
    private readonly CollectionablesGUI m_CollectionablesGUI;
    private readonly PrivacyGUI _privacy = new();
    private readonly Node m_DebugPanel = new DebugCanvas().Hidden();
    private readonly Node[] m_HideShowElements;
    private readonly Node[] m_HideShowTopElements;

    /// <summary>The room on show in the collections and in the room leaderboard: paging one pages the other.</summary>
    private int selectedRoom;

    /// <summary>The counters, the buttons and the dock.</summary>
    public Node Bar { get; }

    /// <summary>The popups. A scene whose own popups must lie under these adds this layer again, after them.</summary>
    public Node Panels { get; }

    public ObjectivesGUI m_ObjectivesGUI { get; }
    public FriendsGUI m_FriendsGUI { get; }
    public LeaderboardGUI m_LeaderboardGUI { get; }

    private static PlayerController Players => PlayerController.Instance;
    private static RoomProperties[] Rooms => InfoController.Instance.GameInfo.Rooms;

    public void Show() => Array.ForEach(m_HideShowElements, element => element.Active = true);

    public void Hide() => Array.ForEach(m_HideShowElements, element => element.Active = false);

    /// <summary>Frees the top of the window for the balls of a game that the player only watches.</summary>
    public void HideTopElements() => Array.ForEach(m_HideShowTopElements, element => element.Active = false);

    protected override void OnCreate() => (Motion.Speed, Motion.Automatic) = (1, false);

    protected override void OnStart()
    {
        ShowStoredSettings();
        OfferTimeDeal();
        m_CollectionablesGUI.button.Motion.MoveIn();
        m_ObjectivesGUI.button.Motion.MoveIn();
        Array.ForEach(m_CurrenciesGUI.Counters, counter => counter.ShowBalance());
        m_DebugPanel.Active = Players.debug;
        selectedRoom = Players.SelectedRoomOrFirst;
        Repeat(0, 1, UpdateTimers);
    }

    // The counters keep up while they are hidden, so that they show no stale number when the bar comes back.
    protected override void OnFrame()
    {
        foreach (var counter in m_CurrenciesGUI.Counters)
            counter.FollowBalance();
    }

    private static string RoomName(int room) =>
        Localization.Has($"roomname.{room}") && Localization.Translate($"roomname.{room}") is { Length: > 0 } name
            ? name
            : Rooms[room].roomName;

    private void UpdateTimers()
    {
        UpdateTimeDealTimer();
        UpdateLeaderboardTimer();
        if (PurchaseController.Instance.IsPurchaseFinished)
            Focus.Selected = Focus.FirstSelected;
    }
}
