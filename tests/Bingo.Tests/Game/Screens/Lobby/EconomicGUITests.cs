/*
 * Works the heads-up layer as a player would, finding controls by name and sending clicks and
 * keys, and checks both what is shown and what is stored in the player. A test first sets
 * balances, deals or rooms, then calls Load, which puts the layer into a scene and runs it for a
 * second. Run passes seconds and Frame passes single frames, so animations and countdowns move
 * only when a test lets them. What a test changes after Load shows whether the layer takes up new
 * values.
 */
namespace Bingo.Tests;

/// <summary>The heads-up layer by itself, in a scene that holds nothing else.</summary>
public sealed class EconomicGUITests : IDisposable
{
    private readonly TestGame _game = new();

    /// <summary>
    /// The program is already running here, as field initializers come first. The tutorial is
    /// switched off because it holds back parts of the layer, such as the limited deal.
    /// </summary>
    public EconomicGUITests() => Player.tutorial = false;

    private static Player Player => PlayerController.Instance.Player;
    private static RoomProperties[] Rooms => InfoController.Instance.GameInfo.Rooms;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_counter_counts_to_the_newest_balance_and_is_red_only_when_it_has_come_to_nothing()
    {
        (Player.coins, Player.tickets, Player.keys) = (1000, 10, 0);
        Load();
        var (coins, tickets, keys) = (Counter("Coins"), Counter("Tickets"), Counter("Keys"));
        Assert.Equal(("0", Palette.Danger), (keys.Text, keys.Color));

        (Player.coins, Player.tickets, Player.keys) = (0, 500, 3);
        // Four frames catch the coins on their way from 1000 to 0. The balance is already 0, yet
        // the counter must stay white until it shows 0.
        _game.Frame(4);
        Assert.InRange(UtilsBingo.Parse2Int(coins.Text), 1, 999);
        Assert.Equal(Color.White, coins.Color);
        // Changes the target while the counter is still heading for 500, so it must turn round and
        // end at 20.
        Player.tickets = 20;
        _game.Run(1);

        Assert.Equal(("0", Palette.Danger), (coins.Text, coins.Color));
        Assert.Equal(("3", Color.White), (keys.Text, keys.Color));
        Assert.Equal("20", tickets.Text);
    }

