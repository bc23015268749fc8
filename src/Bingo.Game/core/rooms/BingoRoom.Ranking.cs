namespace Bingo.Game;

public abstract partial class BingoRoom<T>
{
    /// <summary>The fewest cells that each card holder needs for the pattern in play. Within a phase it only falls.</summary>
    private Dictionary<string, int> ranking = [];

    public virtual void CheckCardPlayerRanking(string playerId, int numcard)
    {
        if (!ranking.TryGetValue(playerId, out var known))
            return;
        if (known == Card.NoValue)
            CheckAllCardsPlayerRanking(playerId);
        else if (GetCard(playerId, numcard) is { } card)
            ImproveRanking(playerId, CheckCardRanking(card));
    }

    protected virtual void CheckAllCardsPlayerRanking(string playerId) => ImproveRanking(playerId, FewestCellsToGo(playerId));

    /// <summary>The card's cells to go for the pattern in play.</summary>
    protected int CheckCardRanking(Card card) =>
        GetGameState().PatternInPlay() is { } pattern ? card.Cells2Call(pattern) : Card.NoValue;

    /// <summary>The best <see cref="CheckCardRanking"/> of the player's cards.</summary>
    protected int FewestCellsToGo(string playerId) =>
        (GetCards(playerId) ?? []).Select(CheckCardRanking).Append(Card.NoValue).Min();

    private void ImproveRanking(string playerId, int cellsToGo)
    {
        if (cellsToGo >= ranking.GetValueOrDefault(playerId, Card.NoValue))
            return;
        ranking[playerId] = cellsToGo;
        roomBroadcaster.BroadcastRanking(ranking);
    }

    private void ResetRankingPlayers()
    {
        ranking = ranking.Keys.ToDictionary(playerId => playerId, _ => Card.NoValue);
        roomBroadcaster.BroadcastRanking(ranking);
    }
}
