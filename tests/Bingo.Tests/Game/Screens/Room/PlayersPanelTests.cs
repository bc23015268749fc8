/*
 * Drives the players panel inside whole programs that share one party, and once in an offline
 * room. Enter logs a player in, seats them and leaves their program current, so a test brings in
 * the others first and opens the panel last, through OpenPanel. What the static controllers answer
 * then belongs to the watching player. Reports from the panel end up in one list of ids, which the
 * tests compare.
 */
namespace Bingo.Tests;

public sealed class PlayersPanelTests : IDisposable
{
    private readonly TestParty _party = new();
    private readonly List<string> _reported = [];

    public void Dispose() => _party.Dispose();

    [Theory]
    [InlineData(null, false, "AddFriend Report", "")]
    [InlineData("secret", false, "Wins AddFriend", "Wins")]
    [InlineData(null, true, "Wins", "Wins")]
    public void A_row_offers_what_the_room_the_device_and_the_player_allow(
        string? password, bool tv, string onOthers, string onTheRest)
    {
        var bob = Enter(password).Id;
        // This seat has an id but no login, so it stands for a player without an account. Its row
        // must offer no more than the watcher's own.
        new Seat(_party.Add(), "Id123").Join(password);
        var ann = OpenPanel(password, tv);

        // Bob alone has an account and is not the watcher, so his row gets the first expectation.
        // With a password it is "Wins AddFriend", while the other two rows keep "Wins".
        Assert.Equal([onOthers, onTheRest, onTheRest], new[] { bob, "Id123", BackendController.PlayFabId }.Select(PartsOf));
        Assert.Equal(onOthers.Contains("Wins"), ann.Shows("Legend"));

        string PartsOf(string? id) => string.Join(' ', ann.Find(id!).Tree()
            .Where(node => node is { IsShown: true, Name: "Wins" or "AddFriend" or "Report" }).Select(node => node.Name));
    }

    [Fact]
    public void A_player_is_befriended_once_and_reported_only_after_a_confirmation()
    {
        var bob = Enter().Id;
        var ann = OpenPanel();

        ann.Click($"{bob}/AddFriend");
        _party.Settle();
        Assert.True(BackendController.IsFriend(bob));
        Assert.False(ann.Shows("AddFriend"));
        // The first click closes the list and the second opens it again, so the button must also
        // stay away from a list shown anew.
        ann.Click("OpenPlayers");
        ann.Click("OpenPlayers");
        Assert.False(ann.Shows("AddFriend"));

        ann.Click($"{bob}/Report");
        ann.Click("kit.no");
        Assert.Empty(_reported);
        ann.Choose($"{bob}/Report");
        ann.Choose("kit.yes");
        Assert.Equal([bob], _reported);
    }

    [Fact]
    public void An_open_list_shows_at_once_who_comes_into_a_private_room_and_who_quits_it()
    {
        var (quitter, bob) = Enter("owls");
        var ann = OpenPanel("owls");
        var state = RoomController.Instance.GetGameState();
        // Cy comes in while Ann's list is already open, and no click follows that could refresh
        // it.
        var cy = Enter("owls").Id;
        Assert.True(ann.Shows(cy));

        // As closing the window does; no game time passes, so no game state comes to rebuild the list.
        _party.Quit(quitter);
        _party.Settle();
        Assert.Equal((false, true), (ann.Shows(bob), ann.Shows(cy)));
        Assert.Equal(state, RoomController.Instance.GetGameState());
    }

    [Fact]
    public void An_offline_list_follows_the_wins_while_it_is_open()
    {
        using var rig = new RoomRig();
        // The offline room gets its panel straight from the hub, before the game starts, instead
        // of through RegisterReceiver.
        rig.Hub.m_ElementsBrodcastGUI.socialChatGUI = Scenes.Add(new SocialChatGUI(_reported.Add));
        rig.StartGame();
        rig.Game.Click("OpenPlayers");
        Assert.Equal("-", Lines());

        rig.Win(GameCallType.Line, rig.Me);
        Assert.Equal("1", Lines());
        Assert.False(rig.Game.Shows("AddFriend") || rig.Game.Shows("Report"));

        string Lines() => rig.Game.Find($"{rig.Me}/line").Children.OfType<Label>().Single().Text;
    }

    /// <summary>Seats a player who has an account, and leaves their program the current one.</summary>
    private (TestGame Game, string Id) Enter(string? password = null, bool tv = false)
    {
        var game = _party.Add(setup => setup with { Tv = tv });
        var id = game.LogInAsGuest();
        new Seat(game, id).Join(password);
        _party.Settle();
        return (game, id);
    }

    private TestGame OpenPanel(string? password = null, bool tv = false)
    {
        var game = Enter(password, tv).Game;
        var social = Scenes.Add(new SocialChatGUI(_reported.Add).With(new SoundController()));
        // Without this registration the panel would hear nothing of what the room broadcasts, such
        // as players who come and go.
        Scenes.Find<RoomBroadcaster>()!.RegisterReceiver(social);
        game.Click("OpenPlayers");
        game.Frame();
        return game;
    }
}
