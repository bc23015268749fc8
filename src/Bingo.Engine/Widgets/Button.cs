namespace Bingo.Engine;

/// <summary>A control that does something when it is clicked or Enter is pressed on it.</summary>
public class Button : Control
{
    public Button(Action? clicked = null) => Clicked = clicked;

    public event Action? Clicked;

    protected internal override bool Activate()
    {
        Clicked?.Invoke();
        return true;
    }
}
