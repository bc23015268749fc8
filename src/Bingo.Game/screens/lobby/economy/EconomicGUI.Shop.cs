/*
 * Opens and closes the shops and carries out their purchases. A store purchase dismisses the shop
 * and hands the product to PurchaseController, while a purchase with coins is settled at once by
 * Players. If that fails, the coin shop opens in place of the current one.
 */
namespace Bingo.Game;

// The four shops. Coins and tickets are bought in the store, energy and keys with coins.
public sealed partial class EconomicGUI
{
    /// <summary>
    /// Read anew on each use, so a newly loaded document counts from the next access.
    /// </summary>
    private static EconomyInfo Economy => InfoController.Instance.EconomyInfo;

    public void OpenPanelCoins() => OpenPanel(m_CurrenciesGUI.panelCoins);

    public void OpenPanelEnergy() => OpenPanel(m_CurrenciesGUI.panelEnergy);

    public void OpenPanelKeys() => OpenPanel(m_CurrenciesGUI.panelKeys);

    public void OpenPanelTickets()
    {
        m_CurrenciesGUI.panelTicketsFreeDeal.Active = AdsController.IsRewardedVideoReadyAndCanShowOnPopup();
        // OnFreeTicketsButton disables the button, and reopening the shop is what enables it
        // again.
        m_CurrenciesGUI.panelTicketsFreeDealButton.Interactable = true;
        m_CurrenciesGUI.panelTicketsFreeDealReward.Text = Kit.Digits(Economy.ShowAds.rewardTickets);
        OpenPanel(m_CurrenciesGUI.panelTickets);
    }

    private void ClosePanelCoinsWithAnim() => ClosePanelWithAnim(m_CurrenciesGUI.panelCoins);

    private void ClosePanelTicketsWithAnim() => ClosePanelWithAnim(m_CurrenciesGUI.panelTickets);

    private void ClosePanelEnergyWithAnim() => ClosePanelWithAnim(m_CurrenciesGUI.panelEnergy);

    private void ClosePanelKeysWithAnim() => ClosePanelWithAnim(m_CurrenciesGUI.panelKeys);

    private void ClosePanelCoins() => ClosePanel(m_CurrenciesGUI.panelCoins);

    /// <summary>
    /// Closes without the log line that ClosePanel writes.
    /// </summary>
    private void ClosePanelTickets() => Dismiss(m_CurrenciesGUI.panelTickets);

    private void ClosePanelEnergy() => ClosePanel(m_CurrenciesGUI.panelEnergy);

    private void ClosePanelKeys() => ClosePanel(m_CurrenciesGUI.panelKeys);

    /// <summary>
    /// ElementAtOrDefault gives null for an index past the end, such as 3 in a list of 3, and
    /// BuyInStore then does nothing.
    /// </summary>
    private void BuyCoins(int deal) =>
        BuyInStore(m_CurrenciesGUI.panelCoins, Economy.coinDeals.ElementAtOrDefault(deal), onetime: false);

    private void BuyTickets(int deal) =>
        BuyInStore(m_CurrenciesGUI.panelTickets, Economy.ticketDeals.ElementAtOrDefault(deal), onetime: false);

    private void BuyTicketsoneTime(int deal) =>
        BuyInStore(m_CurrenciesGUI.panelTickets, Economy.ticketDeals.ElementAtOrDefault(deal), onetime: true);

    /// <summary>
    /// The purchase is attempted while the arguments are evaluated, so only its result reaches
    /// FinishCoinPurchase.
    /// </summary>
    private void BuyEnergy(int deal) =>
        FinishCoinPurchase(Players.BuyEnergy(deal), m_CurrenciesGUI.panelEnergy, ClosePanelEnergy);

    private void BuyKeys(int deal) => FinishCoinPurchase(Players.BuyKeys(deal), m_CurrenciesGUI.panelKeys, ClosePanelKeys);

    private void OnFreeTicketsButton()
    {
        m_CurrenciesGUI.panelTicketsFreeDealButton.Interactable = false;
        AdsController.ShowRewardedVideoOnPopup();
    }

    // The shop closes first, so that the store's sheet takes the focus from a control that is still on screen.
    private void BuyInStore(Popup shop, StoreOffer? offer, bool onetime)
    {
        // A document downloaded while the shop was open may have dropped the pack.
        if (offer is null)
            return;
        Dismiss(shop);
        Kit.Click();
        PurchaseController.Instance.BuyConsumable(offer.productid, onetime);
    }

    /// <summary>
    /// The shop's own close method is passed in so that the log names it and not this method.
    /// </summary>
    private void FinishCoinPurchase(bool wasPaid, Popup shop, Action closeShop)
    {
        if (wasPaid)
        {
            Dismiss(shop);
        }
        else
        {
            // Must come before OpenPanelCoins. Closing returns the focus to the control that
            // opened this shop, and OpenPanel then remembers that control for the coin shop. In
            // the other order it would remember a button inside the shop being closed.
            closeShop();
            OpenPanelCoins();
        }
        Kit.Click();
    }
}
