namespace Bingo.Game;

// What the economy document says of deals and leaderboard rewards. A product id is looked for among the coin deals,
// then the ticket deals, then the limited-time deals.
public sealed partial class InfoController
{
    /// <summary>Puts the store's localized price on a deal.</summary>
    public void UpdateInappDeal(string productId, string price)
    {
        if (GetDeal(productId) is { } deal)
            deal.price = price;
        else
            GetTimeDeal(productId)?.price = price;
    }

    public void UpdateOnetimeDeal(string productId, string price) => GetDeal(productId)?.onetimeprice = price;

    public Deal? GetDeal(string productId) => Find(EconomyInfo.coinDeals, productId) ?? Find(EconomyInfo.ticketDeals, productId);

    public TimeDeal? GetTimeDeal(string productId) => Find(EconomyInfo.TimeDeals, productId);

    /// <summary>
    /// A deal's list price; 0 for an unknown product. Like the two after it, it serves web shops, so the game never calls it.
    /// </summary>
    public float GetDealAmount(string productId, bool oneTime) =>
        GetDeal(productId) is { } deal ? (oneTime ? deal.onetimeamount : deal.amount) : GetTimeDeal(productId)?.amount ?? 0;

    /// <summary>The address of the deal's page for the social network; empty for an unknown product.</summary>
    public string GetFacebookFromDealId(string productId, bool oneTime) =>
        OfferId(productId, oneTime, offer => offer.facebook, deal => deal.onetimefacebook) is { } page
            ? ContentAddress.OfferPage(page)
            : "";

    public string GetStripeFromDealId(string productId, bool oneTime) =>
        OfferId(productId, oneTime, offer => offer.stripe, deal => deal.onetimestripe) ?? "";

    /// <summary>The daily tickets for a 1-based position. The last bracket covers its own position only.</summary>
    public int GetLeaderboardReward(int position)
    {
        var brackets = EconomyInfo.LeaderboardRewards;
        if (brackets.Length == 0 || position < 1 || position > brackets[^1].position)
            return 0;
        return brackets.TakeWhile(bracket => bracket.position <= position).LastOrDefault(brackets[0]).tickets;
    }

    private static T? Find<T>(T[] offers, string productId) where T : StoreOffer =>
        Array.Find(offers, offer => offer.productid == productId);

    // Only a ticket deal has ids of its own for the one-time offer.
    private string? OfferId(string productId, bool oneTime, Func<StoreOffer, string> usualId, Func<Deal, string> oneTimeId)
    {
        if (Find(EconomyInfo.coinDeals, productId) is { } coins)
            return usualId(coins);
        if (Find(EconomyInfo.ticketDeals, productId) is { } tickets)
            return oneTime ? oneTimeId(tickets) : usualId(tickets);
        return GetTimeDeal(productId) is { } limited ? usualId(limited) : null;
    }
}
