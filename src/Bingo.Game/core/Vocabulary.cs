namespace Bingo.Game;

/// <summary>What a claim or a prize is for.</summary>
public enum GameCallType
{
    Line,
    DoubleLine,
    Bingo,

    /// <summary>A bingo won by daubing a cell that carries it as a prize.</summary>
    InstantBingo,

    /// <summary>Goes with an early bingo; never claimed by itself.</summary>
    Jackpot,
}

/// <summary>The ball variant of a room.</summary>
public enum BingoType
{
    Bingo75,
    Bingo90,
    BingoFast60,
}

/// <summary>What a booster puts on free cells.</summary>
public enum BoosterType
{
    XPBoost,
    CoinsBoost,
    TicketsBoost,
    ChestsBoost,
    EnergyBoost,
    KeysBoost,
    MarkCellsBoost,
    BingoBoost,
}

/// <summary>Which counter a <see cref="CurrentGameInfo"/> updates.</summary>
public enum CurrentGameInfoType
{
    PlayersCards,
    SecondsLeft,
    BallsLeft,

    /// <summary>Balls within which a bingo still wins the jackpot.</summary>
    BallsLeftJackpot,
}

/// <summary>The kind of a chat line or room announcement.</summary>
public enum ChatMessageType
{
    PrivateChatRequest,
    PrivateChatResponseOK,
    PrivateChatResponseKO,
    Normal,
    Line,
    DoubleLine,
    Bingo,
    UserEnterRoom,
    UserLeaveRoom,
    Sticker,
    UserLeavePrivateChat,
}

/// <summary>What the states of a game mean for claims.</summary>
public static class GameStates
{
    /// <summary>The pattern that can be claimed in this state; null outside the draw.</summary>
    public static GameCallType? PatternInPlay(this GameState state) => state switch
    {
        GameState.ToLine or GameState.Line => GameCallType.Line,
        GameState.ToDoubleLine or GameState.DoubleLine => GameCallType.DoubleLine,
        GameState.ToBingo or GameState.Bingo => GameCallType.Bingo,
        _ => null,
    };

    /// <summary>Whether balls are being drawn, as opposed to the pause after a claim.</summary>
    public static bool IsDrawing(this GameState state) =>
        state is GameState.ToLine or GameState.ToDoubleLine or GameState.ToBingo;
}
