namespace Bingo.Engine;

/// <summary>The pointer during a press or a drag, in stage units.</summary>
/// <param name="Hit">The topmost node that the press landed on.</param>
public readonly record struct Pointer(Vector2 Position, Vector2 Movement, Node Hit)
{
    public int HitDepth => Hit.Depth;
}

/// <summary>A node or component that hears of presses. A press rises from the node it hit to the first that has one.</summary>
public interface IPressHandler
{
    void OnPress(Pointer pointer);
}

/// <summary>A node that can be dragged. A drag rises from the node it began on to the first that accepts it.</summary>
public interface IDragHandler
{
    bool BeginDrag(Pointer pointer);

    void OnDrag(Pointer pointer);

    void EndDrag();
}

/// <summary>A node that hears the wheel. A turn rises from the node under the pointer to the first of these.</summary>
public interface IWheelHandler
{
    void OnWheel(float notches);
}
