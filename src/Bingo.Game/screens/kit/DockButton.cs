namespace Bingo.Game;

/// <summary>A picture over a caption, for the dock at the bottom of the window. It is named after its term.</summary>
public sealed class DockButton : PlainButton
{
    public DockButton(string picture, string term, Action clicked) : base(clicked, new Node().Sized(144, 100))
    {
        Name = term;
        Content.Add(
            Icon = Kit.Icon(picture, 60).Docked(Edge.Top, 0, -6).Holding(Badge = new Badge(size: 26).Hidden()),
            Caption = Kit.Label(term, Fonts.Text(18)).Named("Text").Sized(140, 26).Docked(Edge.Bottom, 0, 3));
        Attach(Motion);
    }

    public Image Icon { get; }
    public Label Caption { get; }

    /// <summary>Hidden until something waits behind the button.</summary>
    public Badge Badge { get; }

    public Motion Motion { get; } = new(new Pose(Scale: 0.3f, Alpha: 0), 0.4f);
}
