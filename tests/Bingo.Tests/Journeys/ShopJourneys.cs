namespace Bingo.Tests;

public sealed class ShopJourneys : IDisposable
{
    private const int Coins = 100;
    private const int Tickets = 10;

    private readonly TestServer _server = new();
    private readonly TestGame _game;

    public ShopJourneys()
    {
        _game = new TestGame(_server.Setup);
        _game.ReachLobby(prepare: player =>
            (player.coins, player.tickets, player.energy, player.totalGames, player.timesPlayed) = (Coins, Tickets, 0, 5, 5));
    }

    /// <summary>
    /// The game goes first because it still uses the server, which was created before it.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_cancelled_ticket_pack_brings_nothing_and_a_bought_one_reaches_the_bar()
    {
        _game.Click("bar.Tickets");
        _game.Click("deal.2/Buy");
        AnswerStore("standin.cancel");
        Assert.Equal(Tickets, Balance("Tickets"));

        _game.Click("bar.Tickets");
        _game.Click("deal.2/Buy");
        AnswerStore("standin.store.buy");
        Assert.Equal(Tickets + 350, Balance("Tickets"));
        Assert.Empty(_game.Shown<Popup>());
        // With the shop closed after a purchase, the focus returns to the screen's first control.
        Assert.Same(Focus.FirstSelected, Focus.Selected);
    }

    [Fact]
    public void The_one_time_offer_is_gone_once_it_is_bought()
    {
        _game.Click("bar.Tickets");
        // Until it is bought, the one-time offer takes the place of the ordinary button of this
        // deal. Afterwards the same tile sells at its ordinary price.
        Assert.False(_game.Shows("deal.1/Buy"));
        _game.Click("deal.1/BuyOneTime");
        _game.RunUntil(() => _game.Shows("standin.store"));
        Assert.Contains("$0.99", _game.Find<Label>("standin.store/Price").Text, StringComparison.Ordinal);
        AnswerStore("standin.store.buy");
        Assert.Equal(Tickets + 150, Balance("Tickets"));

        _game.Click("bar.Tickets");
        Assert.False(_game.Shows("BuyOneTime") || _game.Shows("shop.onetime"));
        Assert.Equal("$4.99", _game.Find("deal.1/Buy").Tree().OfType<Label>().Single().Text);
    }

    [Fact]
    public void Energy_without_enough_coins_opens_the_coin_shop_in_its_place()
    {
        _game.Click("bar.Energy");
        _game.Click("deal.1/Buy");
        // The 100 coins do not cover the price of 225, so nothing is taken and the coin shop
        // replaces the energy shop. Closing it leads back to the energy button, from which it all
        // began.
        Assert.Equal((false, true), (_game.Shows("shop.energy"), _game.Shows("shop.coins")));
        Assert.Equal((Coins, 0), (Balance("Coins"), Balance("Energy")));
        _game.Click("shop.coins/Close");
        Assert.True(_game.Find<Control>("bar.Energy").IsSelected);

        _game.Click("bar.Coins");
        _game.Click("deal.0/Buy");
        AnswerStore("standin.store.buy");
        _game.Click("bar.Energy");
        _game.Click("deal.1/Buy");
        // 100 and 500 coins make 600, and less 225 for the energy that leaves 375.
        Assert.Equal((Coins + 500 - 225, 18), (Balance("Coins"), Balance("Energy")));
    }

    [Fact]
    public void A_watched_video_pays_and_a_skipped_one_does_not()
    {
        _game.Click("bar.Tickets");
        _game.Click("shop.watch");
        // Waits for the video to appear before waiting for it to go; the second condition alone
        // would already be true before the video starts.
        _game.RunUntil(() => _game.Shows("standin.ad"));
        _game.RunUntil(() => !_game.Shows("standin.ad"));
        Assert.Equal(Tickets + 2, Balance("Tickets"));
        Assert.False(_game.Find<Control>("shop.watch").Interactable);

        ReopenTickets();
        _game.Click("shop.watch");
        _game.Use("standin.ad.skip");
        // Leaves time for a reward that came late to show up, so an unchanged balance means that
        // none was paid.
        _game.Run(10);
        Assert.Equal(Tickets + 2, Balance("Tickets"));

        // No other video is loaded after a skipped one.
        ReopenTickets();
        Assert.Equal((true, false), (_game.Shows("shop.tickets"), _game.Shows("shop.watch")));

        // The watch button reflects whether a video is ready when the panel opens, so the panel is
        // closed and opened again before each look at it.
        void ReopenTickets()
        {
            _game.Click("shop.tickets/Close");
            _game.Click("bar.Tickets");
        }
    }

    [Fact]
    public void The_limited_time_deal_pays_all_it_shows_and_its_button_goes()
    {
        _game.Click("timedeal.button");
        Assert.Subset(_game.Texts.ToHashSet(), new HashSet<string> { "Welcome pack", "75%", "$1.99", "1500", "25" });
        _game.Click("timedeal/Buy");
        AnswerStore("standin.store.buy");

        // Starting from 100 coins, 10 tickets and no energy, the deal must lead to 1600, 110 and
        // 25.
        Assert.Equal((Coins + 1500, Tickets + 100, 25), (Balance("Coins"), Balance("Tickets"), Balance("Energy")));
        Assert.False(_game.Shows("timedeal.button"));
        Assert.Same(Focus.FirstSelected, Focus.Selected);
    }

    /// <summary>
    /// Expects the store to be open or about to open. Settling lets the purchase finish, and the
    /// extra time lets what follows on the screen play out before a test looks for popups or the
    /// focus.
    /// </summary>
    private void AnswerStore(string answer)
    {
        _game.Use($"standin.store/{answer}");
        _game.Settle();
        _game.Run(2);
    }

    /// <summary>What a counter of the bar shows once it has stopped counting.</summary>
    private int Balance(string currency)
    {
        _game.Run(1);
        return UtilsBingo.Parse2Int(_game.Find<Label>($"bar.{currency}/Number").Text);
    }
}
