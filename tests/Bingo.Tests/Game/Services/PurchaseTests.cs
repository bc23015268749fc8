/*
 * Drives purchases through the game client, a test server and a pending-purchase file, and checks
 * that each paid pack is credited once whatever goes wrong between them. Most tests log in, buy,
 * break something, then call Restart and LogIn, since the login is what settles pending purchases.
 * The data folder, server and shopper outlive a restart, while the game and the services provided
 * to it do not. Pending reads the file afresh, so it shows what is really on disk, and Player is
 * looked up again after each restart.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Bingo.Wire;

namespace Bingo.Tests;

public sealed class PurchaseTests : IDisposable
{
    private const string Coins = "coins.500";
    private const int PackCoins = 500;

    private TestServer _server = new();
    private readonly TempFolder _folder = new();
    private readonly Shopper _shopper = new();
    /// <summary>
    /// Kept outside the game because Start has to wrap the back end again for every new game.
    /// </summary>
    private bool _serverIgnoresKeys;
    private DeviceIdentity? _device;
    private TestGame _game;

    public PurchaseTests() => _game = Start();

    private static Player Player => PlayerController.Instance.Player;
    private string PendingFile => _folder.File(PendingPurchases.FileName);
    /// <summary>
    /// Builds a new reader on each access, so entries are never a stale view held by the test.
    /// </summary>
    private IReadOnlyList<PendingPurchases.Entry> Pending => new PendingPurchases(_folder.Path).All;

    public void Dispose()
    {
        // The game goes first, as it still uses the server and the folder.
        _game.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The same ticket pack costs 4.99 at the normal price and 0.99 as a one-time offer, yet
    /// credits 150 tickets both times.
    /// </summary>
    [Theory]
    [InlineData(Coins, false, PackCoins, 0, 0.99f)]
    [InlineData("tickets.150", false, 0, 150, 4.99f)]
    [InlineData("tickets.150", true, 0, 150, 0.99f)]
    [InlineData("deal.weekend", false, 1500, 100, 2.99f)]
    public void A_validated_purchase_is_credited_and_finishes_once(string id, bool onetime, int coins, int tickets, float paid)
    {
        LogIn();
        var before = (Player.coins, Player.tickets);

        Buy(id, onetime);

        Assert.Equal((before.coins + coins, before.tickets + tickets, paid), (Player.coins, Player.tickets, Player.amount));
        // Buy has already read the flag as true, so false here shows that a finish is reported
        // once and then cleared.
        Assert.False(PurchaseController.Instance.IsPurchaseFinished);
        Assert.Empty(Pending);
    }

    [Fact]
    public void A_cancelled_purchase_and_one_that_cannot_reach_the_store_finish_with_nothing_bought()
    {
        LogIn();
        _shopper.Agrees = false;
        Buy(Coins);
        _shopper.Agrees = true;
        _server.Stop();
        Buy(Coins);

        // One failure for two attempts: declining is not reported to the shopper, while the
        // unreachable store is.
        Assert.Equal([PurchaseFailureReason.PurchasingUnavailable], _shopper.Failures);
        Assert.False(Player.isPayer);
        Assert.Empty(Pending);

        // No finish is expected for a one-time purchase of this pack, so Buy, which waits for one,
        // cannot be used; the game runs on and the flag is read directly.
        PurchaseController.Instance.BuyConsumable(Coins, onetime: true);
        _game.Run(1);
        Assert.False(PurchaseController.Instance.IsPurchaseFinished);
    }

    [Theory]
    [InlineData(Mishap.Outage, true)]
    [InlineData(Mishap.AnswerLost, true)]
    [InlineData(Mishap.NoLogin, true)]
    [InlineData(Mishap.Outage, false)]
    [InlineData(Mishap.AnswerLost, false)]
    [InlineData(Mishap.NoLogin, false)]
    public void A_purchase_that_got_no_answer_is_credited_exactly_once_after_the_next_login(Mishap mishap, bool keysKnown)
    {
        IgnoreRedemptionKeysUnless(keysKnown);
        var coins = Player.coins;
        // Wraps whatever back end is in place, including the one that strips keys. It belongs to
        // this game alone, so the mishap is gone after Restart.
        _game.App.Provide<IBackend>(new Unlucky(App.Service<IBackend>(), mishap, _server));
        if (mishap != Mishap.NoLogin)
            LogIn();
        Buy(Coins);
        Assert.Equal(coins, Player.coins);
        // The purchase is paid but not credited, and the pending entry is what the next login
        // works from. Its transaction id must not leak into the log.
        var pending = Assert.Single(Pending);
        Assert.DoesNotContain(pending.TransactionId, string.Concat(_game.LogLines), StringComparison.Ordinal);

        _server.Restart();
        Restart();
        LogIn();
        Assert.Equal(coins + PackCoins, Player.coins);
        Assert.True(PurchaseController.Instance.IsPurchaseFinished);
        Assert.Empty(Pending);

        // A second restart and login would expose a credit that is repeated at each login.
        Restart();
        LogIn();
        Assert.Equal(coins + PackCoins, Player.coins);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Credits_that_the_back_end_did_not_confirm_are_held_exactly_once_after_the_next_login(
        bool uploadsArrive, bool localRecordWins)
    {
        LogIn();
        var expected = (Player.coins + PackCoins, Player.tickets + 150);
        // Taken before the tap is installed, so what is sent through it gets past the tap and
        // reaches the server.
        var client = App.Service<IBackend>();
        new BackendTap(_game).Intercept = request =>
        {
            // The upload arrives although the game is told of an outage, as when only the answer
            // is lost.
            if (request is UpdateUserDataRequest upload && uploadsArrive)
                client.Send(upload, _ => { }, _ => { });
            return request is UpdateUserDataRequest ? BackendTap.Outage : null;
        };
        Buy(Coins);
        Buy("tickets.150");
        // Both packs are credited in memory, yet both stay pending because no upload was
        // confirmed.
        Assert.Equal((expected, 2), ((Player.coins, Player.tickets), Pending.Count));
        if (localRecordWins)
        {
            // An extra game and a later clock make the local record win at login. totalGames then
            // reads 1 instead of 0, which proves which copy was kept.
            Player.totalGames++;
            _game.Clock.Advance(TimeSpan.FromMinutes(1));
        }

        // The first login settles the purchases; the second shows that settling them again adds
        // nothing.
        for (var login = 0; login < 2; login++)
        {
            Restart();
            LogIn();
            Assert.Equal((expected, 0), ((Player.coins, Player.tickets), Pending.Count));
            Assert.Equal(localRecordWins ? 1 : 0, Player.totalGames);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_credit_that_no_upload_carried_is_made_again_on_a_copy_that_wins_with_more_spending(bool keysKnown)
    {
        IgnoreRedemptionKeysUnless(keysKnown);
        LogIn();
        var client = App.Service<IBackend>();
        // A snapshot from before the purchase, so it holds neither the coins nor the 0.99 spent on
        // them.
        var elsewhere = Player.ToDictionaryJSON();
        new BackendTap(_game).Intercept = request => request is UpdateUserDataRequest ? BackendTap.Outage : null;
        Buy(Coins);
        var expected = Player.coins;

        // Meanwhile the account spends more on another device, without the coins bought here.
        var record = JsonNode.Parse(elsewhere["player"])!;
        // The player entry is JSON held as a string, so it is parsed, changed and written back as
        // text. Spending of 4.99 beats the local 0.99, which makes this copy win at login.
        record["amount"] = 4.99f;
        elsewhere["player"] = record.ToJsonString();
        client.Send(new UpdateUserDataRequest(elsewhere.ToDictionary(entry => entry.Key, string? (entry) => entry.Value)),
            _ => { }, error => Assert.Fail($"{error}"));
        _game.Settle();

        for (var login = 0; login < 2; login++)
        {
            Restart();
            LogIn();
            // The winning copy lacks the purchase, so both its coins and its price are added
            // again: 4.99 + 0.99 spent.
            Assert.Equal((expected, 0.99f + 4.99f, 0), (Player.coins, Player.amount, Pending.Count));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_purchase_that_one_account_redeemed_is_not_credited_to_the_next_account_in_the_folder_but_waits_for_its_own(
        bool keysKnown)
    {
        IgnoreRedemptionKeysUnless(keysKnown);
        LogIn();
        var expected = Player.coins + PackCoins;
        var tap = new BackendTap(_game) { Intercept = request => request is UpdateUserDataRequest ? BackendTap.Outage : null };
        Buy(Coins);
        Assert.Single(Pending);

        // The credit reached no upload before the logout: the store's pending purchase is all that is left of it.
        BackendController.Logout(null);
        // Uploads work again from here, so the next account is not held back by the outage.
        tap.Intercept = _ => null;
        var ownDevice = App.Service<DeviceIdentity>();
        // The custom login follows the device identity, so another identity in the same folder
        // logs in as another account.
        _game.App.Provide(new DeviceIdentity("another player's device"));
        var coins = Player.coins;
        LogIn();
        // The second account gets no coins and no spending, and the entry stays for the account
        // that redeemed it.
        Assert.Equal((coins, 0f, 1), (Player.coins, Player.amount, Pending.Count));

        BackendController.Logout(null);
        _game.App.Provide(ownDevice);
        LogIn();
        Assert.Equal((expected, 0), (Player.coins, Pending.Count));
    }

    [Fact]
    public void A_finished_purchase_leaves_the_record_at_the_next_login_though_no_upload_carried_its_end()
    {
        LogIn();
        var expected = Player.coins;
        for (var round = 0; round < 3; round++)
        {
            // The credit is uploaded; the record that forgets its finished transaction reaches only the disk.
            Buy(Coins);
            expected += PackCoins;
            // Restart drops the tap with the old game, so each round needs a new one. It goes in
            // after Buy, which lets the credit upload and blocks only what follows.
            new BackendTap(_game).Intercept = request => request is UpdateUserDataRequest ? BackendTap.Outage : null;
            Restart();
            LogIn();
        }

        Assert.Equal((expected, 0), (Player.coins, Pending.Count));
        // Three rounds would leave three transactions behind if finished ones were not removed
        // from the record.
        Assert.Empty(Player.creditedPurchases ?? []);
    }

    [Fact]
    public void A_purchase_that_another_device_still_holds_stays_in_the_record_of_the_account()
    {
        // Stored in the field so that Start gives the same identity to games in either folder, and
        // both log in to one account.
        _game.App.Provide(_device = new DeviceIdentity("the player's phone"));
        LogIn();
        var expected = Player.coins + PackCoins;
        var client = App.Service<IBackend>();
        // The credit arrives but no answer does, so the store of this device keeps the purchase.
        new BackendTap(_game).Intercept = request =>
        {
            if (request is UpdateUserDataRequest upload)
                client.Send(upload, _ => { }, _ => { });
            return request is UpdateUserDataRequest ? BackendTap.Outage : null;
        };
        Buy(Coins);
        Assert.Single(Pending);

        // The account plays on another device, whose store never had the purchase, and that device's record wins.
        using var elsewhere = new TempFolder();
        _game.Dispose();
        _game = Start(elsewhere.Path);
        LogIn();
        // Restart uses the default folder, so this returns to the first device and its pending
        // purchase. It also closes the game in the other folder before that folder is deleted.
        Restart();
        LogIn();

        Assert.Equal((expected, 0), (Player.coins, Pending.Count));
        Assert.Empty(Player.creditedPurchases ?? []);
    }

    [Fact]
    public void A_purchase_refused_as_one_too_many_stays_pending_and_is_credited_exactly_once_after_the_next_login()
    {
        _game.Dispose();
        _server.Dispose();
        // With one redemption allowed per hour, the coins pass and the tickets, bought second, are
        // refused.
        _server = new TestServer(adjust: options => options with
        {
            Limits = options.Limits with { RedemptionsPerPlayer = new(1, TimeSpan.FromHours(1)) },
        });
        _game = Start();
        LogIn();
        var expected = (Player.coins + PackCoins, Player.tickets + 150);

        Buy(Coins);
        Buy("tickets.150");
        Assert.Equal((expected.Item1, expected.Item2 - 150), (Player.coins, Player.tickets));
        Assert.Contains(_game.LogLines, line => line.Contains(
            $"validation error: {BackendErrorCode.APIClientRequestRateLimitExceeded}", StringComparison.Ordinal));
        // A refusal for too many requests is temporary, so the entry is kept and the shopper is
        // told of no failure.
        Assert.Equal(("tickets.150", 0), (Assert.Single(Pending).ProductId, _shopper.Failures.Count));

        // Its count starts again with the server, as it would after the window.
        _server.Restart();
        for (var login = 0; login < 2; login++)
        {
            Restart();
            LogIn();
            Assert.Equal((expected, 0), ((Player.coins, Player.tickets), Pending.Count));
        }
    }

    [Fact]
    public void A_pending_product_cannot_be_paid_for_a_second_time()
    {
        // Without a login the first purchase cannot be validated, so it is still pending when the
        // second is tried.
        Buy(Coins);
        Buy(Coins);

        Assert.Equal([PurchaseFailureReason.ExistingPurchasePending], _shopper.Failures);
        Assert.Single(Pending);
    }

    /// <summary>
    /// Claiming the same id leaves the copy unchanged, a plain replay. Claiming "coins.7000"
    /// changes the product named in it, and the receipt is refused as invalid.
    /// </summary>
    [Theory]
    [InlineData(Coins, BackendErrorCode.ReceiptAlreadyUsed)]
    [InlineData("coins.7000", BackendErrorCode.InvalidReceipt)]
    public void A_replayed_or_altered_receipt_is_refused_and_dropped(string claimed, BackendErrorCode refusal)
    {
        Buy(Coins);
        // The copy is made before the login, which redeems the purchase and empties the file.
        // Written back later, it offers a receipt that was already used.
        var copy = File.ReadAllText(PendingFile);
        LogIn();
        var coins = Player.coins;

        File.WriteAllText(PendingFile, copy.Replace(Coins, claimed, StringComparison.Ordinal));
        Restart();
        LogIn();

        Assert.Equal(coins, Player.coins);
        Assert.Contains(_game.LogLines, line => line.Contains($"validation error: {refusal}", StringComparison.Ordinal));
        Assert.True(PurchaseController.Instance.IsPurchaseFinished);
        Assert.Empty(Pending);
    }

    [Fact]
    public void Without_a_redemption_key_a_receipt_is_accepted_only_the_first_time()
    {
        Buy(Coins);
        // The receipt is JSON within JSON: the outer object carries a payload string, which in
        // turn holds the signed text and its signature.
        var receipt = JsonSerializer.Deserialize<PurchaseReceipt>(Pending[0].Receipt)!;
        var payload = JsonSerializer.Deserialize<PayloadGooglePlay>(receipt.Payload)!;
        // Otherwise the login would redeem the purchase itself and the first call below would
        // already be a repeat.
        File.Delete(PendingFile);
        Restart();
        LogIn();

        List<bool> accepted = [];
        for (var i = 0; i < 2; i++)
        {
            BackendController.ValidatePurchase(
                Coins, payload.json, payload.signature, "USD", 0.99m, (_, _, _) => accepted.Add(true), _ => accepted.Add(false));
        }
        _game.Settle();

        Assert.Equal([true, false], accepted);
    }

    [Fact]
    public void The_catalogue_has_each_id_once_and_the_store_prices_reach_the_deals()
    {
        using var game = new TestGame();
        var economy = InfoController.Instance.EconomyInfo;
        var deal = new Deal { productid = "t1", google = "g1", amount = 5, onetime = true, onetimeamount = 2 };
        // No amount is set here, so there is no store price to format and the text "free" must
        // survive.
        var unpriced = new Deal { productid = "t2", price = "free" };
        (economy.coinDeals, economy.ticketDeals, economy.TimeDeals) = ([], [deal, deal with { }, unpriced], []);

        PurchaseController.Instance.GetDummy();
        game.Frame();

        // The copied deal shares its ids with the first and adds no product, while its one-time
        // offer is a product of its own with the prefix "onetime.". A deal's google id replaces
        // the product id for one store; the others fall back to it.
        Assert.Equal(
            ["t1 t1 g1 t1 t1", "onetime.t1 onetime.t1 onetime.g1 onetime.t1 onetime.t1", "t2 t2 t2 t2 t2"],
            ((IStoreController)App.Service<IStore>()).Products
                .Select(p => $"{p.Id} {string.Join(' ', p.Definition.StoreIds.Values)}"));
        Assert.Equal(("$5.00", "$2.00", "free"), (deal.price, deal.onetimeprice, unpriced.price));
    }

    /// <summary>
    /// Starts a game on the current server. Replacement services go in before the game runs, so
    /// that the store finds them while it initializes.
    /// </summary>
    private TestGame Start(string? folder = null)
    {
        var game = new TestGame(_server.Setup with { DataFolder = folder ?? _folder.Path });
        game.App.Provide<IStoreSheet>(_shopper);
        if (_device is not null)
            game.App.Provide(_device);
        if (_serverIgnoresKeys)
            game.App.Provide<IBackend>(new WithoutRedemptionKeys(App.Service<IBackend>()));
        game.RunUntil(PurchaseController.Instance.IsInitialized);
        return game;
    }

    private void Restart()
    {
        _game.Dispose();
        _game = Start();
    }

    /// <summary>From now on the server hears of no redemption key, as one that does not know them.</summary>
    private void IgnoreRedemptionKeysUnless(bool keysKnown)
    {
        if (keysKnown)
            return;
        _serverIgnoresKeys = true;
        _game.App.Provide<IBackend>(new WithoutRedemptionKeys(App.Service<IBackend>()));
    }

    /// <summary>
    /// Fails the test on a login error. The frame and Settle after the answer let the work that
    /// follows a login, such as crediting pending purchases, end before the caller asserts.
    /// </summary>
    private void LogIn()
    {
        var done = false;
        BackendController.LoginWithCustomID(() => done = true, error => Assert.Fail($"Login error {error}"));
        _game.RunUntil(() => done);
        _game.Frame();
        _game.Settle();
    }

    private void Buy(string id, bool onetime = false)
    {
        var finished = false;
        PurchaseController.Instance.BuyConsumable(id, onetime);
        // Reading the flag clears it, so a true value is latched in the local variable.
        _game.RunUntil(() => finished |= PurchaseController.Instance.IsPurchaseFinished);
        _game.Settle();
    }

    public enum Mishap
    {
        Outage,
        AnswerLost,
        NoLogin,
    }

    /// <summary>
    /// Answers at once with Agrees and collects the failures. One instance serves all games of a
    /// test, so the list spans restarts.
    /// </summary>
    private sealed class Shopper : IStoreSheet
    {
        public bool Agrees { get; set; } = true;
        public List<PurchaseFailureReason> Failures { get; } = [];

        public void AskToBuy(Product product, Action<bool> answered) => answered(Agrees);

        public void TellFailure(PurchaseFailureReason reason) => Failures.Add(reason);
    }

    private sealed class WithoutRedemptionKeys(IBackend real) : IBackend
    {
        public string? TitleId { get => real.TitleId; set => real.TitleId = value; }

        public void ForgetAllCredentials() => real.ForgetAllCredentials();

        /// <summary>
        /// Validations are copied with a null key and other requests pass unchanged. The cast goes
        /// through object because the compiler cannot tie the concrete request to TResult.
        /// </summary>
        public void Send<TResult>(IBackendRequest<TResult> request, Action<TResult> done, Action<BackendError> failed)
            where TResult : class =>
            real.Send(request is ValidateGooglePlayPurchaseRequest validation
                ? (IBackendRequest<TResult>)(object)(validation with { RedemptionKey = null })
                : request, done, failed);
    }

    /// <summary>The real client, with the mishap striking at the validation.</summary>
    private sealed class Unlucky(IBackend real, Mishap mishap, TestServer server) : IBackend
    {
        public string? TitleId { get => real.TitleId; set => real.TitleId = value; }

        public void ForgetAllCredentials() => real.ForgetAllCredentials();

        public void Send<TResult>(IBackendRequest<TResult> request, Action<TResult> done, Action<BackendError> failed)
            where TResult : class
        {
            // Stopped before the request is sent, so the server never sees the receipt.
            if (request is ValidateGooglePlayPurchaseRequest && mishap == Mishap.Outage)
                server.Stop();
            // The request still goes out and the server handles it; only the success answer is
            // turned into a timeout, leaving the two sides with different views.
            if (request is ValidateGooglePlayPurchaseRequest && mishap == Mishap.AnswerLost)
                done = _ => failed(new BackendError(BackendErrorCode.ConnectionError, "Request timeout"));
            real.Send(request, done, failed);
        }
    }
}
