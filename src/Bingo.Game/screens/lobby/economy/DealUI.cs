namespace Bingo.Game;

/// <summary>One pack of a shop, with its price and its badges.</summary>
public sealed partial class DealUI : Node
{
    private const string NoBonus = "+0%";

    private readonly CurrencyType m_CurrencyType;
    private readonly int m_Deal;

    /// <summary>Whichever of its two buttons is on show.</summary>
    public Button BuyButton => m_DealButton.Active ? m_DealButton : m_OneTimeButton;

    /// <summary>The packs on sale in a currency's shop.</summary>
    public static Deal[] DealsOf(CurrencyType currency) => currency switch
    {
        CurrencyType.Coins => InfoController.Instance.EconomyInfo.coinDeals,
        CurrencyType.Tickets => InfoController.Instance.EconomyInfo.ticketDeals,
        CurrencyType.Energy => InfoController.Instance.EconomyInfo.energyDeals,
        CurrencyType.Keys => InfoController.Instance.EconomyInfo.keyDeals,
        _ => [],
    };

    public Deal? GetDeal() => DealsOf(m_CurrencyType).ElementAtOrDefault(m_Deal);

    /// <summary>Reads the deal afresh: the store's prices come late, and the one-time offer goes once it is bought.</summary>
    public void Fill()
    {
        if (GetDeal() is not { } deal)
            return;
        m_Number.Text = Kit.Digits(deal.number);
        m_Total.Text = Kit.Digits(deal.total);
        m_Free.Text = deal.free;
        m_Coins.Text = Kit.Digits(deal.coins);
        m_Price.Text = m_OneTimePrice.Text = deal.price ?? "";
        m_OneTimeDealPrice.Text = deal.onetimeprice ?? "";
        _bonus.Active = deal.free != NoBonus;
        m_Best.Active = deal.best;
        m_Popular.Active = deal.popular;

        var isOneTime = _sellsOneTime && deal.onetime && !PlayerController.Instance.Player.oneTimeDeal;
        m_OneTime.Active = m_OneTimeButton.Active = isOneTime;
        m_DealButton.Active = !isOneTime;
    }
}
