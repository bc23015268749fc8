namespace Bingo.Engine;

/// <summary>The position of a <see cref="ScrollView"/>, with a handle as long as the share of the content in sight.</summary>
public class Scrollbar : Slider
{
    private const float ShortestHandle = 36;

    public Scrollbar() => Navigation = Navigation.None;

    /// <summary>The fraction of the content that is in sight; 1 when there is nothing to scroll.</summary>
    public float Share { get; internal set => Set(ref field, value); } = 1;

    protected override float HandleLength => Math.Max(ShortestHandle, Share * (Direction == Axes.Horizontal ? Width : Height));
}
