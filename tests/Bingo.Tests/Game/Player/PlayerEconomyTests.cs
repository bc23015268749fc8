/*
 * Checks how players earn and spend: experience, balances, purchases, game results, chests,
 * objectives, rewarded videos and the request for a rating. Each test replaces the tables it needs
 * in GameInfo or Economy, sets the player up through members inherited from PlayerRulesTest, and
 * calls the controllers. Results are read from Me and Balances for the state in play, and from
 * Saved to show that it was stored as well. Several tests run as one sequence, in which each step
 * starts from the balance that the last one left.
 */
namespace Bingo.Tests;

public sealed class PlayerEconomyTests : PlayerRulesTest
{
    /// <summary>
    /// Level 0 needs more than the 10 of the next entry, so 10 stays and 11 rises. Even 500 gives
    /// just one level, and the rest is dropped. Level 7 lies beyond the table and uses its last
    /// entry, 20.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 10)]
    [InlineData(0, 11, 1, 0)]
    [InlineData(0, 500, 1, 0)]
    [InlineData(7, 20, 7, 20)]
    [InlineData(7, 21, 8, 0)]
    public void Exceeding_the_threshold_raises_the_level_by_one(int level, int xp, int newLevel, int newXp)
    {
        GameInfo.Levels = [new() { xp = 0 }, new() { xp = 10 }, new() { xp = 20 }];
        (Me.level, Me.xp) = (level, 0);

        Players.AddXP(xp, savePlayer: true);

        Assert.Equal((newLevel, newXp), (Saved.level, Saved.xp));
        Assert.Equal(newLevel > level, NotificationsController.Instance.IsNotification());
    }

    [Fact]
    public void A_balance_can_be_spent_to_zero_and_no_further()
    {
        SetBalances(10, 4, 3, 1);

        // Each sum is one above its balance, and a refusal must take nothing.
        Assert.All([Players.SpendCoins(11), Players.SpendTickets(5), Players.SpendKeys(2)], Assert.False);
        Assert.Equal((10, 4, 3, 1), Balances);
        Assert.All([Players.SpendKey(), Players.SpendCoins(10), Players.SpendTickets(4)], Assert.True);
        // Energy is not all or nothing: asked for 5 with 3 left, it takes the 3 and returns that
        // number.
        Assert.Equal(3, Players.SpendEnergy(5));
        Assert.Equal((0, 0, 0, 0), (Saved.coins, Saved.tickets, Saved.energy, Saved.keys));
    }

    [Fact]
    public void Store_purchases_credit_their_pack_and_add_up_what_was_paid()
    {
        Economy.coinDeals = [new() { productid = "coins", total = 500, amount = 9 }];
        Economy.ticketDeals = [new() { productid = "tickets", total = 40, amount = 8, onetimeamount = 1.5f }];
        // Both deals share a product id, and the amounts credited below are those of the second.
        Economy.TimeDeals =
            [new() { productid = "deal" }, new() { productid = "deal", coins = 1, tickets = 2, energy = 3, keys = 4 }];
        Players.SanePlayer();
        SetBalances();

        // Product ids are matched exactly, including case, and just within the table of the method
        // called.
        Assert.False(Players.BuyCoins("Coins", "EUR", 1));
        Assert.False(Players.BuyTickets("coins", "EUR", 1, onetime: true));
        Assert.False(Players.BuyLimitedTimeDeal("coins", "EUR", 1));
        Assert.False(Me.isPayer);
        Assert.True(Players.BuyCoins("coins", "EUR", 2.25m));
        Assert.Equal(("EUR", false), (Saved.currency, Saved.oneTimeDeal));
        Assert.True(Players.BuyTickets("tickets", "", 0, onetime: true));
        // Without a reported price the one-time amount counts and the currency becomes USD: 2.25 +
        // 1.5 = 3.75.
        Assert.Equal(("USD", 3.75f, true, true), (Saved.currency, Saved.amount, Saved.isPayer, Saved.oneTimeDeal));
        Assert.NotNull(Players.GetCurrentTimeDeal());
        Assert.True(Players.BuyLimitedTimeDeal("deal", "EUR", 1));
        Assert.Equal((501, 42, 3, 4), Balances);
        // Buying the deal ends it, although its time has not run out.
        Assert.Equal((null, null), (Players.GetCurrentTimeDeal(), Players.GetLimitedDealTimeLeft()));
    }

