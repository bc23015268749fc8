namespace Bingo.Game;

// Binding, joining and leaving a room, and what the local player does in it.
public partial class MultiplayerController
{
    private RoomBroadcaster? roomBroadcaster;
    private RoomProperties? roomProperties;
    private int numBalls;
    private bool _hasLeft;

    // No event of the server reports these two, so they stay 0.
    public int CardsBuyed => 0;
    public int CardsBuys => 0;

    internal bool IsRoomBound => roomProperties is not null;

    /// <summary>False once the player has left the room, or its scene has ended without leaving.</summary>
    private bool WantsRoom => !_hasLeft && Hub is not null;

    /// <summary>Null once the room's scene has gone.</summary>
    private RoomBroadcaster? Hub => roomBroadcaster is { IsDestroyed: false } ? roomBroadcaster : null;

    /// <summary>Binds the room that <see cref="Connect"/> will join, and forgets the last one.</summary>
    public void InitRoom(RoomBroadcaster broadcaster, RoomProperties properties, int balls)
    {
        (roomBroadcaster, roomProperties, numBalls) = (broadcaster, properties, balls);
        _hasLeft = false;
        ResetMirror();
        roomsInfo.Clear();
        playersInRoom.Clear();
        ranking = [];
        // Already now, or a connection that drops before the join is answered would leave the player joining for ever.
        RestartWatcher();
    }

    public void LeaveRoom()
    {
        _hasLeft = true;
        Cancel(RoomMasterWatcher);
        _MultiplayerManager?.LeaveRoom();
    }

    public void BuyCards(int ncards)
    {
        var isSent = IsConnected();
        _game.Buy(ncards, isSent);
        if (isSent)
            _MultiplayerManager?.BuyCards(LocalId, ncards);
    }

    /// <summary>Sends a claim that the room has already checked against the card.</summary>
    public void SendGameStateCall(GameState gameState) => _MultiplayerManager?.SendGameStateCall(gameState, LocalId, IsJackpot());

    /// <summary>Does nothing: only the server counts the jackpot.</summary>
    public void AddJackpot(int ncards) { }

    internal void OnJoinedRoom()
    {
        if (!WantsRoom)
            return;
        var me = LocalPlayerInfo();
        _MultiplayerManager?.SendPlayerProperties(me);
        RegisterPlayer(me);
        _MultiplayerManager?.GetOtherPlayers().ForEach(RegisterPlayer);

        if (_game.TakeUnsentCards() is > 0 and var unsent)
            BuyCards(unsent);

        RestartWatcher();
    }

    internal void OnJoinedRoomFailed() => Hub?.BroadcastGameState(GameState.RoomFull, LocalId);

    private static PlayerInfo LocalPlayerInfo()
    {
        var (player, rooms) = (PlayerController.Instance.Player, RoomController.Instance);
        var (bingos, doubles, lines) = rooms.PublicGame
            ? (player.totalBingos, player.totalDoubleLines, player.totalLines)
            : (rooms.PrivateBingos, rooms.PrivateDoubleLines, rooms.PrivateLines);
        return new PlayerInfo(
            LocalId, PlayerController.Instance.GetPlayerName(), player.avatar, player.fbPicture, player.level,
            bingos, doubles, lines);
    }

    private void JoinRoom()
    {
        if (roomProperties is null || !WantsRoom)
            return;
        Log.Info($"[MultiplayerController] JoinRoom GameState:{_GameState}");
        if (_GameState == GameState.JoiningRoom)
        {
            Hub?.BroadcastGameState(GameState.JoiningRoom);
            Hub?.BroadcastGameChatMessage(ChatMessage.BuildPlayerJoinRoomChatMessage(LocalId));
        }

        // The invariant capitals are the same for players of every language.
        var isPrivate = !RoomController.Instance.PublicGame;
        var password = isPrivate ? RoomController.Instance.PrivateRoomPassword.ToUpperInvariant() : "";
        _MultiplayerManager?.JoinOrCreateRoom(
            roomProperties.roomName + password, roomProperties.maxPlayers, isPrivate, (int)roomProperties.type);
    }
}
