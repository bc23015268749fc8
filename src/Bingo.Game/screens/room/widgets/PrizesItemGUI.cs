/*
 * Rewrites the label, its colour and the icon's scale in a short tween after each SetNumber that
 * changes the value, while number takes the new value at once, so that callers compare against the
 * target and not the digits on screen.
 */
namespace Bingo.Game;

/// <summary>One currency's counter, which counts up to each new value.</summary>
public sealed class PrizesItemGUI : SlidingRow
{
    public const float RowHeight = 41;

    private const float CountSeconds = 0.3f;

    private static readonly Color defaultCurrenciesColor = Color.White;
    private static readonly Color movingColor = Palette.Gold;

    private readonly CurrencyType currencyType;
    private readonly Label numberText;
    private readonly Image _icon;

    public PrizesItemGUI(CurrencyType type)
    {
        currencyType = type;
        this.Named($"Prize{type}").Sized(Widget.SideWidth, RowHeight).Add(
            Widget.Pane(Metrics.Pill),
            _icon = Kit.Icon(Icons.Of(type), 31).Pinned(Edge.Left, 22),
            numberText = new Label("0", Fonts.Display(23).Right).Filling(42, 0, 14, 0));
    }

    /// <summary>The value that it shows once the count has ended.</summary>
    public int number { get; private set; }

    public void SetNumber(int value)
    {
        if (value == number)
            return;
        if (value > number && currencyType == CurrencyType.Coins)
            SoundController.Instance.Play_Coins();
        // Passes the old number as the start of the count, so it must come before the assignment
        // below.
        Run(AnimeCurrency(number, value));
        number = value;
    }

    private IEnumerable<Wait> AnimeCurrency(int from, int to) => Tween.Over(CountSeconds, t =>
    {
        // The cast drops the fraction: from 0 to 5 at t = 0.5 gives 2.5 and shows 2.
        numberText.Text = Kit.Digits((int)double.Lerp(from, to, t));
        numberText.Color = t < 1 ? movingColor : defaultCurrenciesColor;
        _icon.Scale = new Vector2(1 + (0.25f * Tween.ThereAndBack(t)));
    });
}
