namespace Bingo.Game;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static Color Ink { get; } = Color.Hex(0x2B1B4D);
    public static Color Plum { get; } = Color.Hex(0x3B2470);
    public static Color Button { get; } = Color.Hex(0x6B4BC4);
    public static Color Cream { get; } = Color.Hex(0xFFF6E3);
    public static Color Gold { get; } = Color.Hex(0xFFC53D);
    public static Color Go { get; } = Color.Hex(0x35B558);
    public static Color Danger { get; } = Color.Hex(0xF0475B);
    public static Color Blue { get; } = Color.Hex(0x2F8FEF);
    public static Color Violet { get; } = Color.Hex(0x9B5DE5);
    public static Color Orange { get; } = Color.Hex(0xFF8A2B);
    public static Color Teal { get; } = Color.Hex(0x14B8B0);

    /// <summary>Lips, tracks and borders on cream.</summary>
    public static Color Sand { get; } = Color.Hex(0xDDC9A0);

    /// <summary>The disc behind a picture on a white tile.</summary>
    public static Color Butter { get; } = Color.Hex(0xFFEABA);

    /// <summary>Secondary text on cream.</summary>
    public static Color Muted { get; } = Color.Hex(0x75689A);

    public static Color Disabled { get; } = Color.Hex(0x9A93B0);
    public static Color LobbySky { get; } = Color.Hex(0x7B4BD9);

    /// <summary>What a popup lays over the screen.</summary>
    public static Color Dimming { get; } = Color.Hex(0x160B33).WithAlpha(0.66f);
}

/// <summary>The game's text styles. The named ones are in ink, for cream; <c>In</c> recolours them.</summary>
public static class Fonts
{
    public static TextStyle Heading { get; } = Display(30).In(Palette.Ink);
    public static TextStyle Body { get; } = Text(22).In(Palette.Ink);
    public static TextStyle Caption { get; } = Text(18).In(Palette.Muted);

    /// <summary>White, for numbers, titles and buttons.</summary>
    public static TextStyle Display(float size) => new("Fonts/Display.ttf", size, Color.White);

    /// <summary>White, for running text.</summary>
    public static TextStyle Text(float size) => new("Fonts/Text.ttf", size, Color.White);

    /// <summary>White with an outline, for lettering on a colour.</summary>
    public static TextStyle On(Color ground, float size) => Display(size).Outlined(ground.Mix(Palette.Ink, 0.55f));
}

/// <summary>Sizes that every screen shares.</summary>
public static class Metrics
{
    public const float ButtonHeight = 60;
    public const float IconButton = 68;
    public const float FieldHeight = 54;
    public const float Gap = 16;
    public const float PanelRadius = 20;
    public const float DialogWidth = 620;

    /// <summary>A corner radius that rounds any rectangle into a pill or a circle.</summary>
    public const float Pill = 1000;
}
