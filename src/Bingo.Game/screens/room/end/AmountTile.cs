namespace Bingo.Game;

/// <summary>A white tile with a currency's picture over an amount.</summary>
public sealed class AmountTile : Box
{
    private const float CountSeconds = 0.7f;

    private readonly Label _amount = Kit.Value(Fonts.Display(38).In(Palette.Ink)).Sized(112, 0);

    public AmountTile(CurrencyType currency) : base(Color.White)
    {
        LipColor = Palette.Sand;
        this.Named(currency.ToString()).Sized(126, 150).Rounded(18).Add(
            new Emblem(Icons.Of(currency), 88).At(0, 22),
            _amount.At(0, -47));
    }

    public string Text
    {
        get => _amount.Text;
        set => _amount.Text = value;
    }

    /// <summary>Runs up to the amount. A tile with nothing on it steps back.</summary>
    public void CountTo(int amount)
    {
        StopRoutines();
        Alpha = amount == 0 ? 0.5f : 1;
        Run(Tween.Unscaled(CountSeconds, t => Text = Kit.Digits((int)Math.Round(amount * (double)Tween.EaseOut(t)))));
    }
}
