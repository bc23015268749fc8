/*
 * Turns the calls of a room into calls on MultiplayerController. InitRoom comes first, because it
 * stores the broadcaster and properties that other methods use and resets the controller's mirror;
 * JoinRoom then connects. Purchases, rankings, chat and claims go out through the controller, and
 * the server's reports change the mirror, which the getters read afresh at each call. The cards
 * are stored through the base class, under a key that names the current game.
 */
namespace Bingo.Game;

/// <summary>
/// A room whose game the server runs. It keeps the local player's cards and checks their claims before sending them;
/// everything else is read from <see cref="MultiplayerController"/>'s mirror of the server.
/// </summary>
public abstract class OnlineBingoRoom<T> : BingoRoom<T> where T : OnlineBingoRoom<T>, new()
{
    private static MultiplayerController _MultiplayerController => MultiplayerController.Instance;

    /// <summary>
    /// Binds the room without connecting. The ball count goes along because the controller fills
    /// the drum from it and rejects called balls outside 1 to that count.
    /// </summary>
    public override void InitRoom(RoomBroadcaster broadcaster, RoomProperties properties)
    {
        Log.Info("Connected to Online Room");
        roomBroadcaster = broadcaster;
        roomProperties = properties;
        broadcaster.BroadcastGameState(GameState.JoiningRoom);
        broadcaster.BroadcastRoomProperties(properties);
        _MultiplayerController.InitRoom(broadcaster, properties, GetNumBalls());
    }

    /// <summary>
    /// The arguments go unused: once joined, the controller builds the player's details from
    /// PlayerController and RoomController.
    /// </summary>
    public override void JoinRoom(string playerId, int level, int bingos, int doubles, int lines) =>
        _MultiplayerController.Connect();

    public override void NewLevel(int newLevel) => _MultiplayerController.ChangePlayerLevel(newLevel);

    public override void LeaveRoom(string playerId)
    {
        // Comes first so that the controller stops wanting the room before the local clean-up;
        // ExitRoom is broadcast last, after the farewell message.
        _MultiplayerController.LeaveRoom();
        base.LeaveRoom(playerId);
        roomBroadcaster.BroadcastGameChatMessage(ChatMessage.BuildPlayerLeaveRoomChatMessage(playerId));
        roomBroadcaster.BroadcastGameState(GameState.ExitRoom, playerId);
    }

    public override void BuyCards(string playerId, int ncards, bool noRepitNumbers)
    {
        // Only the number of cards dealt is sent, not what is on them. While the connection is
        // down, the controller's ledger holds that number until the player is back in the same
        // game.
        _MultiplayerController.BuyCards(DealCards(playerId, ncards, noRepitNumbers).Length);
        CheckAllCardsPlayerRanking(playerId);
    }

    /// <summary>
    /// Must use the same key as SetCards. In room "R", game 7, player "ann" has the key "R7-ann";
    /// when the server moves to game 8 the lookup becomes "R8-ann", so the old cards are no longer
    /// found.
    /// </summary>
    public override Card[]? GetCards(string playerId) => base.GetCards(CardKey(playerId));

    public override void SetCards(string playerId, Card[] playerCards) => base.SetCards(CardKey(playerId), playerCards);

    /// <summary>
    /// Each draw replaces this list instead of extending it, so a caller that keeps the result
    /// keeps an old draw.
    /// </summary>
    public override List<int> GetBallsCalled() => _MultiplayerController.BallsCalled;

    public override GameWinners GetLastWinners() => _MultiplayerController._GameWinners;

    public override GameState GetGameState() => _MultiplayerController._GameState;

    public override List<PlayerInRoom> GetPlayersInRoom() => _MultiplayerController.GetPlayersInRoom();

    public override string GetMatchId() => roomProperties.roomName + _MultiplayerController.GetGameNum();

    public override int GetCoinsReward(GameCallType type) =>
        CoinsReward(type, _MultiplayerController.gameTotalCards, _MultiplayerController.jackpotTotalCards);

    /// <summary>
    /// Differs from GetCoinsReward once the server has reported the count for a pattern: if the
    /// line was paid on 40 cards and the game now has 55, this uses 40 and GetCoinsReward 55.
    /// Before such a report both use the current total.
    /// </summary>
    public override int GetCoinsPaid(GameCallType type) =>
        CoinsReward(type, _MultiplayerController.CardsPaidOn(type), _MultiplayerController.jackpotTotalCards);

