/*
 * Lets two programs, or one, play in a shared room and checks calls, prizes, refunds and what a
 * lost connection does. Enter takes a new player through the lobby into the room, DaubUntil plays
 * until a condition holds, and Collect takes the winnings at the end. The party moves time on for
 * all its games together, so one player's actions reach the other only during Run or RunUntil. The
 * controllers are static and answer for one game at a time, which is why coins, tickets and the
 * room are read through In.
 */
using System.Globalization;

namespace Bingo.Tests;

/// <summary>Whole programs in one online room of the real server, played through their screens.</summary>
public sealed class OnlineJourneys : IDisposable
{
    /// <summary>
    /// The longest simulated time, in seconds, to wait for something that may take a whole game to
    /// happen.
    /// </summary>
    private const double WholeGame = 400;

    // Downtown, and what its configuration pays for each card in the game.
    private const int OnlineRoom = 2;
    /// <summary>
    /// Winners share the sum over all cards: with two cards in the game a line is worth 2 * 3 = 6,
    /// or 3 each for two winners.
    /// </summary>
    private const int LinePrize = 3;
    private const int DoubleLinePrize = 5;

    private readonly TestParty _party = new();

    public void Dispose() => _party.Dispose();

    [Fact]
    public void Two_players_chat_share_a_line_and_play_to_the_end()
    {
        var (ann, bob) = (Enter("Ann"), Enter("Bob"));
        var (annsCoins, bobsCoins) = (Coins(ann), Coins(bob));
        ann.Click("buy.1");
        bob.Click("buy.1");

        ann.Click("OpenChat");
        ann.Type("Viel Glück!");
        ann.Press(Key.Return);
        _party.RunUntil(() => bob.Shows("Unread"));
        bob.Click("OpenChat");
        Assert.Equal(["Ann:", "Viel Glück!"], Chat(bob));
        bob.Click("OpenStickers");
        bob.Click("Sticker3");
        _party.RunUntil(() => ann.Shows("Lines/Sticker"));
        Assert.Equal(["Ann:", "Viel Glück!", "Bob:"], Chat(ann));

        // Both chats stay open, and daubing does not interrupt Ann's sentence. The first to have a line waits for the other.
        ann.Type("So ");
        // Neither may claim before both have the line, or the other could not share it.
        DaubUntil(() => Has(ann, GameCallType.Line) && Has(bob, GameCallType.Line), ann, bob);
        ann.Type("close");
        ann.Press(Key.Return);
        ann.Click("Card0/card.line");
        // Bob calls only once Ann's claim has reached him, so the order of the two calls in the
        // chat is certain.
        _party.RunUntil(() => bob.Shows("Claim"));
        bob.Click("Card0/card.line");
        _party.RunUntil(() => ann.Shows("Card0/card.doubleline"));
        Assert.Equal(["So close", "Ann calls line!", "Bob calls line!"], Chat(bob).TakeLast(3));

        // Both daub, but only Bob claims, so the double line is his alone.
        DaubUntil(() => Has(bob, GameCallType.DoubleLine), ann, bob);
        bob.Click("Card0/card.doubleline");
        DaubUntil(() => ann.Shows("Card0/card.bingo") && Has(ann, GameCallType.Bingo), ann, bob);
        ann.Click("Card0/card.bingo");
        _party.RunUntil(() => ann.Shows("resume.title") && bob.Shows("resume.title"));
        Assert.All([ann, bob], game => Assert.Equal(["Ann", "Bob"], TextsIn(game, "resume.title/Line").Take(2)));
        // Six coins for the line, divided between two winners.
        Assert.Equal($"{2 * LinePrize}/2", bob.Find<Label>("resume.title/Line/Reward").Text);
        var bingoPrize = int.Parse(ann.Find<Label>("resume.title/Bingo/Reward").Text, CultureInfo.InvariantCulture);

        Collect(ann, bob);
        Assert.Equal(annsCoins + LinePrize + bingoPrize, Coins(ann));
        // Bob gets 3 for his half of the line and 2 * 5 = 10 for the double line, 13 in all.
        Assert.Equal(bobsCoins + LinePrize + (2 * DoubleLinePrize), Coins(bob));
    }

