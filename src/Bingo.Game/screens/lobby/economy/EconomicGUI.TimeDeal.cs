/*
 * Offers the deal when the layer starts, keeps its panel current and sends the purchase to the
 * store. Each step asks Players for the current deal again instead of keeping one, because a deal
 * can end while the layer is on screen.
 */
namespace Bingo.Game;

// The limited-time deal, which only the lobby offers.
public sealed partial class EconomicGUI
{
    private void OfferTimeDeal()
    {
        // The tests run in order, so the deal is looked up only for a player past the tutorial in
        // the main menu.
        if (Players.Player.tutorial || Scenes.Loaded != SceneNames.MainMenu || Players.GetCurrentTimeDeal() is not { } deal)
        {
            m_LimitedTimeDealGUI.button.Navigation = Navigation.None;
            return;
        }
        // Comes before the log line, which reads the title just written.
        FillTimeDeal(deal);
        Log.Info($"TimeDeal {deal.localization} {m_LimitedTimeDealGUI.titleText.Text}");
        m_LimitedTimeDealGUI.dealButton.MoveIn();
    }

    private void OpenPanelLimitedTimeOffer()
    {
        // The timer fills the labels only while the panel is shown, so they are brought up to date
        // here.
        if (Players.GetCurrentTimeDeal() is { } deal)
            FillTimeDeal(deal);
        OpenPanel(m_LimitedTimeDealGUI.panel);
    }

    private void ClosePanelLimitedTimeOfferWithAnim() => ClosePanelWithAnim(m_LimitedTimeDealGUI.panel);

    private void ClosePanelLimitedTimeOffer() => ClosePanel(m_LimitedTimeDealGUI.panel);

    // The focus is not handed back, because it came from the button that goes here. It moves when the purchase has ended.
    private void BuyLimitedTimeDeal()
    {
        if (Players.GetCurrentTimeDeal() is not { } deal)
            return;
        // Sets both inactive directly, because Dismiss would also move the focus. UpdateTimers
        // moves it once IsPurchaseFinished is true.
        m_LimitedTimeDealGUI.panel.Active = m_LimitedTimeDealGUI.button.Active = false;
        Kit.Click();
        PurchaseController.Instance.BuyConsumable(deal.productid, onetime: false);
    }

    private void UpdateTimeDealTimer()
    {
        if (m_LimitedTimeDealGUI.panel.IsShown && Players.GetCurrentTimeDeal() is { } deal)
            FillTimeDeal(deal);
    }

    private void FillTimeDeal(TimeDeal deal)
    {
        var gui = m_LimitedTimeDealGUI;
        gui.titleText.Text = Localization.Translate(deal.localization);
        gui.percentOffText.Text = deal.discount;
        gui.valueText.Text = deal.value;
        gui.priceText.Text = deal.price;
        gui.coinsText.Text = Kit.Digits(deal.coins);
        gui.ticketsText.Text = Kit.Digits(deal.tickets);
        gui.energyText.Text = Kit.Digits(deal.energy);
        gui.keysText.Text = Kit.Digits(deal.keys);
        // Blank when no time left is reported.
        gui.time2ExpireText.Text = Players.GetLimitedDealTimeLeft() ?? "";
    }
}
