/*
 * Gives the economic screen its objectives, leaderboard and friends panels. Each nested class
 * pairs a dock button with a popup and wires both to methods of the hud it receives: the button
 * gets the opener, the popup the animated and the immediate closer. Those methods find the popup
 * again through the matching m_ field and pass it to the shared OpenPanel, ClosePanelWithAnim or
 * ClosePanel.
 */
namespace Bingo.Game;

// The objectives, leaderboards and friends panels, still without their lists.
public sealed partial class EconomicGUI
{
    public void OpenPanelObjectives() => OpenPanel(m_ObjectivesGUI.panel);

    public void ClosePanelObjectivesWithAnim() => ClosePanelWithAnim(m_ObjectivesGUI.panel);

    public void ClosePanelObjectives() => ClosePanel(m_ObjectivesGUI.panel);

    /// <summary>
    /// The delegates made here read m_ObjectivesGUI when they run, not when they are created, so
    /// they can be handed over before that member holds this object.
    /// </summary>
    public sealed class ObjectivesGUI(EconomicGUI hud)
    {
        public DockButton button { get; } = new("Icons/objectives", "dock.objectives", hud.OpenPanelObjectives);
        /// <summary>
        /// Built once by the initializer, so opening and closing act on the same popup.
        /// </summary>
        public Popup panel { get; } = AsPanel(Kit.Dialog("dock.objectives").Named("objectives.title"), hud.ClosePanelObjectivesWithAnim, hud.ClosePanelObjectives);
    }

    public void OpenPanelLeaderboard() => OpenPanel(m_LeaderboardGUI.panel);

    public void ClosePanelLeaderboardWithAnim() => ClosePanelWithAnim(m_LeaderboardGUI.panel);

    public void ClosePanelLeaderboard() => ClosePanel(m_LeaderboardGUI.panel);

    public sealed class LeaderboardGUI(EconomicGUI hud)
    {
        public DockButton button { get; } = new("Icons/leaderboard", "dock.leaderboard", hud.OpenPanelLeaderboard);
        public Popup panel { get; } = AsPanel(Kit.Dialog("dock.leaderboard").Named("leaderboard.title"), hud.ClosePanelLeaderboardWithAnim, hud.ClosePanelLeaderboard);
    }

    public void OpenPanelFriends() => OpenPanel(m_FriendsGUI.panel);

    public void ClosePanelFriendsWithAnim() => ClosePanelWithAnim(m_FriendsGUI.panel);

    public void ClosePanelFriends() => ClosePanel(m_FriendsGUI.panel);

    public sealed class FriendsGUI(EconomicGUI hud)
    {
        public DockButton button { get; } = new("Icons/friends", "dock.friends", hud.OpenPanelFriends);
        public Popup panel { get; } = AsPanel(Kit.Dialog("dock.friends").Named("friends.title"), hud.ClosePanelFriendsWithAnim, hud.ClosePanelFriends);
    }

    partial void UpdateLeaderboardTimer();
}
