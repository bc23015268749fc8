namespace Bingo.Game;

/// <summary>Plays the local player's games while the auto-play switch is on, with the same earnings as by hand.</summary>
public sealed class PlayerAuto : SimulatedPlayer
{
    private const float minT2Action = 2;
    private const float maxT2Action = 4;

    public int numcards = 1;

    /// <summary>The purchase takes this many reaction times.</summary>
    public float buyCardsMultiplyer = 3;

    private Card[]? _lastGamesCards;

    private static bool IsOn => PlayerController.Instance.playauto;

    /// <summary>Leaves alone the cards that the player has paid for in the meantime.</summary>
    public void BuyCards()
    {
        if (GetCards() == _lastGamesCards)
            RoomController.Instance.BuyCards(numcards);
    }

    public override void OnGameState(GameState gameState, string? playerId)
    {
        base.OnGameState(gameState, playerId);
        if (gameState == GameState.ExitRoom)
        {
            // The scene lingers for a moment; a purchase now would pay for a game that is never played.
            Cancel(BuyCards);
        }
        else if (IsOn && gameState == GameState.Waiting)
        {
            _lastGamesCards = GetCards();
            After(ReactionTime() * buyCardsMultiplyer, BuyCards);
        }
        else if (IsOn && gameState == GameState.EndGame)
        {
            RoomController.Instance.CollectGameResult();
            RoomController.Instance.ResetGameResult();
        }
    }

    public override void OnBallCallOut(List<int> numbersCalled)
    {
        if (IsOn)
            base.OnBallCallOut(numbersCalled);
    }

    protected override float ReactionTime() => Dice.Range(minT2Action, maxT2Action);

    protected override Card[]? GetCards() => RoomController.Instance.GetCards();

    protected override void Daub(int numcard, int cell) => RoomController.Instance.RewardDaub(numcard, cell);

    protected override void Claim(GameCallType pattern, int numcard) => RoomController.Instance.Call(pattern, numcard);
}
