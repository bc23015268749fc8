/*
 * Throws confetti from both bottom corners, and stars and coins from two fountains. The
 * constructor builds the four emitters once as child nodes, and later calls only replay them. A
 * bingo runs a timed routine, while the smaller effects play their emitters at once.
 */
namespace Bingo.Game;

/// <summary>The confetti, stars and coins that greet the player's own wins. It lets the pointer through.</summary>
public sealed class Fireworks : Node
{
    /// <summary>
    /// Shorter than the confetti's Life of 2, so salvos overlap: they start at 0, 0.55, 1.1 and
    /// 1.65 seconds, and the last leaves while the first is still in the air.
    /// </summary>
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
        this.Filling().Add([.. _cannons, _stars.At(Widget.TableX, 200), _coins.At(0, 190)]);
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

    private static Particles Cannon(Vector2 corner, float degrees) =>
        new Particles(Confetti) { Rotation = degrees }.Pinned(corner);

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

    /// <summary>
    /// An iterator, so nothing plays until Run steps through it. The stars rise once, with the
    /// first salvo, and each wait hands control back between salvos.
    /// </summary>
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
