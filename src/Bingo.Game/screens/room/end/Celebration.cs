namespace Bingo.Game;

/// <summary>The confetti, stars and coins that greet the player's own wins. It lets the pointer through.</summary>
public sealed class Fireworks : Node
{
    private const double SalvoSeconds = 0.55;
    private const int Salvos = 4;

    private static readonly Burst Confetti = new()
    {
        Colors = [Palette.Gold, Palette.Danger, Palette.Go, Palette.Blue, Palette.Violet, Palette.Orange, Color.White],
        Count = 36,
        Size = 22,
        Speed = 1150,
        Spread = 44,
        Gravity = 900,
        Life = 2,
    };

    private readonly Particles[] _cannons;
    private readonly Particles _stars = Fountain(Icons.Xp);
    private readonly Particles _coins = Fountain(Icons.Coin);

    public Fireworks()
    {
        _cannons = [Cannon(Edge.BottomLeft, -24), Cannon(Edge.BottomRight, 24)];
        this.Filling().Add([.. _cannons, _stars.At(-80, 200), _coins.At(0, 190)]);
    }

    /// <summary>For a bingo: salvo after salvo.</summary>
    public void Play() => Run(Salute());

    /// <summary>For a smaller win.</summary>
    public void Sparkle() => _stars.Play();

    /// <summary>For a prize being handed over.</summary>
    public void Shower()
    {
        _coins.Play();
        Fire();
    }

    private static Particles Cannon(Vector2 corner, float degrees) => new Particles(Confetti) { Rotation = degrees }.Pinned(corner);

    private static Particles Fountain(string picture) => new(new Burst
    {
        Pictures = [Resources.Picture(picture)],
        Count = 18,
        Size = 44,
        Speed = 620,
        Spread = 170,
        Gravity = 1000,
        Life = 1.2f,
    });

    private void Fire() => Array.ForEach(_cannons, cannon => cannon.Play());

    private IEnumerable<Wait> Salute()
    {
        Sparkle();
        for (var i = 0; i < Salvos; i++)
        {
            Fire();
            yield return Wait.Seconds(SalvoSeconds);
        }
    }
}

/// <summary>Presents a prize in front of a burst of rays.</summary>
public sealed class Showcase : Node
{
    public Showcase(Node prize) => this.Sized(prize.Width, prize.Height + 30).Add(
        new Image("Play/rays") { Fit = Fit.Stretch }.Sized(prize.Width * 2.6f, prize.Height + 80),
        prize);
}

/// <summary>A white tile with a currency's picture over an amount.</summary>
public sealed class AmountTile : Box
{
    private const float CountSeconds = 0.7f;

    private readonly Label _amount = Kit.Value(Fonts.Display(38).In(Palette.Ink)).Sized(112, 0);

    public AmountTile(CurrencyType currency) : base(Color.White)
    {
        LipColor = Palette.Sand;
        this.Named(currency.ToString()).Sized(126, 150).Rounded(18).Add(
            new Box(Palette.Butter).Sized(86).Rounded(Metrics.Pill).At(0, 22).Holding(Kit.Icon(Icons.Of(currency), 62)),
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

/// <summary>The name of a winning pattern on its own colour.</summary>
public static class PatternTag
{
    public static Ribbon For(GameCallType pattern, float width)
    {
        var (term, tone) = pattern switch
        {
            GameCallType.Line => ("card.line", Palette.Blue),
            GameCallType.DoubleLine => ("card.doubleline", Palette.Violet),
            _ => ("card.bingo", Palette.Danger),
        };
        return new Ribbon(Localization.Translate(term), tone, width, 48).Named(term);
    }
}
