/*
 * Opens and closes the objectives panel and builds it together with its dock button. The nested
 * class hands the layer's methods to the button and the popup as callbacks, and those methods
 * reach the panel again through m_ObjectivesGUI.
 */
namespace Bingo.Game;

public sealed partial class EconomicGUI
{
    public void OpenPanelObjectives()
    {
        // Run on each opening, before the panel moves in.
        m_ObjectivesGUI.popupContent.AddObjectives2Show();
        OpenPanel(m_ObjectivesGUI.panel);
        BingoAnalytics.TrackEventEconomicObjectives();
    }

    public void ClosePanelObjectivesWithAnim() => ClosePanelWithAnim(m_ObjectivesGUI.panel);

    public void ClosePanelObjectives() => ClosePanel(m_ObjectivesGUI.panel);

    /// <summary>The objectives panel and its dock button.</summary>
    public sealed class ObjectivesGUI
    {
        public ObjectivesGUI(EconomicGUI hud)
        {
            button = new DockButton("Icons/objectives", "dock.objectives", hud.OpenPanelObjectives);
            // The first callback answers a dismissal or Escape, the second runs once the move-out
            // ends. The width is the list plus a margin on either side.
            panel = AsPanel(
                Kit.Dialog("dock.objectives").Named("objectives.title").Wide(ObjectiveContent.ListWidth + (2 * Sheet.Margin)),
                hud.ClosePanelObjectivesWithAnim, hud.ClosePanelObjectives);
            // Added after the dialog is built, because the content needs its close button.
            panel.Sheet.Body.Add(popupContent = new ObjectiveContent(panel.Sheet.CloseButton!));
        }

        public DockButton button { get; }
        public Popup panel { get; }
        public ObjectiveContent popupContent { get; }
    }
}
