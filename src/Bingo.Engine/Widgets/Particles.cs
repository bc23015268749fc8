namespace Bingo.Engine;

/// <summary>What a burst of particles looks like. Distances are in units, times in seconds, angles in degrees.</summary>
public sealed record Burst
{
    /// <summary>Each particle shows one of these; without any, the particles are confetti in <see cref="Colors"/>.</summary>
    public IReadOnlyList<Picture> Pictures { get; init; } = [];

    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];
    public int Count { get; init; } = 12;
    public float Size { get; init; } = 24;
    public float Speed { get; init; } = 260;

    /// <summary>The width of the fan around straight up; 360 sends them every way.</summary>
    public float Spread { get; init; } = 360;

    public float Gravity { get; init; } = 500;
    public float Life { get; init; } = 0.8f;
}

/// <summary>Throws bursts of particles from its origin.</summary>
public class Particles(Burst burst) : Node
{
    private const float FadingShare = 0.3f;

    // Not the program's dice: how a burst looks must not change how a seeded game goes.
    private readonly Random _random = new();
    private readonly List<Particle> _flying = [];

    public bool IsPlaying => _flying.Count > 0;

    /// <summary>Throws a burst, of another count than the usual one if given.</summary>
    public void Play(int? count = null)
    {
        for (var i = 0; i < (count ?? burst.Count); i++)
        {
            var angle = float.DegreesToRadians(Between(-0.5f, 0.5f) * burst.Spread);
            var velocity = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * burst.Speed * Between(0.45f, 1);
            _flying.Add(
                new Particle(Time.Now, burst.Life * Between(0.7f, 1), velocity, Between(-300, 300), Look: _random.Next()));
        }
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || Time.Delta == 0)
            return;
        _flying.RemoveAll(particle => particle.Age >= particle.Life);
        Changed();
    }

    protected override Rect? InkWithin(Rect bounds) => IsPlaying
        ? _flying.Select(particle => Rect.Around(PlaceOf(particle), burst.Size * 1.5f, burst.Size * 1.5f))
            .Aggregate((a, b) => a.Union(b))
        : null;

    protected override void Paint(Painter painter, Rect bounds)
    {
        foreach (var particle in _flying)
        {
            var alpha = Math.Clamp((1 - (particle.Age / particle.Life)) / FadingShare, 0, 1);
            var color = burst.Colors[particle.Look % burst.Colors.Count].WithAlpha(alpha);
            painter.Turned(PlaceOf(particle), particle.Spin * particle.Age, () =>
            {
                var square = Rect.Around(default, burst.Size, burst.Size);
                if (burst.Pictures.Count > 0)
                    painter.Picture(burst.Pictures[particle.Look % burst.Pictures.Count], square, color);
                else
                    painter.Fill(Rect.Around(default, burst.Size, burst.Size / 2), burst.Size / 6, color);
            });
        }
    }

    private float Between(float min, float max) => float.Lerp(min, max, _random.NextSingle());

    private Vector2 PlaceOf(Particle particle) =>
        (particle.Velocity * particle.Age) - new Vector2(0, burst.Gravity * particle.Age * particle.Age / 2);

    private readonly record struct Particle(double Born, float Life, Vector2 Velocity, float Spin, int Look)
    {
        public float Age => (float)(Time.Now - Born);
    }
}
