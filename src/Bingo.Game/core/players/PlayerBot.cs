namespace Bingo.Game;

/// <summary>A computer opponent in an offline room. It ends with the scene.</summary>
public sealed class PlayerBot : SimulatedPlayer
{
    public readonly string botId;
    private readonly Bot botProperties;

    // Set by InitBot, before the hub tells the bot anything.
    private IBingoRoom room = null!;

    private PlayerBot(Bot bot)
    {
        botId = bot.botId;
        botProperties = bot;
    }

    public static PlayerBot NewBot(Bot bot) => Scenes.Add(new Node { Name = $"(BOT) {bot.botName}" }).Attach(new PlayerBot(bot));

    public void InitBot(IBingoRoom roomToJoin)
    {
        room = roomToJoin;
        room.JoinRoom(botId, level: 1, bingos: 0, doubles: 0, lines: 0);
    }

    /// <summary>Joins a game that is already open.</summary>
    public void InitBotAndBuy(IBingoRoom roomToJoin)
    {
        InitBot(roomToJoin);
        After(ReactionTime(), BuyCards);
    }

    /// <summary>Buys from <c>mincards</c> up to but not including <c>maxcards</c>.</summary>
    public void BuyCards() =>
        room.BuyCards(botId, Dice.Range(botProperties.mincards, botProperties.maxcards), noRepitNumbers: true);

    public override void OnGameState(GameState gameState, string? playerId)
    {
        base.OnGameState(gameState, playerId);
        if (gameState == GameState.Waiting)
            After(ReactionTime(), BuyCards);
    }

    protected override float ReactionTime() => Dice.Range(botProperties.minT2Action, botProperties.maxT2Action);

    protected override Card[]? GetCards() => room.GetCards(botId);

    protected override void Daub(int numcard, int cell) => room.DaubCell(botId, numcard, cell);

    /// <summary>A bot never joins in on a pattern that somebody has already claimed.</summary>
    protected override void Claim(GameCallType pattern, int numcard)
    {
        if (gameState.IsDrawing())
            room.Call(pattern, botId, numcard);
    }
}
