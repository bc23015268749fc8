namespace Bingo.Game;

/// <summary>A starry sky in one colour over a skyline, filling the window. By default the lobby's.</summary>
public sealed class Backdrop : Node
{
    private const float SkylineWidth = 1920;
    private const float SkylineHeight = 420;

    public Backdrop() => this.Filling().Cached().Add(Sky.Filling(), Skyline);

    public Sky Sky { get; } = new();

    // Wider than most windows and cropped at the sides; only a still wider window stretches it.
    public Image Skyline { get; } =
        new Image("Skylines/lobby") { Fit = Fit.Stretch }.Sized(SkylineWidth, SkylineHeight).Docked(Edge.Bottom);

    protected override void OnFrame() => Skyline.Size = new Vector2(Math.Max(SkylineWidth, Width), SkylineHeight);
}

/// <summary>A gradient from dusk to a warm horizon, with stars.</summary>
public sealed class Sky : Node
{
    private const int Stars = 60;
    private const int StarSeed = 75;

    private static readonly Color Horizon = Color.Hex(0xFFD9A0);

    public Color Color { get; set => Set(ref field, value); } = Palette.LobbySky;

    protected override Rect? InkWithin(Rect bounds) => bounds;

    protected override void Paint(Painter painter, Rect bounds)
    {
        painter.Fill(bounds.Grown(1), 0, Color.Mix(Palette.Ink, 0.5f), Color.Mix(Palette.Ink, 0.28f), Color,
            Color.Mix(Horizon, 0.45f), Color.Mix(Horizon, 0.8f));
        var scatter = new Random(StarSeed);
        for (var i = 0; i < Stars; i++)
        {
            var place = bounds.PointAt(new Vector2(scatter.NextSingle(), 1 - (MathF.Pow(scatter.NextSingle(), 2) * 0.45f)));
            painter.Circle(place, 0.7f + (scatter.NextSingle() * 1.3f),
                Color.White.WithAlpha(0.25f + (scatter.NextSingle() * 0.45f)));
        }
    }
}
