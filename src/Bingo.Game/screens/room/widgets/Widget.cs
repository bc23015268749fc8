namespace Bingo.Game;

/// <summary>What the widgets around the cards share.</summary>
internal static class Widget
{
    /// <summary>The middle of the area that the cards lie in, between the two columns.</summary>
    public const float TableX = -80;

    /// <summary>The width of the right-hand column, and its distance from the window's edge.</summary>
    public const float ColumnWidth = 270;
    public const float ColumnMargin = 20;

    /// <summary>The same for the left-hand column.</summary>
    public const float SideWidth = 114;
    public const float SideMargin = 12;

    public static TextStyle TitleStyle { get; } = Fonts.Display(18).In(Palette.Gold);

    /// <summary>The glass that a widget stands on.</summary>
    public static Box Pane(float radius = Metrics.PanelRadius) => Kit.Glass().Rounded(radius).Filling().Cached();

    /// <summary>A gold heading along the top of its parent.</summary>
    public static Label Title(string term, float fromTop) =>
        Kit.Label(term, TitleStyle).FullWidth(8).Pinned(Edge.Top, 0, -fromTop);
}
