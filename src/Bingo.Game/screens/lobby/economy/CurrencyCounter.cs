namespace Bingo.Game;

/// <summary>One pill of the currency bar: it counts towards the player's balance, and opens the shop when pressed.</summary>
public sealed class CurrencyCounter : PlainButton
{
    private const float CountSeconds = 0.3f;

    private readonly Func<int> _balance;
    private readonly Color defaultCurrenciesColor;
    private int _target = -1;

    public CurrencyCounter(CurrencyType currency, Func<int> balance, Action openShop)
        : base(openShop, Kit.Glass().Rounded(Metrics.Pill).Sized(188, 52))
    {
        _balance = balance;
        this.Named($"bar.{currency}").Rounded(Metrics.Pill);
        Content.Add(
            Kit.Icon(Icons.Of(currency), 52).Pinned(Edge.Left, 22),
            Number = Kit.Value(Fonts.Display(28)).Named("Number").Filling(54, 0, 53, 0),
            new Gloss(Palette.Go).Sized(40).Rounded(Metrics.Pill).Docked(Edge.Right, -6)
                .Holding(Kit.Icon(Icons.Plus, 26).At(0, 2)));
        defaultCurrenciesColor = Number.Color;
    }

    public Label Number { get; }

    public void ShowBalance() => Settle(_target = _balance());

    /// <summary>Starts a count when the balance has changed. Counts may overlap: the latest ends last.</summary>
    public void FollowBalance()
    {
        var balance = _balance();
        if (balance != _target)
            Run(AnimeCurrency(_target, _target = balance));
    }

    private IEnumerable<Wait> AnimeCurrency(int from, int to)
    {
        if (from < to)
            SoundController.Instance.Play_Coins();
        yield return Wait.For(Tween.Over(CountSeconds, t => Number.Text = Kit.Digits((int)double.Lerp(from, to, t))));
        Settle(to);
    }

    private void Settle(int value) =>
        (Number.Text, Number.Color) = (Kit.Digits(value), value <= 0 ? Palette.Danger : defaultCurrenciesColor);
}
