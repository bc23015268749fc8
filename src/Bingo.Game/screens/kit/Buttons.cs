namespace Bingo.Game;

/// <summary>The game's button. What it shows goes on its <see cref="Face"/>, which sinks when it is pressed.</summary>
public class GlossyButton : Button
{
    private const float Travel = 3;

    public GlossyButton(Action? clicked, Color tone) : base(clicked)
    {
        Tone = tone;
        CornerRadius = 24;
        Add(Face);
    }

    public Node Face { get; } = new Node().Filling(0, 0, 0, Gloss.Lip);
    public Color Tone { get; set => Set(ref field, value); }

    protected Color CurrentTone =>
        !Interactable ? Palette.Disabled : IsPressed ? Tone.Darker(0.08f) : IsHovered || ShowsFocus ? Tone.Lighter(0.14f) : Tone;

    protected override void OnLookChanged() =>
        Face.Pose = new Pose(new Vector2(0, IsPressed ? -Travel : 0), Alpha: Interactable ? 1 : 0.75f);

    protected override Rect? InkWithin(Rect bounds) => bounds;

    protected override void Paint(Painter painter, Rect bounds) =>
        Gloss.Paint(painter, bounds, CornerRadius, CurrentTone, IsPressed ? Travel : 0);
}

/// <summary>A glossy button with a word on it. It is as wide as its text needs unless it is given a size.</summary>
public sealed class TextButton : GlossyButton
{
    public const float FontSize = 26;

    private const float TextMargin = 18;
    private const float NarrowestWidth = 170;

    public TextButton(string text, Action? clicked, Color tone, float fontSize = FontSize) : base(clicked, tone)
    {
        Size = new Vector2(0, Metrics.ButtonHeight);
        Face.Add(Label = new Label(text, Fonts.On(tone, fontSize)).Filling(TextMargin, 0, TextMargin, 0));
    }

    public Label Label { get; }

    protected override float ContentWidth =>
        Math.Max(NarrowestWidth, (TextLine.Measure(Label.Text, Label.Style.Font) * Label.Style.Size) + (3 * TextMargin));

    protected override void OnLookChanged()
    {
        base.OnLookChanged();
        Label.Style = Label.Style.Outlined(Fonts.On(Interactable ? Tone : Palette.Disabled, 0).Outline);
    }
}

/// <summary>
/// Makes any content pressable: it swells under the pointer and shrinks under a press. Without a size it takes the content's.
/// </summary>
public class PlainButton : Button
{
    private Vector2 _padding;

    public PlainButton(Action? clicked, Node content) : base(clicked)
    {
        CornerRadius = 16;
        Add(Content = content);
    }

    public Node Content { get; }

    protected override float ContentWidth => Content.Width + (2 * _padding.X);
    protected override float ContentHeight => Content.Height + (2 * _padding.Y);

    public PlainButton Padded(float x, float y) => this.Having(_ => _padding = new Vector2(x, y));

    protected override void OnLookChanged()
    {
        // The same few units at any size, so that a large tile does not leap.
        const float Swell = 6;
        var growth = Swell / Math.Max(Math.Max(Width, Height), Metrics.IconButton);
        Content.Pose = !Interactable
            ? Pose.Rest with { Alpha = 0.55f }
            : Pose.Rest with { Scale = IsPressed ? 1 - growth : IsHovered ? 1 + growth : 1 };
    }
}
