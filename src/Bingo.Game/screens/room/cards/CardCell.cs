namespace Bingo.Game;

/// <summary>One cell of a card: a number to daub and the prizes that lie on it. It reports daubs to its card.</summary>
public sealed partial class CardCell : Button
{
    private const float LongestPopDelay = 0.5f;
    private const float PopSeconds = 0.5f;
    private const float PopScale = 1.5f;
    private const float StampSeconds = 0.25f;
    private const float StampScale = 0.4f;

    /// <summary>The decorations that it has been given, including those about to pop in.</summary>
    private readonly HashSet<Node> _carried = [];
    private CardGUI? cardGUI;
    private int position;
    private int xpRewardCell;

    /// <summary>The value of the latest decoration, which is how many particles each of them throws.</summary>
    private int boostnum;

    /// <summary><see cref="Card.Blank"/> on an inactive cell.</summary>
    public int Number { get; private set; }

    public bool IsCalledNumber { get; private set; }
    public bool IsMarked => Mark.Active;

    /// <summary>False for a blank and for a cell that a booster has marked.</summary>
    public bool isActive => Interactable;

    /// <summary>For developers: every tap throws sample bursts.</summary>
    public bool test { get; set; }

    private (Node Decoration, CurrencyType Currency)[] Prizes =>
    [
        (XPStar, CurrencyType.XP), (Coin, CurrencyType.Coins), (Ticket, CurrencyType.Tickets),
        (Chest, CurrencyType.Chests), (Energy, CurrencyType.Energy), (Key, CurrencyType.Keys),
    ];

    public void Init(CardGUI cardGUI, int position, int xpRewardCell)
    {
        (this.cardGUI, this.position, this.xpRewardCell) = (cardGUI, position, xpRewardCell);
        (IsCalledNumber, Interactable) = (false, true);
        Clear();
    }

    public void SetNumber(int number)
    {
        if (!isActive)
            return;
        Number = number;
        NumberText.Text = MarkText.Text = Kit.Digits(number);
    }

    /// <summary>Makes it a blank.</summary>
    public void Dissable()
    {
        Clear();
        Deactivate();
        ShowAsBlank(true);
    }

    public void SetCalled()
    {
        IsCalledNumber = true;
        if (IsMarked)
            RewardDaub();
    }

    public void SetXPStar(int value) => Decorate(XPStar, value);

    public void SetCoin(int value) => Decorate(Coin, value);

    public void SetTicket(int value) => Decorate(Ticket, value);

    public void SetChest(int value) => Decorate(Chest, value, atOnce: !IsShown);

    public void SetEnergy(int value) => Decorate(Energy, value, atOnce: !IsShown);

    public void SetKey(int value) => Decorate(Key, value, atOnce: !IsShown);

    public void SetBingo() => Decorate(Bingo, boostnum);

    /// <summary>Marks it as a booster's gift: it counts as covered, but earns nothing.</summary>
    public void CellBoostDaub()
    {
        if (!isActive || IsMarked)
            return;
        Deactivate();
        _giftTick.Active = true;
        AnimeIn(Mark);
    }

    private void OnTap()
    {
        TryDaub();
        if (!test)
            return;
        Throw(Bursts.Of(CurrencyType.XP), xpRewardCell);
        Throw(Bursts.Of(CurrencyType.Coins), boostnum);
        Throw(Bursts.Of(CurrencyType.Tickets), boostnum);
    }

    /// <summary>A locked card earns nothing, so it takes no mark either: one would stay and could never be daubed again.</summary>
    private void TryDaub()
    {
        if (IsCalledNumber && !IsMarked && cardGUI?.isLocked != true)
            MarkCell();
    }

    private void MarkCell()
    {
        Throw(Bursts.Of(CurrencyType.XP), xpRewardCell);
        foreach (var (_, currency) in Prizes.Where(prize => _carried.Contains(prize.Decoration)))
            Throw(Bursts.Of(currency), boostnum);
        (Mark.Active, NumberText.Active) = (true, false);
        Run(Tween.Over(StampSeconds, t => Mark.Scaled(float.Lerp(StampScale, 1, Tween.Overshoot(t)))));
        RewardDaub();
        SoundController.Instance.Play_Daub();
    }

    private void RewardDaub()
    {
        if (isActive)
            cardGUI?.RewardDaub(position);
    }

    private void Clear()
    {
        StopRoutines();
        foreach (var part in _carried.Append(Mark))
            (part.Active, part.Scale) = (false, Vector2.One);
        _carried.Clear();
        (NumberText.Active, _giftTick.Active) = (true, false);
        ShowAsBlank(false);
    }

    private void Deactivate()
    {
        NumberText.Text = MarkText.Text = "";
        (Number, Interactable) = (Card.Blank, false);
    }

    private void Decorate(Node decoration, int value, bool atOnce = false)
    {
        if (!isActive || !_carried.Add(decoration))
            return;
        boostnum = value;
        Changed();
        if (atOnce)
            decoration.Active = true;
        else
            AnimeIn(decoration);
    }

    private void AnimeIn(Node element)
    {
        Throw(Bursts.magicEffect);
        Run(AnimeElement(element));
    }

    private static IEnumerable<Wait> AnimeElement(Node element)
    {
        yield return Wait.Seconds(Dice.Range(0, LongestPopDelay));
        element.Active = true;
        yield return Wait.For(Tween.Over(PopSeconds, t => element.Scale = new Vector2(PopScale * t)));
        yield return Wait.For(Tween.Over(PopSeconds, t => element.Scale = new Vector2(float.Lerp(PopScale, 1, t))));
    }

    /// <summary>Bursts are not part of the card, so that they pass over its neighbours and are not squashed with it.</summary>
    private void Throw(Burst burst, int? count = null)
    {
        if (IsShown && cardGUI?.Parent is { } table)
            Particle.Emit(burst, table, StageBounds.Center, count);
    }
}
