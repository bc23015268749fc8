namespace Bingo.Harness;

/// <summary>Daubs and claims for the local player like someone who is paying attention. It neither buys nor collects.</summary>
public sealed class AttentivePlayer : SimulatedPlayer
{
    /// <summary>Raised after each daub of a new cell.</summary>
    public event Action? Daubed;

    protected override float ReactionTime() => Dice.Range(0.5f, 1.2f);

    protected override Card[]? GetCards() => RoomController.Instance.GetCards();

    protected override void Daub(int numcard, int cell)
    {
        if (RoomController.Instance.GetCard(numcard)!.isDaub[cell])
            return;
        RoomController.Instance.RewardDaub(numcard, cell);
        Daubed?.Invoke();
    }

    protected override void Claim(GameCallType pattern, int numcard) => RoomController.Instance.Call(pattern, numcard);
}