    [Fact]
    public void Energy_and_keys_are_bought_with_coins()
    {
        Economy.energyDeals = [new() { coins = 60, number = 5 }];
        Economy.keyDeals = [new() { coins = 41, number = 9 }, new() { coins = 40, number = 2 }];
        SetBalances(coins: 100);

        // The order matters: energy leaves 100 - 60 = 40 coins, one too few for the keys at 41 and
        // exactly enough for those at 40. Index 2 is beyond the table and is refused.
        Assert.Equal([true, false, false, true],
            new[] { Players.BuyEnergy(0), Players.BuyKeys(0), Players.BuyKeys(2), Players.BuyKeys(1) });
        Assert.Equal((0, 5, 2), (Saved.coins, Saved.energy, Saved.keys));
    }

    /// <summary>
    /// The counter lies at group * rooms + room, so room 2 of group 1 is 1 * 4 + 2 = 6. An invalid
    /// room counts as room 0, at 4, and -1 means that no counter changes.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 6)]
    [InlineData(true, -1, 4)]
    [InlineData(true, 99, 4)]
    [InlineData(false, 2, -1)]
    public void A_game_pays_its_result_and_only_a_public_one_counts_for_the_leaderboard(bool isPublic, int room, int counter)
    {
        SetRoomsAndGroups(rooms: 4, groups: 2, selectedGroup: 1);
        SetBalances();
        Me.selectedRoom = room;
        RoomController.Instance.PublicGame = isPublic;
        var result = RoomController.Instance.gameResult;
        (result.xp, result.coins, result.tickets, result.energy, result.keys) = (1, 50, 2, 3, 4);
        result.line = result.bingo = true;

        Players.CollectGameReward();

        var saved = Saved;
        Assert.Equal((1, (50, 2, 3, 4)), (saved.totalGames, Balances));
        Assert.Equal((1, 0, 1), (saved.totalLines, saved.totalDoubleLines, saved.totalBingos));
        // The period's lines and bingos rise for private games too; just the leaderboard coins
        // need a public one.
        Assert.Equal((1, 0, 1), (saved.periodLines, saved.periodDoubleLines, saved.periodBingos));
        Assert.Equal(Enumerable.Range(0, 8).Select(i => i == counter ? 50 : 0), saved.roomLeaderboards!);
    }

    [Fact]
    public void Chests_give_each_missing_item_once_and_then_currencies_within_their_limits()
    {
        // An item is certain while one is missing. Tickets are certain as well, but their maximum
        // of 0 must still give none.
        GameInfo.Rooms[0] = new RoomProperties
        {
            pFindItem = 1,
            maxChestCoinsReward = 3,
            probChestKeysReward = 1,
            maxChestKeysReward = 2,
            probChestTicketsReward = 1,
            maxChestTicketsReward = 0,
            probChestEnergyReward = 0.5f,
        };
        SetBalances();
        RoomController.Instance.PublicGame = true;

        // The order in which items are found is random, so the eight are sorted before they are
        // compared.
        Assert.Equal(Enumerable.Range(0, 8), Enumerable.Range(0, 8).Select(_ => Players.OpenChest().item).Order());
        // A chest with an item holds no currency, so the balances are still zero when the
        // collection is complete.
        Assert.Equal(((0, 0, 0, 0), 1), (Balances, Players.GetNumCollectionsCompleted()));

        // The list keeps the results; without it each query below would open another 200 chests.
        var chests = Enumerable.Range(0, 200).Select(_ => Players.OpenChest()).ToList();
        Assert.Equal([1, 2, 3], chests.Select(chest => chest.coins).Distinct().Order());
        Assert.Equal([1, 2], chests.Select(chest => chest.keys).Distinct().Order());
        Assert.Equal((chests.Sum(chest => chest.coins), 0, chests.Sum(chest => chest.energy), chests.Sum(chest => chest.keys)),
            Balances);
        // Half of 200 chests should hold energy, so the range leaves wide room for chance around
        // 100.
        Assert.InRange(Me.energy, 70, 130);
        Assert.Equal(Me.coins, Players.GetPeriodCoinsRoom(0));
    }

