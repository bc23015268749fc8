namespace Bingo.Game;

/// <summary>Presents a prize in front of a burst of rays.</summary>
public sealed class Showcase : Node
{
    public Showcase(Node prize) => this.Sized(prize.Width, prize.Height + 30).Add(
        new Image("Play/rays") { Fit = Fit.Stretch }.Sized(prize.Width * 2.6f, prize.Height + 80),
        prize);
}
