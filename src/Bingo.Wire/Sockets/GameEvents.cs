namespace Bingo.Wire;

/// <summary>The events that a game sends to the game server.</summary>
public static class ClientEvents
{
    public const string Authenticate = "authenticate";
    public const string Join = "join";
    public const string JoinOrCreateRoom = "joinOrCreateRoom";
    public const string PlayerProperties = "playerProperties";
    public const string BuyCards = "buyCards";
    public const string CallLine = "callLine";
    public const string CallDouble = "callDouble";
    public const string CallBingo = "callBingo";
    public const string SendChatMessage = "sendChatMessage";
    public const string SendChatSticker = "sendChatSticker";
    public const string SendMyRanking = "sendMyRanking";
    public const string ChangePlayerLevel = "changePlayerLevel";
    public const string LeaveRoom = "leaveRoom";
    public const string FindFriends = "findFriends";
}

/// <summary>The events that the game server sends. Each has one argument, a JSON object.</summary>
public static class ServerEvents
{
    public const string LobbyData = "lobbyData";
    public const string RoomData = "roomData";
    public const string PlayerJoinedRoom = "playerJoinedRoom";
    public const string PlayerLeavedRoom = "playerLeavedRoom";
    public const string ChangePlayerLevel = "changePlayerLevel";
    public const string NewGameState = "newGameState";
    public const string TotalCardsAndJackpot = "totalCardsAndJackpot";
    public const string GameWinners = "gameWinners";
    public const string SecondsLeft = "secondsLeft";
    public const string NextBall = "nextBall";
    public const string ChatMessage = "chatMessage";
    public const string ChatSticker = "chatSticker";
    public const string Ranking = "ranking";
    public const string Friends = "friends";
}

/// <summary>The numbers of online play that both ends rely on.</summary>
public static class OnlineRules
{
    public const string Path = "/mps01/";
    public const int CountdownSeconds = 15;
    public const int StartingJackpotCards = 500;

    /// <summary>The ranking of a player whose cells to go are not known.</summary>
    public const int NoRanking = 99;

    /// <summary>The server cuts a longer chat message short.</summary>
    public const int MaxChatLength = 500;
}
