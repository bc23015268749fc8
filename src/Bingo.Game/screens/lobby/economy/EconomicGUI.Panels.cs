using System.Runtime.CompilerServices;

namespace Bingo.Game;

// How every panel opens, closes and hands the focus back. Each step logs the name of the operation that asked for it.
public sealed partial class EconomicGUI
{
    /// <summary>Where the focus was when the last panel opened.</summary>
    private Control? m_SelectedOnClose;

    /// <summary>Makes a popup a panel: dismissing it or Escape starts the move-out, whose end runs the plain close.</summary>
    private static T AsPanel<T>(T popup, Action closeWithAnim, Action close) where T : Popup
    {
        popup.Dismissable(closeWithAnim).Back = closeWithAnim;
        popup.Motion.MovedOut += close;
        return popup;
    }

    /// <summary>Moves a panel in and focuses its default control, or else its corner button.</summary>
    private void OpenPanel(Popup panel, [CallerMemberName] string operation = "")
    {
        Log.Info(operation);
        // A panel that is asked for twice must not remember one of its own controls.
        if (Focus.Selected?.IsWithin(panel) != true)
            m_SelectedOnClose = Focus.Selected;
        panel.Motion.MoveIn();
        Focus.Selected = panel.FirstControl;
        Kit.Click();
    }

    private void ClosePanelWithAnim(Popup panel, [CallerMemberName] string operation = "")
    {
        Log.Info(operation);
        panel.Motion.MoveOut();
        Focus.Selected = m_SelectedOnClose;
    }

    private void ClosePanel(Popup panel, [CallerMemberName] string operation = "")
    {
        Log.Info(operation);
        Dismiss(panel);
    }

    private void Dismiss(Popup panel)
    {
        panel.Active = false;
        Focus.Selected = m_SelectedOnClose;
    }
}