    public override void AddJackpot(int numcards) => _MultiplayerController.AddJackpot(numcards);

    /// <summary>
    /// The card number is not needed, since the ranking is the fewest cells to go over the player's
    /// cards.
    /// </summary>
    public override void CheckCardPlayerRanking(string playerId, int numcard) => CheckAllCardsPlayerRanking(playerId);

    public override void SendChatMessage(string playerId, string? receiverId, string text)
    {
        // Masked once, before both uses, so the local screen and the server get the same text; a
        // null result becomes an empty message.
        var masked = UtilsBingo.ModerateString(text) ?? "";
        // Shown from here because the controller drops chat that comes back under the local
        // player's own id.
        roomBroadcaster.BroadcastGameChatMessage(ChatMessage.BuildUserChatMessage(masked), receiverId);
        if (string.IsNullOrEmpty(receiverId))
            _MultiplayerController.SendChatMessage(masked);
        else
            _MultiplayerController.SendPrivateChatMessage(masked, receiverId);
        BingoAnalytics.TrackMessageSent();
    }

    public override void SendChatSticker(string playerId, string? receiverId, int sticker)
    {
        base.SendChatSticker(playerId, receiverId, sticker);
        if (string.IsNullOrEmpty(receiverId))
            _MultiplayerController.SendChatSticker(sticker);
        else
            _MultiplayerController.SendPrivateChatSticker(sticker, receiverId);
        BingoAnalytics.TrackMessageSent();
    }

    public override void RequestPrivateChat(string playerId, string? receiverId)
    {
        if (!string.IsNullOrEmpty(receiverId))
            _MultiplayerController.RequestPrivateChat(receiverId);
    }

    public override void ResponsePrivateChat(string playerId, string? receiverId, bool wannachat)
    {
        if (!string.IsNullOrEmpty(receiverId))
            _MultiplayerController.ResponsePrivateChat(receiverId, wannachat);
    }

    public override void LeavePrivateChat(string playerId, string? receiverId)
    {
        if (!string.IsNullOrEmpty(receiverId))
            _MultiplayerController.LeavePrivateChat(receiverId);
    }

    /// <summary>
    /// A card that is not accepted stops the chain: nothing is announced or sent, and the result is
    /// false.
    /// </summary>
    protected override bool CallLine(string playerId, int numcard) =>
        AcceptCard(GameCallType.Line, playerId, numcard) && SendClaim(GameState.Line, ChatMessage.BuildLineChatMessage(playerId));

    protected override bool CallDoubleLine(string playerId, int numcard) =>
        AcceptCard(GameCallType.DoubleLine, playerId, numcard)
        && SendClaim(GameState.DoubleLine, ChatMessage.BuildDoubleLineChatMessage(playerId));

    protected override bool CallBingo(string playerId, int numcard) =>
        AcceptCard(GameCallType.Bingo, playerId, numcard) && SendClaim(GameState.Bingo);

    /// <summary>
    /// The card number is not read: the call depends on bingo being the pattern in play and on the
    /// player having cards.
    /// </summary>
    protected override bool CallInstantBingo(string playerId, int numcard) =>
        IsPlayingFor(GameCallType.Bingo) && HasCards(playerId) && SendClaim(GameState.Bingo);

    protected override void CheckAllCardsPlayerRanking(string playerId)
    {
        // Names the result and filters it in one pattern: a value that is not below Card.NoValue
        // is no ranking and is not sent.
        if (FewestCellsToGo(playerId) is var cellsToGo and < Card.NoValue)
            _MultiplayerController.SendMyRanking(cellsToGo);
    }

    /// <summary>Cards belong to one game of the server: they outlast a lost connection, but not the game.</summary>
    private static string CardKey(string playerId) => _MultiplayerController.GetGameNum() + playerId;

    private bool SendClaim(GameState claim, ChatMessage? announcement = null)
    {
        if (announcement is not null)
            roomBroadcaster.BroadcastGameChatMessage(announcement);
        _MultiplayerController.SendGameStateCall(claim);
        // True means that the claim was handed over, not that it was granted. The claim counts
        // when its state comes back through the controller's OnNewGameState.
        return true;
    }
}
