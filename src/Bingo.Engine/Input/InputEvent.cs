namespace Bingo.Engine;

/// <summary>Something the player did. Pointer places are in window pixels.</summary>
public abstract record InputEvent;

public sealed record PointerMoved(Vector2 Pixel) : InputEvent;

public sealed record PointerPressed(Vector2 Pixel) : InputEvent;

public sealed record PointerReleased(Vector2 Pixel) : InputEvent;

/// <summary>Positive notches scroll towards the end of a list.</summary>
public sealed record WheelTurned(float Notches) : InputEvent;

public sealed record KeyPressed(Key Key, bool Shift = false, bool IsRepeat = false) : InputEvent
{
    public bool IsEnter => Key is Key.Return or Key.JoystickButton0;
    public bool IsArrow => Key is Key.Left or Key.Right or Key.Up or Key.Down;
}

public sealed record KeyReleased(Key Key) : InputEvent;

public sealed record TextTyped(string Text) : InputEvent;
