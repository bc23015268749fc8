/*
 * Combines a toggle in a group with a label, and derives the colours of both the face and the
 * lettering from the toggle's state.
 */
namespace Bingo.Game;

/// <summary>One of a row of choices or tabs: orange while it is on.</summary>
public sealed class Tab : Toggle
{
    public Tab(string text, ToggleGroup group, float width = 200)
    {
        Group = group;
        Label = new Label(text, Fonts.On(Palette.Button, 22)).Filling(12, 0, 12, Gloss.Lip);
        this.Sized(width, 52).Rounded(18).Add(Label);
    }

    public Label Label { get; }

    private Color Tone => !Interactable ? Palette.Disabled : IsOn ? Palette.Orange : Palette.Button;

    /// <summary>
    /// The outline of the lettering is mixed from the colour under it, so the style is rebuilt with
    /// the look, keeping its size.
    /// </summary>
    protected override void OnLookChanged() => Label.Style = Fonts.On(Tone, Label.Style.Size);

    protected override Rect? InkWithin(Rect bounds) => bounds;

    protected override void Paint(Painter painter, Rect bounds) =>
        Gloss.Paint(painter, bounds, CornerRadius, IsHovered ? Tone.Lighter(0.14f) : Tone, IsPressed ? 3 : 0);
}