    [Fact]
    public void Objectives_of_one_type_are_offered_as_a_chain()
    {
        // The first two have the same default type and form a chain, in which the second is hidden
        // until the first is reached.
        GameInfo.RewardedActions =
        [
            new() { code = "ten", number = 10 },
            new() { code = "fifty", number = 50 },
            new() { code = "late", type = ActionType.CallLines, level = 5, number = 0 },
            new() { code = "share", type = ActionType.ShareGameFacebook, number = 0 },
            new() { code = "login", type = ActionType.LoginFacebook, number = 0 },
        ];
        var objectives = RewardedActionsController.Instance;
        string Listed() => string.Join(' ',
            objectives.GetActions2Show().Select(action => $"{action.code}({objectives.GetActionProgress(action.code)})"));
        (Me.level, Me.totalGames) = (4, 7);
        SetBalances();

        Assert.Equal(("ten(7/10) share() login()", false), (Listed(), objectives.AnyActionDone()));
        Me.totalGames = 10;
        // A finished objective stays listed until its reward is collected, while the next in the
        // chain already appears.
        Assert.Equal(("ten(10/10) fifty(10/50) share() login()", true), (Listed(), objectives.AnyActionDone()));
        objectives.CollectActionReward("ten", 30, 2);
        Assert.Equal(("fifty(10/50) share() login()", false), (Listed(), objectives.AnyActionDone()));
        Assert.Equal((30, 2), (Saved.coins, Saved.tickets));
        Me.level = 5;
        // Level 5 unlocks it, and a goal of 0 is met at once, so its state is stored as Done
        // without any game played.
        Assert.Contains("late(0/0)", Listed());
        Assert.Equal(ActionState.Done, Saved.rewardedActions!["late"]);
    }

    [Fact]
    public void Videos_wait_for_enough_play_and_a_pause_and_spare_payers()
    {
        Economy.ShowAds = new ShowAds { games = 2, timesPlayed = 1, time2ShowAgain = 60, reward = 5, rewardTickets = 1 };
        static (bool, bool) Offered() => (Players.ShowAds(), Players.ShowAdsOnTicketsPopup());
        Players.SanePlayer();
        SetBalances();

        // Neither offer is made before the two games that the table asks for.
        Assert.Equal((false, false), Offered());
        Me.totalGames = 2;
        Pass(59.9);
        // The offer in the tickets popup needs enough games but does not wait for the pause; the
        // general one still lacks a tenth of a second.
        Assert.Equal((false, true), Offered());
        Pass(0.2);
        Assert.Equal((true, true), Offered());
        Me.isPayer = true;
        Assert.Equal((false, false), Offered());
        (Economy.ShowAds.payers, Economy.ShowAds.popup) = (true, false);
        // The payers flag brings the offer back for those who have paid, and popup switches off
        // the one in the tickets popup by itself.
        Assert.Equal((true, false), Offered());
        Players.PayRewardedVideo(false);
        // With false the video pays the 5 of reward, not the 1 of rewardTickets.
        Assert.Equal((5, 1), (Saved.tickets, Saved.rewardedVideos));
    }

    [Theory]
    [InlineData(false, AppRated.NotYet, true)]
    [InlineData(false, AppRated.Contact, false)]
    [InlineData(true, AppRated.NotYet, false)]
    public void A_rating_is_asked_for_once_per_interval_until_answered_and_never_on_a_tv(bool tv, AppRated answer, bool asks)
    {
        Restart(new TestSetup { Tv = tv });
        GameInfo.RateApp = new RateApp { games = 0, timesPlayed = 1, time2AskAgain = 100 };
        Players.SanePlayer();
        Players.ChangeAppRated(answer);

        // The interval already runs from the first start, so nothing is asked right away.
        Assert.False(Players.AskForRateApp());
        Pass(100);
        // Exactly 100 seconds are enough. The first call starts a new interval, so the second is
        // refused in every case.
        Assert.Equal((asks, false), (Players.AskForRateApp(), Players.AskForRateApp()));
    }
}
