/*
 * Plays through the horoscope popup of the second skin: its greeting, the choice of sign and day,
 * the sale of tomorrow's page and the handling of bad documents. Most tests prepare a player with
 * a birthday, coins or a payment date, open the panel and compare what Read returns. The test
 * clock stands at 11 March 2026, so yesterday, today and tomorrow are the 10th, 11th and 12th.
 * Tomorrow costs 500 coins, and tomDras holds the day on which it was paid for.
 */
namespace Bingo.Tests;

public sealed class HoroscopeJourneys
{
    private const string DocumentPath = "/drasil2/index.php";
    /// <summary>
    /// It has text for the first sign only, and a date unlike the one requested, which shows that
    /// the panel takes its date from the document.
    /// </summary>
    private const string OneSign = """{"horoscopes":[{"horoscopeDate":"2024-03-05","horoscope":[{"content":"Good luck"}]}]}""";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_greets_a_player_once_with_their_sign_and_sells_tomorrow_once(bool tv)
    {
        using var server = new TestServer();
        using var game = new TestGame(server.Setup with { Skin = BingoSkin.DrasilBingo, Tv = tv });
        // 20 March still counts as Pisces here. The 500 coins are exactly the price of tomorrow.
        game.ReachLobby(prepare: player => (player.birthDay, player.birthMonth, player.coins) = (20, 3, 500));
        game.RunUntil(() => game.Shows("Horoscope"), seconds: 1);
        var today = Read(game);
        Assert.Equal(("Pisces", "03/11/2026"), (today.Sign, today.Date));

        game.Use("drasil.1");
        Assert.Equal("Aries", Read(game).Sign);
        Assert.NotEqual(today.Text, Read(game).Text);

        (string, int, int)[] visits = [("yesterday", 10, 500), ("tomorrow", 12, 0), ("today", 11, 0), ("tomorrow", 12, 0)];
        // The first visit to tomorrow takes all 500 coins and the second takes none. Because the
        // balance equals the price, one number serves for both checks: 500 before the purchase,
        // and 0 after it, when tomorrow is free.
        foreach (var (day, date, coins) in visits)
        {
            game.Use($"drasil.{day}");
            Assert.Equal(($"03/{date}/2026", coins), (Read(game).Date, PlayerController.Instance.GetCoins()));
            Assert.Equal($"{coins}", game.Find<Label>("drasil.tomorrow/Price").Text);
        }
        // One load for each of the three days: a change of sign and a return to a day already seen
        // load nothing.
        Assert.Equal(3, game.LogLines.Count(line => line.StartsWith("LoadDrasilInfo", StringComparison.Ordinal)));

        game.Use("drasil.title/Close");
        game.Run(0.5);
        Assert.Equal("ScrollRoomsSelectable", Focus.Selected?.Name);
        // A fresh launch on the same day must not greet again. Opened by hand, the panel is back
        // at today and the player's own sign, although Aries and tomorrow were chosen last.
        game.Launch();
        game.ReturnToLobby();
        game.Run(1);
        Assert.Empty(game.Shown<Popup>());
        game.Use("drasil.title");
        Assert.Equal(today, Read(game));
    }

    [Theory]
    [InlineData(BingoSkin.KavuBingo, false)]
    [InlineData(BingoSkin.DrasilBingo, true)]
    public void It_stays_shut_in_the_first_skin_and_during_the_tutorial(BingoSkin skin, bool tutorial)
    {
        using var server = new TestServer();
        using var game = new TestGame(server.Setup with { Skin = skin });
        game.ReachLobby(prepare: player => player.tutorial = tutorial);
        game.Run(2);
        Assert.False(game.Shows("Horoscope"));
        // During the tutorial the second skin still offers the button; just the greeting is held
        // back. The first skin has neither.
        Assert.Equal(skin == BingoSkin.DrasilBingo, game.Shows("drasil.title"));
    }

    /// <summary>
    /// With 499 coins the player is one short. A payment on the 10th is out of date on the 11th, so
    /// the full price shows in red on a locked button, while a payment on the 11th keeps tomorrow
    /// open at 0.
    /// </summary>
    [Theory]
    [InlineData(10, false, "500")]
    [InlineData(11, true, "0")]
    public void With_too_few_coins_tomorrow_opens_only_if_it_was_paid_for_today(int paidOn, bool opens, string price)
    {
        using var game = new TestGame(new TestSetup { Skin = BingoSkin.DrasilBingo });
        game.ReachLobby(prepare: player => (player.coins, player.tomDras) = (499, new DateTime(2026, 3, paidOn)));
        game.Click("drasil.title");
        var tag = game.Find<Label>("drasil.tomorrow/Price");
        Assert.Equal((opens, price), (game.Find<Button>("drasil.tomorrow").Interactable, tag.Text));
        Assert.Equal(opens ? Color.White : Color.Red, tag.Color);
    }

