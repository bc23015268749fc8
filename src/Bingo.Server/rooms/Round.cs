using Bingo.Wire;

namespace Bingo.Server;

/// <summary>The record of one game: its drum, purchases and claims. It goes by player id, so it outlasts a connection.</summary>
internal sealed class Round(int number, RoomRules rules)
{
    /// <summary>A player who leaves and comes back buys again, but must not inflate the prizes without end.</summary>
    private const int MaxPurchases = 3;

    private readonly Dictionary<string, (int Cards, int Purchases, bool IsProven)> _buyers = [];
    private readonly Dictionary<GameState, List<(string PlayerId, bool IsProven)>> _claims =
        new() { [GameState.Line] = [], [GameState.DoubleLine] = [], [GameState.Bingo] = [] };
    private readonly List<string> _jackpots = [];

    /// <summary>The game's cards as play moved past each pattern, by the pattern's key in the winners.</summary>
    private readonly Dictionary<string, int> _paidCards = [];

    public int Number => number;

    public GameState State
    {
        get;
        set
        {
            // Those in the room are paid for a pattern when play moves past it, on the cards bought by then.
            if (PaidPattern(value) is { } pattern)
                _paidCards.TryAdd(pattern, TotalCards);
            field = value;
        }
    } = GameState.Waiting;

    public List<int> Drum { get; } = [.. Enumerable.Range(1, rules.Balls)];
    public List<int> Called { get; } = [];
    public int BallsLeft => Math.Min(rules.Callouts, rules.Balls) - Called.Count;
    public int TotalCards { get; private set; }
    public bool IsJackpotWon => _jackpots.Count > 0;

    /// <summary>Whose claim made the current state; empty in any other state.</summary>
    public string Claimant => _claims.TryGetValue(State, out var claims) ? claims[^1].PlayerId : "";

    public object Winners => new
    {
        lines = Claimants(GameState.Line),
        doubles = Claimants(GameState.DoubleLine),
        bingos = Claimants(GameState.Bingo),
        jackpots = _jackpots,
    };

    /// <summary>
    /// What each pattern that play has moved past was paid on. Cards are bought until the bingo, so a player who was away
    /// then must be paid on these rather than on the cards of the game by the time they are back.
    /// </summary>
    public IReadOnlyDictionary<string, int> PaidCards => _paidCards;

    public bool HasCards(string playerId) => _buyers.ContainsKey(playerId);

    /// <summary>Whether the player's cards were bought by a connection that proved the id.</summary>
    public bool HasProvenCards(string playerId) => _buyers.GetValueOrDefault(playerId).IsProven;

    public void Draw(Random random)
    {
        var position = random.Next(Drum.Count);
        Called.Add(Drum[position]);
        Drum.RemoveAt(position);
    }

    /// <summary>
    /// The new cards replace the player's earlier ones. A buy panel opened in time stays open, and the tickets are spent before
    /// the server hears of it, so a purchase counts for as long as there is something to win. What a connection that did
    /// not prove the id bought under it does not limit the player, who may come with their ticket later in the game.
    /// </summary>
    public void Buy(string playerId, int cards, bool isProven)
    {
        RequireHolder(playerId, isProven);
        var (_, purchases, wasProven) = isProven && !HasProvenCards(playerId) ? default : _buyers.GetValueOrDefault(playerId);
        EventRefusal.Unless(State < GameState.Bingo, "The game is over");
        EventRefusal.Unless(purchases < MaxPurchases, "Too many purchases");
        _buyers[playerId] = (cards, purchases + 1, isProven || wasProven);
        TotalCards += cards;
    }

    public void Claim(string playerId, GameState pattern, bool isProven)
    {
        RequireHolder(playerId, isProven);
        EventRefusal.Unless(State == pattern || State == pattern - 1, "That pattern is not in play");
        // Once the player has bought with their ticket, what a connection without it claimed under the id before does not use
        // up their cards, as its purchases do not count against theirs.
        var (cards, _, hasProvenCards) = _buyers.GetValueOrDefault(playerId);
        var claimed = _claims[pattern].Count(claim => claim.PlayerId == playerId && (claim.IsProven || !hasProvenCards));
        EventRefusal.Unless(claimed < cards, "No card to claim with");
        _claims[pattern].Add((playerId, isProven));
        if (pattern == GameState.Bingo && Called.Count <= rules.CalloutsJackpot)
            _jackpots.Add(playerId);
        State = pattern;
    }

    private List<string> Claimants(GameState pattern) => [.. _claims[pattern].Select(claim => claim.PlayerId)];

    private static string? PaidPattern(GameState state) => state switch
    {
        GameState.ToDoubleLine => "lines",
        GameState.ToBingo => "doubles",
        GameState.EndGame => "bingos",
        _ => null,
    };

    /// <summary>The client token is the same for everybody, so only the player can use cards bought under a proven id.</summary>
    private void RequireHolder(string playerId, bool isProven) =>
        EventRefusal.Unless(isProven || !HasProvenCards(playerId), "That is another player's id");
}
