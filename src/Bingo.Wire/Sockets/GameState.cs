namespace Bingo.Wire;

/// <summary>
/// Where a room's game stands. The server goes through <see cref="Waiting"/> to <see cref="EndGame"/> in this order and sends
/// them by name; the others are a single player's.
/// </summary>
public enum GameState
{
    JoiningRoom,

    /// <summary>The player entered an online room in the middle of a game.</summary>
    WaitingNextGame,

    /// <summary>Between games: cards can be bought.</summary>
    Waiting,

    /// <summary>Balls are drawn and a line is played for.</summary>
    ToLine,

    /// <summary>A line was claimed; the game pauses, and others may still claim theirs.</summary>
    Line,
    ToDoubleLine,
    DoubleLine,
    ToBingo,
    Bingo,
    EndGame,
    ServerError,
    RoomFull,
    ConnectionLost,
    LeavingRoom,
    ExitRoom,
}
