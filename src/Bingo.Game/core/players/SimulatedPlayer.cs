namespace Bingo.Game;

/// <summary>Plays cards as a person would: daubs each called number and claims what is complete, each after a moment.</summary>
public abstract class SimulatedPlayer : Component, IRoomReceiver
{
    /// <summary>The state that the room announced last.</summary>
    protected GameState gameState;

    /// <summary>How many balls of this game have been dealt with.</summary>
    private int ballscalled;

    public virtual void OnGameState(GameState gameState, string? playerId)
    {
        this.gameState = gameState;
        if (gameState != GameState.Waiting)
            return;
        // What is left to do belongs to the previous game.
        StopRoutines();
        ballscalled = 0;
    }

    public virtual void OnBallCallOut(List<int> numbersCalled) => Run(OnBallCallOutWait(numbersCalled));

    /// <summary>Seconds, drawn afresh for every wait.</summary>
    protected abstract float ReactionTime();

    protected abstract Card[]? GetCards();

    protected abstract void Daub(int numcard, int cell);

    /// <summary>The card has the pattern in play.</summary>
    protected abstract void Claim(GameCallType pattern, int numcard);

    /// <summary>Offline, <paramref name="numbers"/> grows during the waits, and runs for successive balls may overlap.</summary>
    private IEnumerable<Wait> OnBallCallOutWait(List<int> numbers)
    {
        yield return Wait.Seconds(ReactionTime());

        // Without cards the balls stay unhandled, to be caught up with after a late purchase.
        if (GetCards() is not { } cards)
            yield break;
        for (var position = ballscalled; position < numbers.Count; position++)
        {
            var number = numbers[position];
            foreach (var (numcard, card) in cards.Index())
            {
                if (GetCards() != cards)
                    yield break;
                if (!card.hasNumber(number))
                    continue;
                Daub(numcard, card.numbers.IndexOf(number));
                yield return Wait.Seconds(ReactionTime());
                if (gameState.PatternInPlay() is { } pattern && card.Cells2Call(pattern) == 0 && !card.HasWon(pattern))
                    Claim(pattern, numcard);
            }
        }
        ballscalled = numbers.Count;
    }
}
