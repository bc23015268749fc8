namespace Bingo.Game;

/// <summary>A row of buttons of which the chosen one is switched off. No screen has one: their choices are toggles.</summary>
public sealed class ButtonGroup(params Button[] buttons) : Component
{
    public IReadOnlyList<Button> Buttons => buttons;

    public void SelectButton(int button)
    {
        foreach (var (index, each) in Buttons.Index())
            each.Interactable = index != button;
    }
}
