namespace Bingo.Game;

// The operations of the interface that this server has no use for.
public sealed partial class NodeManager
{
    // These serve a transport in which one of the games runs the room. Here the server does, so they are empty on purpose.
    public void SendSecondsLeft(int secondsLeft) { }
    public void SendNewGameState(GameState gameState, int gameNum) { }
    public void CheckCustomRoomProperties() { }
    public void SendNextBall(int ballsLeft, int[] ballsOnHype, int[] ballsCalled) { }
    public void SetRoomMaxPlayers(int maxPlayers) { }
    public void SetTotalCardsAndJackpot(int gameTotalCards, int jackpotTotalCards) { }
    public void SetMeLikeMaster(bool IAmAnAdmin) { }
    public void PassMaster() { }
    public bool IsMasterClient() => false;
    public int GetMasterClientId() => -1;
    public int GetPing() => 0;

    // The protocol has no events for these, and nothing in the game asks for them.
    public bool IsRoomInit() => throw new NotImplementedException();
    public void RequestPrivateChat(string playerId, string receiverId) => throw new NotImplementedException();
    public void ResponsePrivateChat(string playerId, string receiverId, bool wannachat) => throw new NotImplementedException();
    public void SendPrivateChatMessage(string playerId, string msg, string receiverId) => throw new NotImplementedException();
    public void SendPrivateChatSticker(string playerId, int sticker, string receiverId) => throw new NotImplementedException();
    public void LeavePrivateChat(string playerId, string receiverId) => throw new NotImplementedException();
}
