namespace Bingo.Engine;

/// <summary>Something the player did. Pointer places are in window pixels.</summary>
public abstract record InputEvent;

/// <summary>The pointer moved, with its button down or not.</summary>
public sealed record PointerMoved(Vector2 Pixel) : InputEvent;

/// <summary>The pointer's main button went down.</summary>
public sealed record PointerPressed(Vector2 Pixel) : InputEvent;

/// <summary>The pointer's main button came up.</summary>
public sealed record PointerReleased(Vector2 Pixel) : InputEvent;

/// <summary>Positive notches scroll towards the end of a list.</summary>
public sealed record WheelTurned(float Notches) : InputEvent;

/// <summary>A key went down, or repeats while it is held.</summary>
public sealed record KeyPressed(Key Key, bool Shift = false, bool IsRepeat = false) : InputEvent
{
    public bool IsEnter => Key is Key.Return or Key.JoystickButton0;
    public bool IsArrow => Key is Key.Left or Key.Right or Key.Up or Key.Down;
}

/// <summary>A key came up.</summary>
public sealed record KeyReleased(Key Key) : InputEvent;

/// <summary>Characters as the keyboard's layout composed them, accents included.</summary>
public sealed record TextTyped(string Text) : InputEvent;
