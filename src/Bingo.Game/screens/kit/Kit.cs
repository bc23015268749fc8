using System.Globalization;

namespace Bingo.Game;

/// <summary>The pieces that screens are assembled from. A <c>term</c> is translated, and names the node for tests.</summary>
public static class Kit
{
    public static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The sound of a press. The start-up screen has no sound.</summary>
    public static void Click() => SoundController.Instance?.Play_SoundClick();

    /// <summary>A kind of bingo as players know it, the same in every language.</summary>
    public static string NameOf(BingoType type) => type switch
    {
        BingoType.Bingo90 => "Bingo 90",
        BingoType.BingoFast60 => "Fast 60",
        _ => "Bingo 75",
    };

    public static Stack Row(params IEnumerable<Node> children) =>
        new Stack(Axes.Horizontal).Spaced(Metrics.Gap).Holding(children);

    public static Stack Column(params IEnumerable<Node> children) =>
        new Stack(Axes.Vertical).Spaced(Metrics.Gap).Holding(children);

    /// <summary>An invisible node that covers its parent, to switch a set of things on and off together.</summary>
    public static Node Layer(params IEnumerable<Node> children) => new Node(children).Filling();

    /// <summary>A translated line that shrinks to fit when it is given a width.</summary>
    public static Label Label(string term, TextStyle style) => new Label(Localization.Translate(term), style).Named(term);

    /// <summary>A line that the screen fills in later.</summary>
    public static Label Value(TextStyle style) => new("", style);

    /// <summary>Translated running text, wrapped to the width of its column.</summary>
    public static Label Paragraph(string term) => Label(term, Fonts.Body.Wrapped).FullWidth(Sheet.Margin);

    /// <summary>Running text that the screen fills in later.</summary>
    public static Label Paragraph() => Value(Fonts.Body.Wrapped).FullWidth(Sheet.Margin);

    public static Image Icon(string picture, float size) => new Image(picture).Sized(size);

    /// <summary>A currency's picture beside a number.</summary>
    public static Stack Amount(string picture, Label number) => Row(Icon(picture, number.Style.Size * 1.3f), number).Spaced(6);

    public static TextButton Button(string term, Action? clicked, Color? tone = null, float fontSize = TextButton.FontSize) =>
        new TextButton(Localization.Translate(term), clicked, tone ?? Palette.Go, fontSize).Named(term);

    /// <summary>A square button with a picture, named after the picture's file: "home" for "Icons/home".</summary>
    public static GlossyButton IconButton(string picture, Action clicked, Color? tone = null, float size = Metrics.IconButton) =>
        new GlossyButton(clicked, tone ?? Palette.Button).Named(Path.GetFileName(picture)).Sized(size).Rounded(size * 0.32f)
            .Having(button => button.Face.Add(Icon(picture, size * 0.64f)));

    /// <summary>Text that can be pressed, for links and minor actions.</summary>
    public static PlainButton Link(string term, Action clicked, Color? color = null) =>
        new PlainButton(clicked, Label(term, Fonts.Text(19).In(color ?? Palette.Button)).Named("Text")).Named(term).Padded(12, 6);

    /// <summary>The dark, translucent panel that widgets on the sky stand on.</summary>
    public static Box Glass() =>
        new Box(Palette.Ink.WithAlpha(0.82f)) { BorderColor = Color.White.WithAlpha(0.2f), BorderWidth = 1.5f }
            .Rounded(Metrics.PanelRadius);

    /// <summary>A translated word on a slab of colour.</summary>
    public static Ribbon Tag(string term, Color tone, float width, float height) =>
        new Ribbon(Localization.Translate(term), tone, width, height).Named(term);

    /// <summary>The pale disc behind a picture.</summary>
    public static Box Disc(float size) => new Box(Palette.Butter).Sized(size).Rounded(Metrics.Pill);

    /// <summary>A white card on a popup's cream.</summary>
    public static Box Tile() => new Box(Color.White) { LipColor = Palette.Sand }.Rounded(18);

    /// <summary>A picture over a few words, for a place that has nothing to show yet.</summary>
    public static Stack EmptyNote(string picture, string term, float width = 420) =>
        Column(Icon(picture, 72), Label(term, Fonts.Body.Wrapped.In(Palette.Muted)).Sized(width, 0));

    /// <summary>A popup of the usual width around a column of content.</summary>
    public static Popup Dialog(string titleTerm, params IEnumerable<Node> content) =>
        new Popup(new Sheet(titleTerm, content)).Named(titleTerm);

    /// <summary>A label on the left and its control on the right, as wide as the column.</summary>
    public static Node Setting(string term, Control control) => new Node(
        Label(term, Fonts.Body.Left).Filling(0, 0, control.Width + Metrics.Gap, 0).Named("Text"),
        control.Named(term).Docked(Edge.Right)).Sized(0, Metrics.FieldHeight).FullWidth(Sheet.Margin);
}
