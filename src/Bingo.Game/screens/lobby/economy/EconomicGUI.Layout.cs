/*
 * Assembles the HUD from its feature parts, each of which brings its own buttons and panels. The
 * constructor creates the parts first, then gathers their buttons into a top layer and a dock, and
 * finally puts all the panels into a second layer after the bar.
 */
namespace Bingo.Game;

public sealed partial class EconomicGUI
{
    /// <param name="dockStart">The scene's own buttons at the left end of the dock.</param>
    /// <param name="dockEnd">Those at its right end.</param>
    public EconomicGUI(IEnumerable<DockButton>? dockStart = null, IEnumerable<DockButton>? dockEnd = null)
    {
        // Each part receives the HUD while it is still being built. Bar and Panels are not set
        // yet, so a part's constructor may keep callbacks to the HUD but must not read them.
        m_CurrenciesGUI = new CurrenciesGUI(this);
        m_SettingsGUI = new SettingsGUI(this);
        m_LimitedTimeDealGUI = new LimitedTimeDealGUI(this);
        m_CollectionablesGUI = new CollectionablesGUI(this);
        m_ObjectivesGUI = new ObjectivesGUI(this);
        m_FriendsGUI = new FriendsGUI(this);
        m_LeaderboardGUI = new LeaderboardGUI(this);

        var top = Kit.Layer(
            Kit.Row(m_CurrenciesGUI.Counters).Spaced(20).Docked(Edge.Top, 95, -25),
            m_SettingsGUI.button.Docked(Edge.TopRight, -18, -18),
            m_LimitedTimeDealGUI.button.Docked(Edge.TopRight, -10, -104));
        var dock = Kit.Row([
            Kit.Glass().Rounded(32).Filling(),
            .. dockStart ?? [],
            m_CollectionablesGUI.button, m_ObjectivesGUI.button, m_LeaderboardGUI.button, m_FriendsGUI.button,
            .. dockEnd ?? [],
        ]).Named("Dock").Spaced(4).Padded(10, 6).Docked(Edge.Bottom, 0, 16).Cached();
        // The top layer is in both lists, so it can be hidden alone or together with the dock.
        m_HideShowElements = [top, dock];
        m_HideShowTopElements = [top];

        // The panels follow the bar so that an open one lies over it. _privacy and m_DebugPanel
        // are not created in this constructor and must exist before its body runs.
        this.Filling().Add(
            Bar = Kit.Layer(top, dock).Named("Bar"),
            Panels = Kit.Layer([
                m_CurrenciesGUI.panelCoins, m_CurrenciesGUI.panelTickets, m_CurrenciesGUI.panelEnergy, m_CurrenciesGUI.panelKeys,
                m_LimitedTimeDealGUI.panel, m_CollectionablesGUI.panel,
                m_ObjectivesGUI.panel, m_LeaderboardGUI.panel, m_FriendsGUI.panel,
                m_SettingsGUI.panel, m_SettingsGUI.credits, m_SettingsGUI.logoutDialog, _privacy,
                m_DebugPanel,
            ]).Named("Panels"));
    }
}