    [Fact]
    public void Tomorrow_paid_for_by_one_account_is_not_free_for_the_next_account_after_a_logout()
    {
        using var server = new TestServer();
        using var game = new TestGame(server.Setup with { Skin = BingoSkin.DrasilBingo });
        // The player is prepared before the launch because this journey has to pass through the
        // social login itself.
        var player = PlayerController.Instance.Player;
        (player.playerName, player.tutorial, player.coins) = ("Marta", false, 500);
        PlayerController.Instance.SetGDPRConsents(false, false);
        game.Launch();
        game.LogInSocially();
        game.Use("drasil.tomorrow");
        Assert.Equal(0, PlayerController.Instance.GetCoins());
        game.Use("drasil.title/Close");

        // Logs out and signs up as a guest in the same running game, so a payment left in memory
        // would show up as a price of 0.
        game.Use("settings");
        game.Use("settings.logout");
        game.Use("logout/Confirm");
        game.Use("login.guest");
        game.Use("privacy.confirm");
        game.Fill("profile.name", "Bo");
        game.Use("profile.confirm");
        game.WaitForLobby();
        game.Use("drasil.title");

        var tag = game.Find<Label>("drasil.tomorrow/Price");
        Assert.Equal((false, "500"), (game.Find<Button>("drasil.tomorrow").Interactable, tag.Text));
    }

    [Fact]
    public void Tomorrow_stays_locked_when_its_price_can_no_longer_be_paid()
    {
        using var server = new TestServer();
        using var game = new TestGame(server.Setup with { Skin = BingoSkin.DrasilBingo });
        game.ReachLobby(prepare: player => player.coins = 500);
        game.RunUntil(() => game.Shows("Horoscope"), seconds: 1);
        // Spent elsewhere while the panel was open.
        PlayerController.Instance.Player.coins = 499;

        // The button was enabled at 500 coins, so the click itself has to check the balance again.
        // It must take nothing, record no payment day, lock the button and stay on today.
        game.Click("drasil.tomorrow");

        Assert.Equal((499, default), (PlayerController.Instance.GetCoins(), PlayerController.Instance.Player.tomDras));
        Assert.Equal((false, "500"), (game.Find<Button>("drasil.tomorrow").Interactable, game.Find<Label>("drasil.tomorrow/Price").Text));
        Assert.Equal("03/11/2026", Read(game).Date);
    }

    [Fact]
    public void Tomorrow_is_not_free_on_New_Years_Day_for_a_player_who_never_paid()
    {
        using var game = new TestGame(new TestSetup { Skin = BingoSkin.DrasilBingo });
        // An unset DateTime is 1 January of the year 1. A check that compared the day and month
        // but not the year would take that for a payment made today, so the clock is moved to
        // exactly this date.
        game.Clock.Advance(new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero) - game.Clock.GetUtcNow());
        game.ReachLobby();
        game.Click("drasil.title");

        Assert.Equal("500", game.Find<Label>("drasil.tomorrow/Price").Text);
    }

    /// <summary>
    /// The language picks the document number in the request and the order of day and month: 5
    /// March 2024 reads 05/03 in Spanish and 03/05 in the other two.
    /// </summary>
    [Theory]
    [InlineData("es", 2, "05/03/2024")]
    [InlineData("de", 6, "03/05/2024")]
    [InlineData("nl", 0, "03/05/2024")]
    public void It_asks_in_the_players_language_asks_again_after_a_bad_answer_and_shows_dots_for_a_missing_sign(
        string language, int document, string date)
    {
        using var site = new CannedSite();
        using var game = new TestGame(new TestSetup { Skin = BingoSkin.DrasilBingo, Server = site.Address, Language = language });
        game.ReachLobby();
        game.Click("drasil.title");
        Assert.Equal("...", Read(game).Text);
        // Three kinds of bad answer: no JSON at all, JSON without an object, and an object with an
        // empty list. None may be kept, or the next click would not ask again.
        foreach (var bad in new[] { "<html>", "null", """{"horoscopes":[]}""" })
        {
            site.Put(DocumentPath, bad);
            game.Click("drasil.today");
            Assert.Equal("...", Read(game).Text);
        }

        site.Put(DocumentPath, OneSign);
        game.Click("drasil.today");
        Assert.Equal((date, "Good luck"), (Read(game).Date, Read(game).Text));
        game.Click("drasil.2");
        Assert.Equal(("", "..."), (Read(game).Date, Read(game).Text));
        // Five requests: one on opening, three with bad answers and one with the good document.
        // Choosing the missing sign afterwards adds none.
        Assert.Equal(
            Enumerable.Repeat($"{DocumentPath}?key=dras&l={document}&date=2026-03-11", 5),
            site.Requests.Where(request => request.StartsWith(DocumentPath, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Settles the game and runs one more frame before reading, so that the labels have caught up
    /// with the last click or answer.
    /// </summary>
    private static (string Sign, string Date, string Text) Read(TestGame game)
    {
        game.Settle();
        game.Frame();
        return (game.Find<Label>("Sign").Text, game.Find<Label>("Date").Text, game.Find<Label>("Horoscope").Text);
    }
}
