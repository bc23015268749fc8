namespace Bingo.Engine;

/// <summary>Where something lies in more room than it needs. The start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
}

/// <summary>How a text looks. <paramref name="Font"/> is the path of a built-in font.</summary>
public sealed record TextStyle(string Font, float Size, Color Color)
{
    /// <summary>How far above the baseline the middle of a capital lies, as a fraction of the size.</summary>
    internal const float MiddleOfCapitals = 0.33f;

    public Color Outline { get; init; }
    public Align Align { get; init; } = Align.Center;
    public Overflow Overflow { get; init; }

    /// <summary>Where the lines lie in a box that is higher than they are; <see cref="Align.Start"/> is the top.</summary>
    public Align VerticalAlign { get; init; } = Align.Center;

    public TextStyle Left => this with { Align = Align.Start };
    public TextStyle Right => this with { Align = Align.End };
    public TextStyle Wrapped => this with { Overflow = Overflow.Wrap };
    public TextStyle Truncated => this with { Overflow = Overflow.Ellipsis };

    public TextStyle In(Color color) => this with { Color = color };

    public TextStyle Outlined(Color outline) => this with { Outline = outline };
}
