namespace Bingo.Game;

// Store purchases, packs bought with coins, and the limited-time deal. A purchase that answers false has changed nothing.
public sealed partial class PlayerController
{
    private const string DefaultCurrency = "USD";
    private const int WelcomeDeal = 0;
    private const int WeekendDeal = 1;

    /// <summary>Credits a confirmed store purchase; false when the product is no coin pack.</summary>
    public bool BuyCoins(string productId, string? isoCurrencyCode, decimal localizedPrice)
    {
        if (Economy.coinDeals.FirstOrDefault(pack => pack.productid == productId) is not { } deal)
            return false;
        Credit(coins: deal.total);
        var (currency, price) = SavePayment(isoCurrencyCode, localizedPrice, deal.amount);
        BackendController.AddCoins(deal.total);
        ReportTotalPaid(currency);
        BingoAnalytics.TrackEventCoinsPurchase(productId, deal.total, currency, price);
        return true;
    }

    /// <summary>Credits a confirmed store purchase; false when the product is no ticket pack.</summary>
    public bool BuyTickets(string productId, string? isoCurrencyCode, decimal localizedPrice, bool onetime)
    {
        if (Economy.ticketDeals.FirstOrDefault(pack => pack.productid == productId) is not { } deal)
            return false;
        Credit(tickets: deal.total);
        Player.oneTimeDeal |= onetime;
        var (currency, price) = SavePayment(isoCurrencyCode, localizedPrice, onetime ? deal.onetimeamount : deal.amount);
        BackendController.AddTickets(deal.total);
        ReportTotalPaid(currency);
        BingoAnalytics.TrackEventTicketsPurchase(productId, deal.total, currency, price);
        return true;
    }

    /// <summary>
    /// Credits a confirmed store purchase, even of a deal that has run out meanwhile, and ends the current deal.
    /// </summary>
    public bool BuyLimitedTimeDeal(string productId, string? isoCurrencyCode, decimal localizedPrice)
    {
        if (Economy.TimeDeals.LastOrDefault(offer => offer.productid == productId) is not { } deal)
            return false;
        Credit(deal.coins, deal.tickets, deal.energy, deal.keys);
        Player.limitedDealExpireTime = Now;
        var (currency, price) = SavePayment(isoCurrencyCode, localizedPrice, deal.amount);
        BackendController.AddCoins(deal.coins);
        BackendController.AddTickets(deal.tickets);
        BackendController.AddEnergy(deal.energy);
        BackendController.AddKeys(deal.keys);
        ReportTotalPaid(currency);
        BingoAnalytics.TrackEventLimitedTimeDealPurchase(
            productId, deal.coins, deal.tickets, deal.energy, deal.keys, currency, price);
        return true;
    }

    /// <summary>Whether the record holds the product of a store transaction that is still pending.</summary>
    public bool HoldsPurchase(string transactionId) => Player.creditedPurchases?.Contains(transactionId) ?? false;

    /// <summary>Notes a transaction whose product is credited next, so that the credit's save writes both at once.</summary>
    public void NoteCreditedPurchase(string transactionId) =>
        Player.creditedPurchases = [.. Player.creditedPurchases ?? [], transactionId];

    /// <summary>Forgets the transactions that the store has finished, and saves when the record held any.</summary>
    public void ForgetFinishedPurchases(Func<string, bool> finished)
    {
        if (Player.creditedPurchases is not { } held || !held.Any(finished))
            return;
        Player.creditedPurchases = [.. held.Where(transactionId => !finished(transactionId))];
        SavePlayer();
    }

    /// <summary>Buys the energy pack at an index; false when the coins do not cover it.</summary>
    public bool BuyEnergy(int deal)
    {
        if (BuyWithCoins(Economy.energyDeals, deal, ref Player.energy) is not { } pack)
            return false;
        BackendController.AddEnergy(pack.number);
        BingoAnalytics.TrackEventEnergyPurchase(pack.productid, pack.coins, pack.number);
        return true;
    }

    /// <summary>Buys the key pack at an index; false when the coins do not cover it.</summary>
    public bool BuyKeys(int deal)
    {
        if (BuyWithCoins(Economy.keyDeals, deal, ref Player.keys) is not { } pack)
            return false;
        BackendController.AddKeys(pack.number);
        BingoAnalytics.TrackEventKeysPurchase(pack.productid, pack.coins, pack.number);
        return true;
    }

    public TimeDeal? GetCurrentTimeDeal() =>
        Player.limitedDealExpireTime > Now ? Economy.TimeDeals.ElementAtOrDefault(Player.limitedDeal) : null;

    /// <summary>The countdown text; null when the deal has run out.</summary>
    public string? GetLimitedDealTimeLeft() => TimeLeftUntil(Player.limitedDealExpireTime);

    /// <summary>When no deal is on, starts the one dated today, or else the weekend's.</summary>
    public void CheckForNewTimeDeal()
    {
        if (GetCurrentTimeDeal() is not null)
            return;
        var today = Now;
        var dated = Array.FindIndex(Economy.TimeDeals, deal => deal.day == today.Day && deal.month == today.Month);
        if (dated >= 0)
        {
            StartTimeDeal(dated);
            SavePlayer();
        }
        else if (Economy.autoWeekendDeals && today.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday)
        {
            StartTimeDeal(WeekendDeal);
        }
    }

    private void StartTimeDeal(int index)
    {
        if (Economy.TimeDeals.ElementAtOrDefault(index) is not { } deal)
            return;
        Player.limitedDeal = index;
        Player.limitedDealExpireTime = Now.AddSeconds(deal.time);
    }

    private Deal? BuyWithCoins(Deal[] packs, int index, ref int balance)
    {
        if (packs.ElementAtOrDefault(index) is not { } pack || !TryTake(ref Player.coins, pack.coins))
            return null;
        Add(ref balance, pack.number);
        SavePlayer();
        BackendController.SubtractCoins(pack.coins);
        return pack;
    }

    /// <summary>Notes a payment in the record and saves it. The list price stands in where the store named none.</summary>
    private (string Currency, decimal Price) SavePayment(string? isoCurrencyCode, decimal localizedPrice, float listPrice)
    {
        var price = localizedPrice > 0 ? localizedPrice : decimal.CreateSaturating(listPrice);
        var currency = string.IsNullOrEmpty(isoCurrencyCode) ? DefaultCurrency : isoCurrencyCode;
        Player.currency = currency;
        Player.amount += (float)price;
        Player.isPayer = true;
        SavePlayer(forceSave: true);
        return (currency, price);
    }

    private void ReportTotalPaid(string currency) => BackendController.UpdateUserStatisticsPagadors(
        UtilsBingo.ToLowestDenomination(currency, decimal.CreateSaturating(Player.amount)));
}
