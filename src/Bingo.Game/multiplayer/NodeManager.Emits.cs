/*
 * Sends the game's actions to the server as named events through Emit, which does nothing while
 * there is no socket. No method returns a result: an acknowledgement may come back later, and the
 * server's own events report what changed. Only the answers to joining and leaving a room have an
 * effect beyond the log. Leaving clears the room state that the event handlers of this class fill.
 */
using Bingo.Wire;
using static Bingo.Game.MultiplayerController;

namespace Bingo.Game;

// What the game sends. The server knows the sender from the connection, so most player ids stay here.
public sealed partial class NodeManager
{
    public void JoinOrCreateRoom(string roomName, int maxPlayers, bool isPrivate, int privateType)
    {
        // A private room's name ends with its password.
        Log.Info($"[NODE] JoinOrCreateRoom roomName:{(isPrivate ? "(private)" : roomName)}");
        // Text in the answer means refusal; a missing answer or an empty text counts as joined.
        // RoomName is not set here but by the RoomData event.
        Emit(ClientEvents.JoinOrCreateRoom, [roomName, isPrivate, privateType], answer =>
        {
            Log.Info($"[NODE] OnJoinedRoom  Socket:{SocketId}");
            if (IsRefusal(answer, "[NODE] OnJoinedRoom  ERROR:"))
                controller.OnJoinedRoomFailed();
            else
                controller.OnJoinedRoom();
        });
    }

    /// <summary>
    /// The room state is cleared only when the server acknowledges, so IsInRoom stays true until
    /// then.
    /// </summary>
    public void LeaveRoom() => Emit(ClientEvents.LeaveRoom, [], _ =>
    {
        Log.Info("[Node] OnLeaveRoom");
        RoomName = "";
        PlayersInfoDictionary = [];
    });

    public void SendPlayerProperties(PlayerInfo playerInfo) => Emit(ClientEvents.PlayerProperties, [playerInfo.ToDictionary()]);

    public void BuyCards(string playerId, int ncards) => Emit(ClientEvents.BuyCards, [ncards]);

    /// <summary>
    /// A state other than these three sends nothing.
    /// </summary>
    public void SendGameStateCall(GameState gameState, string playerId, bool isJackpot)
    {
        if (gameState == GameState.Line)
            EmitLogged(ClientEvents.CallLine, [], "[Node] OnCalledLine");
        else if (gameState == GameState.DoubleLine)
            EmitLogged(ClientEvents.CallDouble, [], "[Node] OnCalledDouble");
        else if (gameState == GameState.Bingo)
            EmitLogged(ClientEvents.CallBingo, [], "[Node] OnCalledBingo");
    }

    public void SendChatMessage(string playerId, string msg) =>
        EmitLogged(ClientEvents.SendChatMessage, [msg], "[Node] SendChatMessage");

    public void SendChatSticker(string playerId, int sticker) =>
        EmitLogged(ClientEvents.SendChatSticker, [sticker], "[Node] SendChatSticker");

    public void SendMyRanking(string playerId, int playerRanking) =>
        EmitLogged(ClientEvents.SendMyRanking, [playerRanking], "[Node] SendMyRanking");

    public void ChangePlayerLevel(string playerId, int level) => Emit(ClientEvents.ChangePlayerLevel, [playerId, level]);

    public void FindFriends(string[] friendsToFind)
    {
        Log.Info($"[NODE] FindFriends {friendsToFind.Length} {Player.Array2String(friendsToFind)}");
        // Without a request no Friends event would follow, so the controller is told at once and
        // its list stays as it was. The names travel as one array argument, not as one argument
        // each.
        if (friendsToFind.Length == 0 || !IsConnected())
            controller.OnUpdatedFriendList();
        else
            EmitLogged(ClientEvents.FindFriends, [friendsToFind], "[Node] FindFriends");
    }

    private static void EmitLogged(string name, object?[] arguments, string acknowledged) =>
        Emit(name, arguments, _ => Log.Info(acknowledged));
}
