/*
 * Exercises the sheets that take the place of the store, the social login and the advertising
 * spot, from the request to the answer that comes back. The store and the remote login go through
 * their controllers and end in the player's data. The other tests ask App for the sheet service
 * and collect its answer in a callback. Each test starts its own program, and frames must run
 * between a request and a check of what is shown.
 */
namespace Bingo.Tests;

public sealed class StandInSheetTests
{
    [Fact]
    public void A_purchase_is_cancelled_with_the_back_key_and_made_with_a_click_across_a_scene_load()
    {
        using var server = new TestServer();
        using var game = new TestGame(server.Setup);
        var store = PurchaseController.Instance;
        BackendController.LoginWithCustomID(() => { }, _ => { });
        game.Settle();
        // The store gets ready some time after the login, and the purchases below need it
        // initialised.
        game.RunUntil(store.IsInitialized);
        var tickets = PlayerController.Instance.GetTickets();

        store.BuyConsumable("tickets.150", onetime: true);
        game.Frame();
        Assert.Contains("150", game.Texts);
        Assert.Contains("Pretend price: $0.99", game.Texts);
        game.Press(Key.Escape);
        // The back key must end the purchase as well as close the sheet, because a second one
        // follows at once.
        Assert.True(store.IsPurchaseFinished);

        store.BuyConsumable("tickets.150", onetime: true);
        // An empty scene replaces the current one while the sheet is open, so the button can only
        // be found if the sheet outlives the load.
        Scenes.Register("Elsewhere", () => new Node());
        Scenes.Load("Elsewhere");
        game.Frame(2);
        game.Click("standin.store.buy");
        game.Settle();

        Assert.False(game.Shows("standin.store"));
        // Exactly 150 more tickets means that the purchase made paid once and the cancelled one
        // paid nothing.
        Assert.Equal(tickets + 150, PlayerController.Instance.GetTickets());
    }

    [Fact]
    public void A_remote_can_log_in_while_the_game_stands_still()
    {
        using var game = new TestGame(new TestSetup { Tv = true });
        FacebookController.Initialize();
        FacebookController.LogIn(null, null);
        game.Frame();
        Assert.False(game.Shows("standin.social.year"));

        game.Choose("standin.social.name");
        // The keys j and o give "Jo", so the keyboard capitalises the first letter. No login
        // button is chosen after "done".
        game.Choose("keyboard.j");
        game.Choose("keyboard.o");
        game.Choose("keyboard.done");
        game.Frame(3);

        Assert.Equal("Jo", PlayerController.Instance.Player.fbName);
        // The login must let time run again once it is finished.
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// Blanks around a name are dropped, and a name of blanks counts as none. Three empty date
    /// fields mean no birthday, but a missing month, 30 February or a year still to come is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(" Ann ", "17", "8", "1990", "Ann 1990-08-17")]
    [InlineData("Ann", "", "", "", "Ann ")]
    [InlineData(" ", "17", "8", "1990", "standin.social.noname")]
    [InlineData("Ann", "30", "2", "1990", "standin.social.nodate")]
    [InlineData("Ann", "17", "", "1990", "standin.social.nodate")]
    [InlineData("Ann", "17", "8", "2999", "standin.social.nodate")]
    public void The_login_needs_a_name_and_takes_a_real_birthday_or_none(
        string name, string day, string month, string year, string outcome)
    {
        using var game = new TestGame();
        SocialProfile? profile = null;
        App.Service<ISocialSheet>().AskProfile(withBirthday: true, answer => profile = answer);

        game.Fill("standin.social.name", name);
        game.Fill("standin.social.day", day);
        game.Fill("standin.social.month", month);
        game.Fill("standin.social.year", year);
        game.Click("standin.social.login");

        // The outcome is either a translation key, for a refusal, or the expected profile. A
        // missing birthday formats as nothing, which explains the trailing blank in "Ann ".
        if (Localization.Has(outcome))
            Assert.Equal(Localization.Translate(outcome), game.Find<Label>("Problem").Text);
        else
            Assert.Equal(outcome, $"{profile?.FirstName} {profile?.Birthday:O}");
    }

    [Fact]
    public void The_spot_completes_by_itself_or_is_skipped_and_gives_the_focus_back()
    {
        using var game = new TestGame();
        var opener = Scenes.Add(new Button().Sized(100));
        opener.Select();
        List<AdCompletion> endings = [];

        App.Service<IAdSheet>().Play(endings.Add);
        // Five seconds are too short for the spot to end, so the skip decides the first ending.
        // The second spot gets seven seconds and no input, and ends by itself.
        game.Run(5);
        game.Choose("standin.ad.skip");
        App.Service<IAdSheet>().Play(endings.Add);
        game.Run(7);

        Assert.Equal([AdCompletion.Skipped, AdCompletion.Completed], endings);
        Assert.True(opener.IsSelected);
    }
}
