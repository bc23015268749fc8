using System.Text.Json;
using Bingo.Wire;

namespace Bingo.Game;

/// <summary>
/// The Socket.IO transport. This file makes the connection, logs it in to the lobby and gets it back after errors.
/// </summary>
public sealed partial class NodeManager(MultiplayerController controller) : Component, IMultiplayerManager
{
    /// <summary>Seconds between a failed attempt and the next.</summary>
    public const double RetryPause = 2;

    private string LastAuthenticatedSocketId = "";

    /// <summary>The next report of a disconnect is to be answered by connecting again.</summary>
    private bool isReconnect = true;

    private double _lastErrorTime = double.NegativeInfinity;

    /// <summary>The player that the connection speaks for.</summary>
    public static string LastPlayerId => Shared.LastPlayerId;

    private static Connection Shared => App.State<Connection>();
    private static string SocketId => Shared.root?.Id ?? "";
    private static bool focusStatus => App.Current.HasFocus;

    /// <summary>Says where the next connection goes. It opens nothing.</summary>
    public static void InitSettings(string serverAddress, int timeout, bool IsV3)
    {
        Log.Info($"[NODE] InitSettings {serverAddress}");
        var revision = IsV3 ? SocketIoRevision.V3 : SocketIoRevision.V2;
        Shared.Manager = new SocketSettings(serverAddress, TimeSpan.FromMilliseconds(timeout), revision);
        Shared.root = null;
    }

    public void Connect(string gameVersion, string playerId)
    {
        // After a change of account the old connection would win its prizes for the old id.
        if (playerId != LastPlayerId && Shared.root is { IsOpen: true })
            Disconnect();
        (Shared.GameVersion, Shared.LastPlayerId) = (gameVersion, playerId);
        Connect();
    }

    public bool IsConnected() => Shared.root is { IsOpen: true } root && root.Id == LastAuthenticatedSocketId;

    public void Disconnect()
    {
        Log.Info("[NODE] Disconnect");
        Shared.root?.Close();
        isReconnect = false;
        Cancel(Retry);
    }

    public void ReconnectOnGameVersionChange(string newGameVersion)
    {
        Log.Info($"[NODE] ReconnectOnGameVersionChange {newGameVersion}");
        isReconnect = false;
        if (!IsConnected() || newGameVersion == Shared.GameVersion)
            return;
        Shared.GameVersion = newGameVersion;
        Disconnect();
        isReconnect = true;
    }

    private static void Emit(string name, object?[] arguments, Action<JsonElement?>? acknowledged = null) =>
        Shared.root?.Emit(name, arguments, acknowledged);

    /// <summary>Logs the error text of an acknowledgement, if it has one.</summary>
    private static bool IsRefusal(JsonElement? answer, string logPrefix)
    {
        if (answer?.AsText() is not { Length: > 0 } error)
            return false;
        Log.Warning(logPrefix + error);
        return true;
    }

    private void Connect()
    {
        if (IsScheduled(Retry))
            return;
        Log.Info("[NODE] Connect ");
        if (Shared.root is { IsOpen: true })
        {
            Log.Info($"[NODE] Already Connected {SocketId}");
            if (IsConnected())
                Log.Info($"[NODE] Already Authenticated {SocketId}");
            else
                Authenticate();
        }
        else if (Shared.root is not { IsOpening: true })
        {
            // Every attempt gets a new socket, so no handler is ever subscribed twice.
            var root = Shared.root = App.Service<ISocketConnector>().Open(Shared.Manager!);
            root.Connected += OnConnected;
            root.Disconnected += OnDisconnected;
            root.Failed += OnServerError;
            SubscribeServerEvents(root);
        }
    }

    private void Retry() => Connect();

    private void OnConnected()
    {
        Log.Info($"[NODE] OnConnected {LastPlayerId} {SocketId}");
        Authenticate();
    }

    private void Authenticate() => Emit(ClientEvents.Authenticate, [LastPlayerId, Settings.Current.ClientToken], OnAuthenticated);

    private void OnAuthenticated(JsonElement? answer)
    {
        Log.Info($"[NODE] OnAuthenticated {SocketId}");
        if (!IsRefusal(answer, "[NODE] OnAuthenticated ERROR "))
            Emit(ClientEvents.Join, [Shared.GameVersion, LastPlayerId], OnJoinedLobby);
    }

    private void OnJoinedLobby(JsonElement? answer)
    {
        Log.Info($"[NODE] OnJoinedLobby {SocketId}");
        if (IsRefusal(answer, "[NODE] OnJoinedLobby ERROR "))
            return;
        LastAuthenticatedSocketId = SocketId;
        controller.OnConnected();
    }

    private void OnDisconnected()
    {
        Log.Info($"[NODE] OnDisconnected {SocketId}");
        if (!focusStatus || !isReconnect)
            return;
        isReconnect = false;
        Connect();
    }

    private void OnServerError(SocketError error)
    {
        Log.Info($"[NODE] OnServerError {SocketId}");
        Log.Warning($"[NODE Error] {error.Code}: {error.Message}");
        controller.OnConnectionFail();
        DisconnectAndReconnect();
    }

    /// <summary>Only a working connection's first error reconnects at once; a dead or garbling server is given a pause.</summary>
    private void DisconnectAndReconnect()
    {
        var wasWorking = IsConnected() && Time.Now - _lastErrorTime >= RetryPause;
        _lastErrorTime = Time.Now;
        if (IsConnected())
            Disconnect();
        if (wasWorking)
            isReconnect = true;
        else if (!IsScheduled(Retry))
            After(RetryPause, Retry);
    }

    private sealed class Connection
    {
        public SocketSettings? Manager;
        public ISocket? root;
        public string GameVersion = "";
        public string LastPlayerId = "";
    }
}
