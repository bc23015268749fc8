namespace Bingo.Game;

/// <summary>A rounded slab of colour with a lip below and a gloss above: the look of buttons, ribbons and tags.</summary>
public class Gloss(Color tone) : Node
{
    public const float Lip = 4;

    public Color Tone { get; set => Set(ref field, value); } = tone;

    /// <summary>Paints a slab whose face has sunk some way towards its lip.</summary>
    public static void Paint(Painter painter, Rect bounds, float radius, Color tone, float sunk = 0)
    {
        var face = bounds.Inset(0, sunk, 0, Lip - sunk);
        var margin = Math.Min(6, face.Height * 0.1f);
        painter.Fill(bounds.Inset(0, Lip, 0, 0), radius, tone.Mix(Palette.Ink, 0.42f));
        painter.Fill(face, radius, tone.Lighter(0.22f), tone);
        painter.Fill(
            face.Inset(margin, margin * 0.6f, margin, face.Height * 0.56f), radius - margin, Color.White.WithAlpha(0.22f));
    }

    protected override Rect? InkWithin(Rect bounds) => bounds;

    protected override void Paint(Painter painter, Rect bounds) => Paint(painter, bounds, CornerRadius, Tone);
}

/// <summary>Lettering on a slab: a popup's title, or a tag such as "BEST".</summary>
public sealed class Ribbon : Gloss
{
    public Ribbon(string text, Color tone, float width, float height) : base(tone)
    {
        Label = new Label(text, Fonts.On(tone, Math.Max(16, height * 0.54f))).Filling(height * 0.25f, 0, height * 0.25f, Lip);
        this.Sized(width, height).Rounded(Math.Max(18, height * 0.32f)).Add(Label);
    }

    public Label Label { get; }
}