    [Fact]
    public void A_late_joiner_buys_late_daubs_the_balls_already_out_and_wins_the_line()
    {
        var ann = Enter("Ann");
        ann.Click("buy.2");
        // Six balls are out before Bob comes in, so his card has numbers to catch up on.
        _party.RunUntil(() => Room(ann).GetBallsCalled().Count == 6);

        var bob = Enter("Bob");
        var tickets = Tickets(bob);
        Assert.True(bob.Shows("WaitingView"));
        _party.RunUntil(() => bob.Shows("gameinfo.playnow"));
        bob.Click("gameinfo.playnow");
        bob.Click("buy.1");
        Assert.Equal(tickets - 1, Tickets(bob));
        var called = Room(ann).GetBallsCalled();
        // A card bought late must know exactly the numbers called so far, no fewer and no more.
        Assert.All(bob.Shown<CardCell>(), cell => Assert.Equal(called.Contains(cell.Number), cell.IsCalledNumber));

        DaubUntil(() => Has(bob, GameCallType.Line), bob);
        bob.Click("Card0/card.line");
        _party.RunUntil(() => TextsIn(ann, "GameGUI").Contains("Bob calls line!"));
        _party.RunUntil(() => bob.Shows("Card0/card.doubleline"));
        // Ann's two cards and Bob's one make three, so the line pays 9, and he is the only winner.
        Assert.Equal(3 * LinePrize, Room(bob).gameResult.coins);
    }

    [Fact]
    public void A_killed_server_leads_to_the_notice_and_the_refund_and_a_restarted_one_is_found_again()
    {
        var (ann, bob) = (Enter("Ann"), Enter("Bob"));
        var tickets = Tickets(ann);
        ann.Click("buy.2");
        bob.Click("buy.1");
        _party.RunUntil(() => Room(ann).GetBallsCalled().Count == 2);
        Assert.Equal(tickets - 2, Tickets(ann));

        _party.Server.Stop();
        _party.RunUntil(() => ann.Shows("network.serverError") && bob.Shows("network.serverError"));
        ann.Click("network.title/leave.confirm");
        // Both of Ann's cards are refunded, so she is back at the tickets she had before buying.
        Assert.Contains("+2", TextsIn(ann, "leave.refund.title"));
        ann.Click("leave.refund.title/leave.confirm");
        _party.RunUntil(() => Scenes.Loaded == SceneNames.MainMenu);
        Assert.Equal(tickets, Tickets(ann));

        // Bob has stayed and is taken back by himself; Ann comes in again from the lobby.
        _party.Server.Start();
        _party.RunUntil(() => bob.Shows("network.refunded"));
        Assert.Contains("+1", TextsIn(bob, "leave.refund.title"));
        bob.Click("leave.refund.title/kit.ok");
        // Shown is not enough: something may still lie over the button, and it has to take a
        // click.
        _party.RunUntil(() => bob.Shows("buy.1") && bob.CanClick(bob.Find("buy.1")));
        EnterRoom(ann);
        ann.Click("buy.1");
        bob.Click("buy.1");
        _party.RunUntil(() => Room(bob).GetBallsCalled().Count == 2);
        // Equal lists of balls show that both are in the same game again, not in two separate
        // ones.
        Assert.Equal(Room(bob).GetBallsCalled(), Room(ann).GetBallsCalled());
        ann.Click("OpenPlayers");
        Assert.Contains("Bob", TextsIn(ann, "PlayersGUI"));
    }

    [Fact]
    public void A_connection_that_returns_within_the_countdown_clears_the_notice_and_earns_no_refund()
    {
        var (ann, _) = (Enter("Ann"), Enter("Bob"));
        _party.CutOff(ann);
        _party.RunUntil(() => ann.Shows("network.serverError"));
        _party.Restore(ann);
        _party.RunUntil(() => !ann.Shows("network.title"));
        Assert.Equal(GameState.Waiting, Room(ann).GetGameState());

        ann.Click("buy.1");
        ann.Click("home");
        // Leaving brings the ordinary question and not the refund, because the game goes on.
        Assert.True(ann.Shows("leave.title"));
    }

    [Fact]
    public void A_player_who_was_cut_off_from_the_countdown_to_the_last_stage_can_play_it()
    {
        var (ann, bob) = (Enter("Ann"), Enter("Bob"));
        ann.Click("buy.1");
        bob.Click("buy.1");
        // Gives the purchases time to reach the server before Ann is cut off.
        _party.Run(1);
        _party.CutOff(ann);
        foreach (var (pattern, claim) in new[] { (GameCallType.Line, "card.line"), (GameCallType.DoubleLine, "card.doubleline") })
        {
            // Waits for the button as well as the pattern, since a claim can only be pressed in
            // its own stage.
            DaubUntil(() => bob.Shows($"Card0/{claim}") && Has(bob, pattern), bob);
            bob.Click($"Card0/{claim}");
        }
        _party.RunUntil(() => bob.Shows("Card0/card.bingo"));

        _party.Restore(ann);
        _party.RunUntil(() => ann.Shows("Card0/card.bingo"));

        // The card has skipped the two stages that Ann missed and offers the last one only.
        Assert.Equal(["BINGO"], TextsIn(ann, "Card0/Call"));
        Assert.False(ann.Shows("Countdown"));
    }

