namespace Bingo.Engine;

/// <summary>The keys the program knows. A gamepad's pad arrives as the arrows.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Return,
    JoystickButton0,
    Escape,
    Tab,
    Backspace,
    Delete,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

/// <summary>The keys as this frame sees them. A key that a control used up for itself is not seen here.</summary>
public static class Keys
{
    public static bool WentDown(Key key) => App.State<KeyState>().Pressed.Contains(key);

    /// <summary>True in every frame while the key is down, and for one frame after the shortest tap.</summary>
    public static bool IsHeld(Key key) => WentDown(key) || App.State<KeyState>().Held.Contains(key);
}

/// <summary>The keys that went down in this frame, and those that are still held.</summary>
internal sealed class KeyState
{
    public HashSet<Key> Pressed { get; } = [];
    public HashSet<Key> Held { get; } = [];
}
