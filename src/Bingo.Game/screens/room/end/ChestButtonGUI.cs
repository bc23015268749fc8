/*
 * Turns a won chest into a button that spends a key, takes the reward from the player controller
 * and shows it with tags and particles. A click goes through OnOpenChest, which reports that one
 * reward to the statistics at once. The screen's open-all button calls OpenChest directly and
 * reports a single sum, so OpenChest itself must not report. Init has to run first, because it
 * sets the place, the scale and the currency bar used when keys run out.
 */
namespace Bingo.Game;

/// <summary>A chest won in a game. It opens for one key and shows what came out.</summary>
public sealed class ChestButtonGUI : PlainButton
{
    private const float Side = 148;
    private const int ItemParticles = 50;

    /// <summary>However rich the chest, more would only hide it.</summary>
    private const int MostParticles = 60;

    private readonly Image _chest = Kit.Icon("Chests/closed", Side);
    private readonly Image itemRawImage = new Image().Named("Item").Sized(76);
    private readonly Box _itemDisc =
        new Box(Color.White) { BorderColor = Palette.Gold, BorderWidth = 5 }.Sized(108).Rounded(Metrics.Pill);
    private readonly Stack _loot = Kit.Column().Spaced(2).At(0, 12);
    private readonly Motion _pop = new(Pose.Rest with { Scale = 0.6f }, 0.4f);
    private readonly Action<CurrencyType, int> _found;
    private EconomicGUI? m_EconomicGUI;

    /// <param name="found">Hears of each amount that comes out.</param>
    public ChestButtonGUI(Action<CurrencyType, int> found) : base(null, new Node().Sized(Side))
    {
        _found = found;
        Name = "Chest";
        // Subscribed before the screen adds its own handler, so isopen is already up to date when
        // SelectAfter looks for the next chest to focus.
        Clicked += OnOpenChest;
        Content.Add(new Node(_chest, _itemDisc.At(0, 20).Hidden().Holding(itemRawImage), _loot).With(_pop));
    }

    public bool isopen { get; private set; }

    private static PlayerController Players => PlayerController.Instance;

    /// <summary>Sends the net change of the player's currencies to the statistics.</summary>
    public static void ReportToBackend(ChestReward reward)
    {
        if (reward.coins > 0)
            BackendController.AddCoins(reward.coins, Players.SelectedRoomOrFirst);
        if (reward.tickets > 0)
            BackendController.AddTickets(reward.tickets);
        if (reward.energy > 0)
            BackendController.AddEnergy(reward.energy);
        // Keys are the one amount that can be negative, since the spent key is already taken off.
        // A chest without keys comes in as -1 and subtracts one; a chest with a single key nets 0
        // and sends nothing.
        if (reward.keys > 0)
            BackendController.AddKeys(reward.keys);
        else if (reward.keys < 0)
            BackendController.SubtractKeys(-reward.keys);
    }

    public void Init(EconomicGUI bar, int chestnum, int chestTotal)
    {
        if (chestTotal <= 0)
            return;
        m_EconomicGUI = bar;
        Log.Info($"Init Chest {chestnum} {chestTotal}");
        Scale = new Vector2(ChestLayout.GetChestScale(chestTotal));
        Position = ChestLayout.GetChestPosition(chestnum, chestTotal);
    }

    /// <returns>What it held, less the key spent. Null when it was open already, or when the keys shop opened instead.</returns>
    public ChestReward? OpenChest()
    {
        if (isopen)
            return null;
        // Nothing on the chest has changed yet, so without a key it stays closed and can be tried
        // again. The null also tells the open-all loop to stop.
        if (!Players.SpendKey())
        {
            m_EconomicGUI?.Show();
            m_EconomicGUI?.OpenPanelKeys();
            return null;
        }

        isopen = true;
        // Keeps the game's result in step with the chests still closed; the popup reads this count
        // when it is filled.
        RoomController.Instance.gameResult.chests--;
        var reward = Players.OpenChest();
        // Must come before the key is taken off, so that the tags and the haul show what the chest
        // really held. With 3 keys inside, the tag says +3, while the particles and the returned
        // reward count 2.
        Reveal(reward);
        reward.keys--;
        foreach (var (currency, amount) in AmountsOf(reward))
            Throw(currency, amount);
        Interactable = false;
        Kit.Click();
        return reward;
    }

    public void Delete() => Destroy();

    // An open chest is a prize on show, not a greyed-out button.
    protected override void OnLookChanged()
    {
        base.OnLookChanged();
        Content.Pose = Content.Pose with { Alpha = 1 };
    }

    /// <summary>
    /// Drops zero and negative amounts, so a net of -1 key gets neither a tag nor a particle.
    /// </summary>
    private static IEnumerable<(CurrencyType Currency, int Amount)> AmountsOf(ChestReward reward)
    {
        (CurrencyType Currency, int Amount)[] all =
        [
            (CurrencyType.Coins, reward.coins), (CurrencyType.Tickets, reward.tickets),
            (CurrencyType.Energy, reward.energy), (CurrencyType.Keys, reward.keys),
        ];
        return all.Where(loot => loot.Amount > 0);
    }

    private void OnOpenChest()
    {
        if (OpenChest() is { } reward)
            ReportToBackend(reward);
    }

    private void Reveal(ChestReward reward)
    {
        _chest.Picture = Resources.Picture("Chests/open");
        _pop.MoveIn();
        foreach (var (currency, amount) in AmountsOf(reward))
        {
            _found(currency, amount);
            // With 9 to 12 chests the scale is 0.7 and the tags appear; from 13 on it is 0.5 or
            // less, and only the haul below tells the amounts.
            if (Scale.X >= LootTag.SmallestScale)
                _loot.Add(new LootTag(currency, amount));
        }
        // A negative item means that the chest held none, so the disc stays hidden and no item
        // sound plays.
        if (reward.item < 0)
            return;

        Log.Info($"Item {reward.item}");
        itemRawImage.Picture = InfoController.Instance.getColletionableTexture(Players.SelectedRoomOrFirst, reward.item);
        _itemDisc.Active = true;
        Throw(CurrencyType.XP, ItemParticles);
        SoundController.Instance.Play_BoosterFull();
    }

    private void Throw(CurrencyType currency, int count)
    {
        var burst = Bursts.Of(currency) with { Size = 34 * Scale.X, Speed = 560, Spread = 100, Life = 1.1f };
        // Thrown in the enclosing popup rather than in the chest, so First needs the chest to be
        // inside one before it opens. A reward of 250 coins is cut to 60 particles.
        Particle.Emit(burst, Lineage().OfType<Popup>().First(), StageBounds.Center, Math.Min(count, MostParticles));
    }
}
