namespace Bingo.Engine;

/// <summary>A value from 0 to 1 along a track, set by the pointer or the arrow keys. A vertical one starts at the top.</summary>
public class Slider : Control, IDragHandler
{
    private const float KeyStep = 0.1f;

    /// <summary>Raised on every change, whether the player or the code made it.</summary>
    public event Action? ValueChanged;

    public float Value
    {
        get;
        set
        {
            if (Set(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)))
                ValueChanged?.Invoke();
        }
    }

    public Axes Direction { get; init; } = Axes.Horizontal;

    /// <summary>The handle's length along the track; its centre stays half of it from both ends.</summary>
    protected virtual float HandleLength => IsHorizontal ? Height : Width;

    private bool IsHorizontal => Direction == Axes.Horizontal;

    public override void OnPress(Pointer pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public bool BeginDrag(Pointer pointer) => Interactable;

    public void OnDrag(Pointer pointer)
    {
        if (!Interactable)
            return;
        var (point, bounds) = (FromStage(pointer.Position), Bounds);
        var (distance, length) = IsHorizontal ? (point.X - bounds.Left, bounds.Width) : (bounds.Top - point.Y, bounds.Height);
        Value = (distance - (HandleLength / 2)) / (length - HandleLength);
    }

    public void EndDrag()
    {
        // The value is already where the pointer left it.
    }

    protected Rect HandleWithin(Rect bounds) => IsHorizontal
        ? new Rect(bounds.Left + ((bounds.Width - HandleLength) * Value), bounds.Bottom, HandleLength, bounds.Height)
        : new Rect(bounds.Left, bounds.Bottom + ((bounds.Height - HandleLength) * (1 - Value)), bounds.Width, HandleLength);

    protected internal override bool OnKey(KeyPressed press)
    {
        var (less, more) = IsHorizontal ? (Key.Left, Key.Right) : (Key.Up, Key.Down);
        if (press.Key != less && press.Key != more)
            return false;
        Value = MathF.Round(Value + (press.Key == more ? KeyStep : -KeyStep), 2);
        return true;
    }
}
