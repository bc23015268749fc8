/*
 * Follows one press at a time from button down to button up. Each move refreshes the hovered
 * control, and once a press has travelled far enough, it may become a drag. Releasing ends the
 * drag first, then activates the control if it is still both pressed and hovered. Handlers are
 * found by walking up from the node that was hit.
 */
namespace Bingo.Engine;

/// <summary>Turns pointer input into hovering, presses, clicks and drags.</summary>
internal sealed class PointerRouter
{
    /// <summary>A press that moves less than this is still a click.</summary>
    private const float DragThreshold = 10;

    private Vector2 _position;
    private Vector2 _pressedAt;
    private Node? _pressedNode;
    private Control? _hovered;
    private Control? _pressed;
    private IDragHandler? _dragged;

    private static Stage Stage => App.Current.Stage;

    public void Route(InputEvent input)
    {
        switch (input)
        {
            case PointerMoved moved:
                MoveTo(moved.Pixel);
                break;
            case PointerPressed pressed:
                // A press still open from before ends here without a click, so its drag gets its
                // EndDrag.
                Release(click: false);
                MoveTo(pressed.Pixel);
                Press();
                break;
            case PointerReleased released:
                MoveTo(released.Pixel);
                Release(click: true);
                Hover();
                break;
            case WheelTurned wheel:
                Above<IWheelHandler>(Stage.HitAt(_position)).FirstOrDefault()?.OnWheel(wheel.Notches);
                break;
        }
    }

    private static IEnumerable<T> Above<T>(Node? node) => node?.Lineage().OfType<T>() ?? [];

    private void MoveTo(Vector2 pixel)
    {
        var from = _position;
        _position = Stage.FromPixels(pixel);
        Hover();
        if (_pressedNode is not { IsShown: true } origin)
            return;

        if (_dragged is null && Vector2.Distance(_position, _pressedAt) > DragThreshold)
        {
            // The first OnDrag covers the whole way since the press: pressed at x = 0 and now at
            // 12, it reports 12, not just the last move. While no handler accepts, BeginDrag is
            // asked again on each further move.
            from = _pressedAt;
            _dragged = Above<IDragHandler>(origin)
                .FirstOrDefault(handler => handler.BeginDrag(new Pointer(_pressedAt, default, origin)));
            // A drag taken by another node cancels the click. A control that handles its own drag
            // stays pressed and can still be clicked.
            if (_dragged is not null && _dragged != _pressed)
                LetGo();
        }
        _dragged?.OnDrag(new Pointer(_position, _position - from, origin));
    }

    private void Hover()
    {
        var control = Above<Control>(Stage.HitAt(_position)).FirstOrDefault();
        if (control == _hovered)
            return;
        _hovered?.IsHovered = false;
        _hovered = control;
        _hovered?.IsHovered = true;
    }

    private void Press()
    {
        Focus.NoteInput(byKeys: false);
        (_pressedAt, _pressedNode) = (_position, Stage.HitAt(_position));
        if (_hovered is { Interactable: true } control)
        {
            (_pressed, control.IsPressed) = (control, true);
            if (control.TakesFocus)
                Focus.SelectInPlace(control);
        }
        if (Focus.Selected is InputField field && field != _hovered)
            Focus.Selected = null;

        if (_pressedNode is not { } hit)
            return;
        // Only the nearest node with a handler hears the press, the node itself before its
        // components.
        var handlers = hit.Lineage().Select(node => node.Components.Prepend<object>(node).OfType<IPressHandler>().ToList());
        handlers.FirstOrDefault(found => found.Count > 0)
            ?.ForEach(handler => handler.OnPress(new Pointer(_position, default, hit)));
    }

    private void Release(bool click)
    {
        // The click is decided before LetGo clears the pressed control, and the state is cleared
        // before any callback runs.
        var (clicked, dragged) = (_pressed == _hovered && click ? _pressed : null, _dragged);
        (_pressedNode, _dragged) = (null, null);
        LetGo();
        dragged?.EndDrag();
        // Checked after EndDrag, which may have disabled or hidden the control.
        if (clicked is { Interactable: true, IsShown: true })
            clicked.Activate();
    }

    private void LetGo()
    {
        _pressed?.IsPressed = false;
        _pressed = null;
    }
}
