namespace Bingo.Game;

/// <summary>A row of a list whose rows slide to their places.</summary>
public abstract class SlidingRow : Node
{
    private const float SlideSeconds = 0.2f;

    private Routine? _slide;

    /// <summary>The height that the row is sliding to, or has come to rest at.</summary>
    public float Destination { get; private set; }

    public void SlideTo(float y) => Start(y, AnimeElement(y));

    /// <summary>Slides, and is destroyed on arrival.</summary>
    public void SlideAway(float y) => Start(y, AnimeExit(y));

    private void Start(float y, IEnumerable<Wait> slide)
    {
        Destination = y;
        _slide?.Stop();
        _slide = Run(slide);
    }

    private IEnumerable<Wait> AnimeElement(float y)
    {
        var from = Position.Y;
        // A row that stays where it is must not be redrawn for a rounding error.
        return Tween.Over(from == y ? 0 : SlideSeconds, t => Position = new Vector2(0, float.Lerp(from, y, t)));
    }

    private IEnumerable<Wait> AnimeExit(float y)
    {
        yield return Wait.For(AnimeElement(y));
        Destroy();
    }
}
