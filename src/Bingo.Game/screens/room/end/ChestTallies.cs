namespace Bingo.Game;

/// <summary>Says what a chest costs, beside the keys that the player has left.</summary>
public sealed class KeysLeft : Stack
{
    private readonly Label _keys = Kit.Value(Fonts.Heading);

    public KeysLeft() : base(Axes.Horizontal) => Spaced(Metrics.Gap).Add(
        Kit.Label("chests.hint", Fonts.Body.Left.Wrapped).Sized(460, 0),
        Kit.Tile().Sized(120, 48).Holding(Kit.Amount(Icons.Key, _keys)));

    protected override void OnFrame() => _keys.Text = Kit.Digits(PlayerController.Instance.GetKeys());
}

/// <summary>Adds up what the opened chests held.</summary>
public sealed class ChestHaul : Stack
{
    private readonly Dictionary<CurrencyType, int> _totals = [];

    public ChestHaul() : base(Axes.Horizontal) => Spaced(10).Sized(0, LootTag.TagHeight);

    public void Clear()
    {
        _totals.Clear();
        DestroyChildren();
    }

    public void Count(CurrencyType currency, int amount)
    {
        _totals[currency] = _totals.GetValueOrDefault(currency) + amount;
        DestroyChildren();
        Add(_totals.OrderBy(total => total.Key).Select(total => new LootTag(total.Key, total.Value)));
    }
}

/// <summary>An amount that came out of a chest.</summary>
public sealed class LootTag : Box
{
    public const float TagHeight = 40;

    /// <summary>Any smaller, and its figure could not be read.</summary>
    public const float SmallestScale = 0.65f;

    public LootTag(CurrencyType currency, int amount) : base(Palette.Ink.WithAlpha(0.9f)) =>
        this.Named(currency.ToString()).Sized(amount < 100 ? 112 : 140, TagHeight).Rounded(Metrics.Pill)
            .Add(Kit.Amount(Icons.Of(currency), new Label($"+{Kit.Digits(amount)}", Fonts.Display(26))));
}