    [Fact]
    public void The_bar_makes_way_for_a_game_and_comes_back_up_to_date()
    {
        var hud = Load(SceneNames.Game);
        hud.HideTopElements();
        Assert.Equal((false, true), (_game.Shows("bar.Coins"), _game.Shows("Dock")));

        hud.Hide();
        Assert.Empty(_game.Shown<Control>());
        // The balance changes while the layer is hidden. No time passes between Show and the
        // check, so 777 must be there at once and not be counted up to.
        Player.coins = 777;
        _game.Run(1);
        hud.Show();
        Assert.Equal("777", Counter("Coins").Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    public void A_shop_has_one_tile_per_deal_and_the_keys_reach_the_last(int count)
    {
        // Deal n gives n keys for 2n coins, so the balances tell which deal was bought.
        InfoController.Instance.EconomyInfo.keyDeals =
            [.. Enumerable.Range(1, count).Select(n => new Deal { number = n, coins = 2 * n })];
        (Player.coins, Player.keys) = (100, 0);
        Load();

        _game.Choose("bar.Keys");
        _game.Run(1);
        Assert.Equal(count, _game.Shown<DealUI>().Count());
        Assert.Equal(count == 0, _game.Shows("shop.empty"));
        // Buys the last deal, or closes the shop when it is empty. With 9 deals, deal.8 costs 18
        // coins and leaves 82 coins and 9 keys.
        _game.Choose(count == 0 ? "Close" : $"deal.{count - 1}/Buy");
        _game.Run(1);

        Assert.Equal((100 - (2 * count), count), (Player.coins, Player.keys));
        Assert.False(_game.Shows("shop.keys"));
    }

    [Fact]
    public void A_shop_shows_its_deals_as_they_stand_each_time_it_opens()
    {
        Load();
        _game.Choose("bar.Tickets");
        // Four tiles with the document as it starts, the one-time offer among them.
        Assert.Equal(4, _game.Shown<DealUI>().Count());
        Assert.True(_game.Shows("deal.1/BuyOneTime"));
        _game.Press(Key.Escape);
        _game.Run(1);

        // As when the store has priced the packs, the one-time offer was bought and a new document has come.
        var economy = InfoController.Instance.EconomyInfo;
        // Replaces the list after the shop has been shown once, so tiles kept from the first
        // opening would give the wrong count and price.
        economy.ticketDeals = [economy.ticketDeals[0], economy.ticketDeals[1] with { price = "$1.23" }];
        Player.oneTimeDeal = true;
        _game.Choose("bar.Tickets");

        Assert.Equal(2, _game.Shown<DealUI>().Count());
        Assert.False(_game.Shows("BuyOneTime") || _game.Shows("shop.onetime"));
        // Single also checks that the button holds no label besides the price.
        Assert.Equal("$1.23", _game.Find("deal.1/Buy").Tree().OfType<Label>().Single().Text);
    }

    [Fact]
    public void An_enter_right_after_closing_a_shop_buys_nothing_and_opens_it_again()
    {
        Player.coins = 1000;
        Load();
        _game.Choose("bar.Energy");
        _game.Run(1);

        // Both keys come without time passing between them, so Enter arrives while the shop is
        // only just closing. It must go to the bar's button, which opens the shop again, and not
        // to the deal that had the focus.
        _game.Press(Key.Escape, Key.Return);
        _game.Run(1);

        Assert.Equal(1000, Player.coins);
        Assert.True(_game.Find<Control>("shop.energy/deal.0/Buy").IsSelected);
    }

    /// <summary>
    /// The first row meets each condition; every other row breaks just one: the time has run out,
    /// the tutorial is on, or the scene is a game.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.MainMenu, false, 60, true)]
    [InlineData(SceneNames.MainMenu, false, -60, false)]
    [InlineData(SceneNames.MainMenu, true, 60, false)]
    [InlineData(SceneNames.Game, false, 60, false)]
    public void A_deal_is_offered_only_in_the_lobby_after_the_tutorial(string scene, bool tutorial, int seconds, bool isOffered)
    {
        Player.tutorial = tutorial;
        Player.limitedDealExpireTime = BackendController.GetServerTime().AddSeconds(seconds);
        Load(scene);

        Assert.Equal(isOffered, _game.Shows("timedeal.button"));
    }

    [Fact]
    public void A_deal_counts_down_and_cannot_be_bought_once_it_has_run_out()
    {
        Player.limitedDealExpireTime = BackendController.GetServerTime().AddSeconds(10);
        Load();
        _game.Click("timedeal.button");
        var atFirst = _game.Texts;
        _game.Run(3);
        // Exactly one text may differ after three seconds, and that is the countdown.
        Assert.Single(_game.Texts.Except(atFirst));

        // With the earlier seconds this goes past the 10 that the deal had. The popup stays open,
        // but its button must no longer lead to the store.
        _game.Run(10);
        _game.Click("timedeal/Buy");
        _game.Run(1);
        Assert.Equal((true, false), (_game.Shows("timedeal"), _game.Shows("standin.store")));
    }

    [Fact]
    public void The_collections_page_through_the_rooms_and_show_what_was_found()
    {
        Player.selectedRoom = 1;
        var found = Player.collectedItems = new bool[Rooms.Length, Player.ItemsPerCollection];
        // Completes room 0 and finds items 0 to 2 of room 1, which gives the 3 collected and 5
        // missing slots on the page that opens first.
        for (var item = 0; item < Player.ItemsPerCollection; item++)
            (found[0, item], found[1, item]) = (true, item < 3);
        (Rooms[0].dailyRewardCoins, Rooms[0].dailyRewardTickets, Rooms[1].dailyRewardTickets) = (21, 0, 2);
        // A room without a collection must not stop the paging, which ends at this one.
        Rooms[^1].collection = [];
        Load();

        _game.Choose("dock.collections");
        Assert.Equal((3, 5, true), (Slots("Collected"), Slots("Missing"), _game.Shows("collections.complete")));
        Assert.Subset(_game.Texts.ToHashSet(), new HashSet<string> { "Funfair", "+2" });

        _game.Choose("collections/previous");
        Assert.Equal((8, 0, true), (Slots("Collected"), Slots("Missing"), _game.Shows("collections.completed")));
        // Room 0 gives 21 coins and 0 tickets; a reward of zero gets no text, so "+21" stands
        // alone.
        Assert.Equal(["+21"], _game.Texts.Where(text => text.StartsWith('+')));
        Assert.False(_game.Find<Control>("collections/previous").Interactable);

        // At either end the focus moves to the arrow that still works.
        _game.Press(Enumerable.Repeat(Key.Return, Rooms.Length - 1));
        Assert.Contains("Moonbase", _game.Texts);
        Assert.False(_game.Find<Control>("collections/next").Interactable);
        Assert.True(_game.Find<Control>("collections/previous").IsSelected);

        int Slots(string name) => _game.Shown<Image>().Count(image => image.Name == name);
    }

    [Fact]
    public void The_settings_show_what_is_stored_without_restarting_and_store_what_is_changed()
    {
        (Player.offlineOnly, Player.noRepeatNumbers, Player.offlineVelocity) = (true, true, 4);
        var hud = Load();
        // Putting the stored values into the controls must not count as the player changing them,
        // which would restart the scene and leave this layer dead.
        Assert.True(hud.IsAlive);

        _game.Choose("settings");
        Assert.Contains("Very fast", _game.Texts);
        Assert.True(_game.Find<Toggle>("settings.offlineonly").IsOn);
        // The sideways arrows change the volume in focus, and Down moves on to the other one.
        _game.Press(Key.Right, Key.Down, Key.Left, Key.Left);
        _game.Choose("settings.norepeat");
        _game.Choose("settings.speed");
        _game.Choose("settings.speed.1");
        _game.Choose("links.instagram");

        Assert.Equal((0.5f, 0.8f), (SoundController.Instance.m_MusicVolume, SoundController.Instance.m_SoundVolume));
        Assert.Equal((false, 1), (Player.noRepeatNumbers, Player.offlineVelocity));
        Assert.Equal([Settings.Current.InstagramPage], _game.Links.Opened);
        Assert.True(hud.IsAlive);
    }

    [Fact]
    public void The_switches_in_the_credits_hold_for_the_next_scene()
    {
        Load();
        OpenCredits();
        _game.Click("credits.debug");
        _game.Click("credits.autoplay");
        Assert.Equal((true, true), (_game.Shown<DebugCanvas>().Any(), PlayerController.Instance.playauto));

        Load(SceneNames.Game);
        // The new scene must bring the console along, and only once.
        Assert.Single(_game.Shown<DebugCanvas>());
        OpenCredits();
        Assert.True(_game.Find<Toggle>("credits.autoplay").IsOn);
        // The same switch turns the console off again and must leave autoplay as it is.
        _game.Click("credits.debug");
        Assert.Equal((false, true), (_game.Shown<DebugCanvas>().Any(), PlayerController.Instance.playauto));

        void OpenCredits()
        {
            _game.Click("settings");
            _game.Click("settings.credits");
        }
    }

    [Fact]
    public void The_credits_have_one_close_button_and_the_settings_theirs_again_after_them()
    {
        Load();
        _game.Click("settings");
        _game.Click("settings.credits");
        // The button of the settings below has to be hidden while the credits are open, or two
        // would show.
        Assert.Equal(["credits"], ClosesShown());

        _game.Click("credits/Close");
        Assert.Equal(["settings.title"], ClosesShown());

        // Each corner button sits on a sheet, which sits on the popup that it closes.
        IEnumerable<string> ClosesShown() =>
            _game.Shown<Control>().Where(control => control.Name == "Close").Select(close => close.Lineage().ElementAt(2).Name);
    }

    /// <summary>
    /// Registers a scene with just this layer and the SoundController that the settings work with,
    /// then runs a second so that it settles. Whatever the layer should find at its start must be
    /// set before the call.
    /// </summary>
    private EconomicGUI Load(string scene = SceneNames.MainMenu)
    {
        var hud = new EconomicGUI();
        Scenes.Register(scene, () => Kit.Layer(new Node().With(new SoundController()), hud));
        Scenes.Load(scene);
        _game.Run(1);
        return hud;
    }

    private Label Counter(string currency) => _game.Find<Label>($"bar.{currency}/Number");
}
