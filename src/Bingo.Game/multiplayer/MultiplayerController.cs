using System.Globalization;

namespace Bingo.Game;

/// <summary>Owns online play. This file picks the game server and keeps the connection with it.</summary>
public partial class MultiplayerController : Singleton<MultiplayerController>
{
    private const double WatcherPeriod = 5;

    private IMultiplayerManager? _MultiplayerManager;
    private string LastServerAdress = "";
    private string GameVersion = "";

    internal static string UtcStamp => App.Current.Clock.GetUtcNow().ToString("u", CultureInfo.InvariantCulture);

    private static bool focusStatus => App.Current.HasFocus;
    private static string LocalId => PlayerController.Instance.GetPlayerId();
    private static bool IsRoomScene => Scenes.Loaded is SceneNames.Game or SceneNames.Admin;

    /// <summary>Each version string has a lobby of its own on the server.</summary>
    private static string ConfiguredVersion =>
        InfoController.Instance.GameInfo.onlineVersion + InfoController.Instance.GetRoomGroup().sufix;

    /// <summary>Connects unless the game is offline. In a room's scene, the bound room is joined once connected.</summary>
    public void Connect()
    {
        var transport = Init();
        GameVersion = ConfiguredVersion;
        if (!PlayerController.online)
        {
            Log.Info("[MultiplayerController] Playing offline");
            return;
        }
        if (!IsConnected())
            transport.Connect(GameVersion, LocalId);
        else if (IsRoomScene)
            JoinRoom();
    }

    /// <summary>Authenticated and in the lobby, as the player who is playing now.</summary>
    public bool IsConnected() => _MultiplayerManager?.IsConnected() == true && NodeManager.LastPlayerId == LocalId;

    public void Disconnect() => _MultiplayerManager?.Disconnect();

    /// <summary>Whether there is a transport. Uncalled on purpose: the screens ask <see cref="IsConnected"/>.</summary>
    public bool IsMultiplayer() => _MultiplayerManager is not null;

    /// <summary>Moves to the lobby of the room group that has just been selected.</summary>
    public void ReconnectOnGameVersionChange()
    {
        Log.Info("[MultiplayerManager] ReconnectOnGameVersionChange ");
        _MultiplayerManager?.ReconnectOnGameVersionChange(ConfiguredVersion);
    }

    internal void OnConnected()
    {
        OnReceivedRoomListUpdate();
        var mayPlayOnline = !PlayerController.Instance.Player.tutorial || PlayerController.IAmAnAdmin;
        if (IsRoomScene && roomProperties is { online: true } && mayPlayOnline)
            JoinRoom();
    }

    internal void OnConnectionFail() => Hub?.BroadcastGameState(GameState.ServerError, LocalId);

    protected override void OnQuit()
    {
        Log.Info($"{UtcStamp} [MultiplayerController] Application ending after {(int)Time.UnscaledNow} seconds");
        Disconnect();
    }

    /// <summary>Keeps the transport for as long as the configured server stays the same.</summary>
    private IMultiplayerManager Init()
    {
        var server = InfoController.Instance.GetServer();
        if (_MultiplayerManager is not null && server.secureServerAddress == LastServerAdress)
            return _MultiplayerManager;

        LastServerAdress = server.secureServerAddress;
        Log.Info("[MultiplayerController] Initialize Server:");
        Disconnect();
        Node.Get<NodeManager>()?.Destroy();
        NodeManager.InitSettings(server.secureServerAddress, server.timeout, server.isV3);
        return _MultiplayerManager = Node.Attach(new NodeManager(this));
    }

    private void RestartWatcher()
    {
        Cancel(RoomMasterWatcher);
        Repeat(WatcherPeriod, WatcherPeriod, RoomMasterWatcher);
    }

    /// <summary>Gets the connection back while the player is in a room. The lobby join then leads back into the room.</summary>
    private void RoomMasterWatcher()
    {
        if (WantsRoom && !IsConnected() && (PlayerController.IAmAnAdmin || focusStatus))
            _MultiplayerManager?.Connect(GameVersion, LocalId);
    }
}
