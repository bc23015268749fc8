namespace Bingo.Engine;

/// <summary>The directions in which something stretches, lines up or scrolls.</summary>
[Flags]
public enum Axes
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}
