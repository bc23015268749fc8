namespace Bingo.Engine;

/// <summary>Collects input between frames and hands it out in order, so that no click or key is lost.</summary>
public sealed class InputQueue
{
    private readonly Queue<InputEvent> _events = new();
    private readonly PointerRouter _pointer = new();

    public void Send(InputEvent input) => _events.Enqueue(input);

    internal void Dispatch()
    {
        var keys = App.State<KeyState>();
        keys.Pressed.Clear();
        while (_events.TryDequeue(out var input))
        {
            App.Guard(() => Route(input, keys));
            // Screens poll for keys once a frame, so a second key waits for the next. Input that comes after a scene load
            // was asked for belongs to the next scene, not to the one that is about to go.
            if (keys.Pressed.Count > 0 || App.State<SceneDirector>().SwapsThisFrame)
                break;
        }
        Focus.KeepInSight();
    }

    private static void OnKey(KeyPressed press, KeyState keys)
    {
        if (press.IsRepeat && (press.IsEnter || press.Key == Key.Escape))
            return;
        if (Focus.Handle(press) || press.IsRepeat)
            return;
        keys.Pressed.Add(press.Key);
        keys.Held.Add(press.Key);
    }

    private void Route(InputEvent input, KeyState keys)
    {
        switch (input)
        {
            case KeyPressed press:
                OnKey(press, keys);
                break;
            case KeyReleased release:
                keys.Held.Remove(release.Key);
                break;
            case TextTyped typed when Focus.Selected is { Interactable: true } control && Focus.CanReach(control):
                control.OnText(typed.Text);
                break;
            default:
                _pointer.Route(input);
                break;
        }
    }
}
