namespace Bingo.Engine;

/// <summary>A component that paints around its node's shape.</summary>
public abstract class Effect : Component
{
    /// <summary>How far from the node's rectangle an effect may paint.</summary>
    public const float Reach = 12;

    protected internal abstract void Paint(Painter painter, Rect bounds, float cornerRadius);
}
