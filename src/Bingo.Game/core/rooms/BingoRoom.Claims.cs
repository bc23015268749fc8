namespace Bingo.Game;

// The next phase is always scheduled before a state is announced, so that a receiver that leaves the room cancels it.
public abstract partial class BingoRoom<T>
{
    /// <summary>Seconds in which others may claim the same pattern. Each accepted claim starts them anew.</summary>
    private const double PauseAfterClaim = 5;

    public bool Call(GameCallType type, string playerId, int numcard) => type switch
    {
        GameCallType.Line => CallLine(playerId, numcard),
        GameCallType.DoubleLine => CallDoubleLine(playerId, numcard),
        GameCallType.Bingo => CallBingo(playerId, numcard),
        GameCallType.InstantBingo => CallInstantBingo(playerId, numcard),
        _ => false,
    };

    protected virtual bool CallLine(string playerId, int numcard)
    {
        Log.Info($"[BingoRoom] CallLine {_GameState} {string.Join(',', BallsCalled)}");
        if (!AcceptCard(GameCallType.Line, playerId, numcard))
            return false;
        roomBroadcaster.BroadcastGameChatMessage(ChatMessage.BuildLineChatMessage(playerId));
        _GameWinners.line.Add(playerId);
        playersInRoom.GetValueOrDefault(playerId)?.lines += 1;
        Cancel(ToDoubleLine);
        After(PauseAfterClaim, ToDoubleLine);
        ContinueTutorialAfter(playerId);
        PauseDraw(GameState.Line, playerId);
        return true;
    }

    protected virtual bool CallDoubleLine(string playerId, int numcard)
    {
        if (!AcceptCard(GameCallType.DoubleLine, playerId, numcard))
            return false;
        roomBroadcaster.BroadcastGameChatMessage(ChatMessage.BuildDoubleLineChatMessage(playerId));
        _GameWinners.doubleline.Add(playerId);
        playersInRoom.GetValueOrDefault(playerId)?.doubles += 1;
        Cancel(ToBingo);
        After(PauseAfterClaim, ToBingo);
        ContinueTutorialAfter(playerId);
        PauseDraw(GameState.DoubleLine, playerId);
        return true;
    }

    protected virtual bool CallBingo(string playerId, int numcard)
    {
        if (!AcceptCard(GameCallType.Bingo, playerId, numcard))
            return false;
        _GameWinners.bingo.Add(playerId);
        if (BallsCalled.Count <= roomProperties.calloutsjackpot)
            _GameWinners.jackpot.Add(playerId);
        playersInRoom.GetValueOrDefault(playerId)?.bingos += 1;
        Cancel(EndGame);
        After(PauseAfterClaim, EndGame);
        PauseDraw(GameState.Bingo, playerId);
        roomBroadcaster.BroadcastGameChatMessage(ChatMessage.BuildBingoChatMessage(playerId));
        return true;
    }

    /// <summary>Needs no complete card, wins no jackpot, and never puts off an end that is already due.</summary>
    protected virtual bool CallInstantBingo(string playerId, int numcard)
    {
        if (!IsPlayingFor(GameCallType.Bingo))
            return false;
        _GameWinners.bingo.Add(playerId);
        After(PauseAfterClaim, EndGame);
        PauseDraw(GameState.Bingo, playerId);
        return true;
    }

    protected bool IsPlayingFor(GameCallType pattern) => GetGameState().PatternInPlay() == pattern;

    /// <summary>Flags the card as a winner, if the pattern is in play and the card has it.</summary>
    protected bool AcceptCard(GameCallType pattern, string playerId, int numcard)
    {
        if (!IsPlayingFor(pattern) || GetCard(playerId, numcard) is not { } card || !card.CheckFor(pattern, GetBallsCalled()))
            return false;
        card.MarkWon(pattern);
        return true;
    }

    private void PauseDraw(GameState claimed, string playerId)
    {
        Cancel(BallsCallOutLoop);
        SetGameState(claimed, playerId);
    }
}
