namespace Bingo.Game;

/// <summary>
/// The local player's part in one game of the server: the cards bought for it and how far its prizes have been shared out.
/// </summary>
internal sealed class GameLedger(int number)
{
    /// <summary>In the order they are played for. Each is shared out by any state after its own.</summary>
    private static readonly GameState[] Patterns = [GameState.Line, GameState.DoubleLine, GameState.Bingo];

    private int _paidPatterns;

    private readonly Dictionary<GameCallType, int> _paidCards = [];

    public int Number => number;

    public bool HasCards { get; private set; }

    /// <summary>Cards bought while the connection was down. The server hears of them if the player is back within this game.</summary>
    public int UnsentCards { get; private set; }

    /// <summary>All patterns are paid, the bingos last: the player knows how the game ended.</summary>
    public bool HasEnded => _paidPatterns == Patterns.Length;

    public void Buy(int cards, bool isSent) => (HasCards, UnsentCards) = (true, isSent ? 0 : cards);

    /// <summary>
    /// The server's count of the cards that the pattern was paid on to those who stayed in the room; none before play has
    /// moved past it.
    /// </summary>
    public int? PaidCards(GameCallType pattern) => _paidCards.TryGetValue(pattern, out var cards) ? cards : null;

    public void SetPaidCards(GameCallType pattern, int cards) => _paidCards[pattern] = cards;

    /// <summary>The cards that the server has not heard of, once: they are sent now.</summary>
    public int TakeUnsentCards()
    {
        var cards = UnsentCards;
        UnsentCards = 0;
        return cards;
    }

    /// <summary>
    /// The patterns that the state has moved past and that are not paid yet, which count as paid from now on. A player back
    /// from a lost connection may have missed the states that come between.
    /// </summary>
    public GameState[] PayUpTo(GameState state)
    {
        var past = state <= GameState.EndGame ? Patterns.Count(pattern => pattern < state) : 0;
        var unpaid = Patterns[_paidPatterns..Math.Max(past, _paidPatterns)];
        _paidPatterns += unpaid.Length;
        return unpaid;
    }
}
