namespace Bingo.Engine;

/// <summary>How the arrow keys treat a control.</summary>
public enum Navigation
{
    /// <summary>They lead to the neighbour set for a direction, or else to the nearest control that way.</summary>
    Automatic,

    /// <summary>They lead only to the neighbours that are set.</summary>
    Explicit,

    /// <summary>They never reach it.</summary>
    None,
}

/// <summary>A node that can be pointed at and can hold the focus. How it looks is up to its subclass or its children.</summary>
public class Control : Node, IPressHandler
{
    public Control() => CatchesPointer = true;

    /// <summary>The pointer went down on it.</summary>
    public event Action? PointerDown;

    public bool Interactable { get; set => SetLook(ref field, value); } = true;
    public bool IsHovered { get; internal set => SetLook(ref field, value); }
    public bool IsPressed { get; internal set => SetLook(ref field, value); }
    public bool IsSelected => Focus.Selected == this;

    /// <summary>Selected while the player is using keys or a pad.</summary>
    public bool ShowsFocus { get; internal set => SetLook(ref field, value); }

    public Navigation Navigation { get; set; }
    public Control? Up { get; set; }
    public Control? Down { get; set; }
    public Control? Left { get; set; }
    public Control? Right { get; set; }

    /// <summary>Left and right do not move the focus away; they stay in <see cref="Keys"/> for the screen to act on.</summary>
    public bool KeepsSideKeys { get; set; }

    /// <summary>Whether the arrow keys may stop here.</summary>
    protected internal virtual bool TakesFocus => Interactable && Navigation != Navigation.None;

    public void Select() => Focus.Selected = this;

    public virtual void OnPress(Pointer pointer)
    {
        if (Interactable)
            PointerDown?.Invoke();
    }

    /// <summary>It was clicked, or Enter was pressed on it. Returns whether that did anything.</summary>
    protected internal virtual bool Activate() => false;

    /// <summary>Offers a key to the selected control before navigation. Returns whether it used the key up.</summary>
    protected internal virtual bool OnKey(KeyPressed press) => false;

    /// <summary>Characters were typed while it had the focus.</summary>
    protected internal virtual void OnText(string text) { }

    /// <summary>It gained or lost the focus.</summary>
    protected internal virtual void OnSelectedChanged(bool isSelected) { }

    /// <summary>Its hover, pressed, focused or disabled state changed.</summary>
    protected virtual void OnLookChanged() { }

    private void SetLook(ref bool state, bool value)
    {
        if (Set(ref state, value))
            OnLookChanged();
    }
}
