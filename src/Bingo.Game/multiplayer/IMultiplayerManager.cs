using static Bingo.Game.MultiplayerController;

namespace Bingo.Game;

/// <summary>
/// The transport of online play. Only <see cref="MultiplayerController"/> calls it, and leaves uncalled what serves a transport
/// in which one of the games runs the room.
/// </summary>
public interface IMultiplayerManager
{
    void Connect(string gameVersion, string playerId);
    void ReconnectOnGameVersionChange(string newGameVersion);

    /// <summary>Authenticated and in the lobby.</summary>
    bool IsConnected();

    void Disconnect();
    void JoinOrCreateRoom(string roomName, int maxPlayers, bool isPrivate, int privateType);
    void LeaveRoom();
    bool IsRoomInit();
    void SendSecondsLeft(int secondsLeft);
    void BuyCards(string playerId, int ncards);
    void SendNewGameState(GameState gameState, int gameNum);
    void SendGameStateCall(GameState gameState, string playerId, bool isJackpot);
    void CheckCustomRoomProperties();
    void SendNextBall(int ballsLeft, int[] ballsOnHype, int[] ballsCalled);
    void SendChatMessage(string playerId, string msg);
    void SendChatSticker(string playerId, int sticker);
    void RequestPrivateChat(string playerId, string receiverId);
    void ResponsePrivateChat(string playerId, string receiverId, bool wannachat);
    void SendPrivateChatMessage(string playerId, string msg, string receiverId);
    void SendPrivateChatSticker(string playerId, int sticker, string receiverId);
    void LeavePrivateChat(string playerId, string receiverId);
    List<RoomInfo> GetRoomList();
    void SetRoomMaxPlayers(int maxPlayers);
    List<PlayerInRoom> GetPlayersInRoom(Dictionary<string, PlayerInRoom> playersInRoom);
    void SetTotalCardsAndJackpot(int gameTotalCards, int jackpotTotalCards);
    int GetRoomCountOfPlayers();
    bool IsInRoom();
    void SendPlayerProperties(PlayerInfo playerInfo);
    void ChangePlayerLevel(string playerId, int level);
    void SendMyRanking(string playerId, int playerRanking);

    /// <summary>The players on the whole server.</summary>
    int GetCountOfPlayers();

    /// <summary>Everybody whom the server lists for the room, the local player included.</summary>
    List<PlayerInfo> GetOtherPlayers();

    bool IsMasterClient();
    int GetMasterClientId();
    void SetMeLikeMaster(bool IAmAnAdmin);
    void PassMaster();
    int GetPing();
    void FindFriends(string[] friendsToFind);
}
