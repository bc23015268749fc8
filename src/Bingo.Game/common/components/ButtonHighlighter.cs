namespace Bingo.Game;

/// <summary>On a TV, keeps an orange outline on the control that has the focus.</summary>
public sealed class ButtonHighlighter : Component
{
    private Control? previousFocused;

    protected override void OnFrame()
    {
        if (!UtilsBingo.IsTV() || Focus.Selected is not { } focused || focused == previousFocused)
            return;
        focused.Attach(new CustomOutline());
        RemoveOutline();
        previousFocused = focused;
    }

    protected override void OnDisable() => RemoveOutline();

    private void RemoveOutline() => previousFocused?.Get<CustomOutline>()?.Destroy();
}
