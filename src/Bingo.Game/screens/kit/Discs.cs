namespace Bingo.Game;

/// <summary>A picture on a disc, to head a popup or a tile.</summary>
public sealed class Emblem : Box
{
    public Emblem(string picture, float size = 124) : base(Palette.Butter) =>
        this.Sized(size).Rounded(Metrics.Pill).Add(Kit.Icon(picture, size * 0.66f));
}

/// <summary>A player's picture in a round white frame.</summary>
public sealed class Portrait : Box
{
    public Portrait(float size) : base(Color.White)
    {
        Image = new Image { Fit = Fit.Cover }.Rounded(Metrics.Pill).Filling(Math.Max(2, size * 0.05f));
        this.Sized(size).Rounded(Metrics.Pill).Add(Image);
    }

    public Image Image { get; }
}

/// <summary>The red disc on a button's corner that calls for attention.</summary>
public sealed class Badge : Box
{
    public Badge(string text = "!", float size = 30) : base(Palette.Danger) =>
        this.Sized(size).Rounded(Metrics.Pill).Pinned(Edge.TopRight, -6, -4)
            .Add(Label = new Label(text, Fonts.Display(size * 0.62f)).Filling(2));

    public Label Label { get; }
}

/// <summary>The green mark on what is chosen, collected or done.</summary>
public sealed class Tick : Box
{
    public Tick(float size) : base(Palette.Go) => this.Sized(size).Rounded(Metrics.Pill).Add(Kit.Icon(Icons.Check, size * 0.69f));
}