    [Fact]
    public void A_player_cut_off_after_a_line_is_shown_and_paid_it_when_back_in_the_next_game()
    {
        var (ann, bob) = (Enter("Ann"), Enter("Bob"));
        var (coins, tickets) = (Coins(ann), Tickets(ann));
        ann.Click("buy.1");
        bob.Click("buy.1");
        DaubUntil(() => Has(ann, GameCallType.Line), ann);
        ann.Click("Card0/card.line");
        // Shows that the claim has been accepted; cutting Ann off earlier could lose it on the
        // way.
        _party.RunUntil(() => Room(ann).GetGameState() == GameState.Line);
        _party.CutOff(ann);

        _party.RunUntil(() => bob.Shows("end.banner"), WholeGame);
        // The next game is already waiting for players when Ann returns, so her result belongs to
        // the one before.
        _party.RunUntil(() => Room(bob).GetGameState() == GameState.Waiting);
        _party.Restore(ann);
        _party.RunUntil(() => ann.Shows("end.banner"));
        Collect(ann);
        // Two cards were in the game and Ann alone had the line, which makes 2 * 3 = 6 coins for
        // one ticket.
        Assert.Equal((coins + (2 * LinePrize), tickets - 1), (Coins(ann), Tickets(ann)));
    }

    [Fact]
    public void Cards_are_not_sold_for_a_game_that_is_over()
    {
        var ann = Enter("Ann");
        _party.RunUntil(() => ann.Shows("gameinfo.playnow"));
        ann.Click("gameinfo.playnow");

        _party.RunUntil(() => ann.Shows("end.banner"), WholeGame);
        Assert.False(ann.Shows("buy.1"));
        _party.RunUntil(() => ann.Shows("buy.1"));
        Assert.Equal(GameState.Waiting, Room(ann).GetGameState());
    }

    private static RoomController Room(TestGame game) => In(game, () => RoomController.Instance);

    private static int Coins(TestGame game) => In(game, () => PlayerController.Instance.Player.coins);

    private static int Tickets(TestGame game) => In(game, () => PlayerController.Instance.GetTickets());

    /// <summary>
    /// Enters the game before calling read. The values are passed as functions for this reason: an
    /// argument evaluated at the call would come from the game entered before.
    /// </summary>
    private static T In<T>(TestGame game, Func<T> read)
    {
        game.Enter();
        return read();
    }

    /// <summary>
    /// Looks at the first card only and needs it to be bought already; the pattern is complete when
    /// no cell is left to call.
    /// </summary>
    private static bool Has(TestGame game, GameCallType pattern) => Room(game).GetCard(0)!.Cells2Call(pattern) == 0;

    private static List<string> Chat(TestGame game) => TextsIn(game, "ChatGUI/Lines");

    /// <summary>
    /// Hidden labels are left out, so the result is what the player can read below that widget, in
    /// the order of the tree.
    /// </summary>
    private static List<string> TextsIn(TestGame game, string path) =>
        [.. game.Find(path).Tree().OfType<Label>().Where(label => label.IsShown).Select(label => label.Text)];

    private TestGame Enter(string name)
    {
        var game = _party.Add();
        game.ReachLobby(name, player => player.selectedRoom = OnlineRoom);
        EnterRoom(game);
        return game;
    }

    private void EnterRoom(TestGame game)
    {
        game.Click($"Room{OnlineRoom}/unlocked");
        // A room between games sells cards, while one with a game under way shows the waiting
        // view; either means that the player is in.
        _party.RunUntil(() => game.Shows("buy.1") || game.Shows("WaitingView"));
    }

    /// <summary>
    /// The condition does the playing: each time it is checked, every called and unmarked cell is
    /// clicked before done is asked. The inner loop ends only because a click marks its cell.
    /// </summary>
    private void DaubUntil(Func<bool> done, params TestGame[] games) => _party.RunUntil(() =>
    {
        foreach (var game in games)
        {
            while (game.Shown<CardCell>().FirstOrDefault(cell => cell is { IsCalledNumber: true, IsMarked: false }) is { } cell)
                game.Click(cell);
        }
        return done();
    }, WholeGame);

    /// <summary>
    /// One after the other, as each result may appear at a different time.
    /// </summary>
    private void Collect(params TestGame[] games)
    {
        foreach (var game in games)
        {
            _party.RunUntil(() => game.Shows("result.collect"));
            game.Click("result.collect");
        }
    }
}
