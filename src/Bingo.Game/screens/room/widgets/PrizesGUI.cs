namespace Bingo.Game;

/// <summary>
/// What the player has earned in this game: a counter per currency, stacked in the order of their first earnings.
/// </summary>
public sealed class PrizesGUI : Node
{
    /// <summary>The slot above the window, where counters wait.</summary>
    private const int OUT_RANKING_POS = -10;
    private const float SPACE_BETWEEN_PRIZES = -47;
    private const float ParkedY = OUT_RANKING_POS * SPACE_BETWEEN_PRIZES;

    private readonly Dictionary<CurrencyType, PrizesItemGUI> prizesItems = [];

    /// <summary>The next free slot.</summary>
    private int position;

    public PrizesGUI() => this.Sized(Widget.SideWidth, PrizesItemGUI.RowHeight).Docked(Edge.TopLeft, Widget.SideMargin, -150);

    /// <summary>Starts a new game.</summary>
    public void Init()
    {
        Log.Info("PrizesGUI Init");
        foreach (var (currency, _) in AmountsOf(new GameResult()))
            InitCurrency(currency);
        position = 0;
    }

    /// <summary>Catches up with the running game's result.</summary>
    public void OnDaub()
    {
        Log.Info("PrizesGUI OnDaub");
        foreach (var (currency, amount) in AmountsOf(RoomController.Instance.gameResult).Where(earned => earned.Amount != 0))
        {
            var item = GetPrizeItem(currency);
            if (item.number == 0)
                item.SlideTo(position++ * SPACE_BETWEEN_PRIZES);
            item.SetNumber(amount);
        }
    }

    public void Remove()
    {
        Log.Info("PrizesGUI Remove");
        foreach (var item in prizesItems.Values)
            item.SlideAway(ParkedY);
        prizesItems.Clear();
    }

    private static (CurrencyType Currency, int Amount)[] AmountsOf(GameResult result) =>
    [
        (CurrencyType.XP, result.xp), (CurrencyType.Coins, result.coins), (CurrencyType.Tickets, result.tickets),
        (CurrencyType.Chests, result.chests), (CurrencyType.Energy, result.energy), (CurrencyType.Keys, result.keys),
    ];

    private void InitCurrency(CurrencyType currency)
    {
        var item = GetPrizeItem(currency);
        item.SetNumber(0);
        item.SlideTo(ParkedY);
    }

    private PrizesItemGUI GetPrizeItem(CurrencyType currency)
    {
        if (!prizesItems.TryGetValue(currency, out var item))
            Add(prizesItems[currency] = item = new PrizesItemGUI(currency).At(0, ParkedY));
        return item;
    }
}
