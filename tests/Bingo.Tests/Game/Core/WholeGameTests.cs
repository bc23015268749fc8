/*
 * Plays games from purchase to payout and checks that coins, game counts and saved data agree with
 * the winner lists. The rig moves game time forward until the room reaches a wanted state, so the
 * steps have to follow the order of the states. A result is pending from EndGame until it is
 * collected, and several tests try to collect it twice or by another route. Players are driven by
 * hand, by an attentive helper or by the auto player.
 */
namespace Bingo.Tests;

public sealed class WholeGameTests
{
    /// <summary>Line, double line, bingo and jackpot with a single card in the room.</summary>
    private const int AllPrizes = 1 + 2 + 4 + 501;

    [Theory]
    [InlineData(BingoType.Bingo75)]
    [InlineData(BingoType.Bingo90)]
    [InlineData(BingoType.BingoFast60)]
    public void Games_against_bots_follow_one_another_and_pay_what_the_winner_lists_say(BingoType type)
    {
        // The fixed seed keeps the draws repeatable, which matters for the closing checks that the
        // player and at least one other both claimed something.
        using var rig = new RoomRig(new TestSetup { Seed = 11 });
        rig.Hub.m_ElementsBrodcastGUI.playerAuto = Scenes.Add(new Node()).Attach(new AttentivePlayer());
        (rig.Properties.calloutsjackpot, rig.Properties.timeCallouts) = (68, 2);
        rig.Join(type, new Bot { botId = "ann", maxcards = 3 }, new Bot { botId = "bob" });
        var claimers = new HashSet<string>();

        for (var round = 1; round <= 5; round++)
        {
            var coinsBefore = rig.Player.coins;
            rig.Controller.BuyCards(3);
            rig.RunTo(GameState.EndGame);
            var winners = rig.Controller.GetGameWinners();
            // Prizes scale with the cards in the room: 3 of the player's, those ann was dealt, and
            // one for bob.
            var cards = 3 + rig.Room.GetCards("ann")!.Length + 1;
            var jackpot = winners.jackpot.Count > 0 ? rig.Room.GetCoinsReward(GameCallType.Jackpot) : 0;
            // The jackpot joins the bingo prize before the division, so bingo claims share one
            // sum.
            var due = Share(winners.line, cards) + Share(winners.doubleline, cards * 2)
                + Share(winners.bingo, (cards * 4) + jackpot);
            claimers.UnionWith([.. winners.line, .. winners.doubleline, .. winners.bingo]);

            Assert.True(rig.Controller.CollectGameResult());
            Assert.Equal((due, round), (rig.Player.coins - coinsBefore, rig.Player.totalGames));
            Assert.NotEmpty(winners.bingo);
            // The next purchase belongs to a new game, so the loop waits until the room has left
            // EndGame.
            rig.RunTo(GameState.Waiting);
        }
        Assert.Contains(rig.Me, claimers);
        Assert.True(claimers.Count > 1);

        // A winner list has one entry per claim, and the division drops the remainder per claim.
        // With a prize of 7 and three claims, two of them the player's, the share is 2 and the
        // player gets 4.
        int Share(List<string> claims, int prize) => claims.Where(id => id == rig.Me).Sum(_ => prize / claims.Count);
    }

    [Theory]
    [InlineData("confirm")]
    [InlineData("leave")]
    [InlineData("buy")]
    [InlineData("rejoin")]
    [InlineData("quit")]
    public void A_finished_game_is_saved_exactly_once_however_the_player_goes_on(string way)
    {
        using var folder = new TempFolder();
        var setup = new TestSetup { DataFolder = folder.Path };
        int coinsBefore;
        // The rig is disposed at the end of this block, before the next program reads the same
        // folder.
        using (var rig = new RoomRig(setup))
        {
            coinsBefore = rig.Player.coins;
            WinEverything(rig);
            // The last arm handles "quit" by disposing the program.
            Action goOn = way switch
            {
                "confirm" => () => rig.Controller.CollectGameResult(),
                "leave" => rig.Controller.LeaveRoom,
                "buy" => () => rig.Controller.BuyCards(1),
                "rejoin" => () => rig.Join(),
                _ => rig.Game.App.Dispose,
            };
            goOn();
            Assert.Equal(1, rig.Player.totalGames);
            // Going on a second time must not count the game again; the saved totals below would
            // show it.
            goOn();
        }

        using var next = new TestGame(setup);
        var saved = PlayerController.Instance.Player;
        Assert.Equal((AllPrizes, 1, 1), (saved.coins - coinsBefore, saved.totalGames, saved.totalBingos));
    }

    [Fact]
    public void A_collected_result_stays_readable_and_a_later_game_end_does_not_pay_it_again()
    {
        using var rig = new RoomRig();
        WinEverything(rig);
        Assert.True(rig.Controller.CollectGameResult());
        rig.RunTo(GameState.Waiting);

        // Rewards are triggered again after collection, yet nothing becomes collectable and the
        // coins stay at 508.
        rig.Controller.RewardPlayerBingos();

        Assert.False(rig.Controller.CollectGameResult());
        Assert.Equal(AllPrizes, rig.Controller.gameResult.coins);
    }

    [Fact]
    public void A_running_game_is_not_collected_and_only_it_has_spending_to_refund()
    {
        using var rig = new RoomRig();
        rig.StartGame();
        rig.PlayToBingo(rig.Me);
        // In ToBingo two prizes are already won, but the game still runs, so collecting is refused
        // and the one ticket counts as spent.
        Assert.Equal((false, 1), (rig.Controller.CollectGameResult(), rig.Controller.GameSpendedTickets));

        rig.RunTo(GameState.EndGame);

        Assert.Equal(0, rig.Controller.GameSpendedTickets);
    }

    [Fact]
    public void The_auto_player_plays_only_when_switched_on_and_its_game_counts_once()
    {
        using var rig = new RoomRig();
        rig.Hub.m_ElementsBrodcastGUI.playerAuto = Scenes.Add(new Node()).Attach(new PlayerAuto());
        (rig.Properties.timeCallouts, rig.Properties.calloutsjackpot, rig.Player.level) = (2, 0, 30);
        rig.Join(BingoType.Bingo90);
        rig.Game.Run(15);
        // Without playauto the attached player buys nothing in 15 seconds.
        Assert.False(rig.Controller.HasCards());

        PlayerController.Instance.playauto = true;
        var coinsBefore = rig.Player.coins;
        rig.Join(BingoType.Bingo90);
        rig.RunTo(GameState.EndGame);

        // Its runs overlap at this pace, yet each of the 15 cells and 3 patterns has paid once.
        Assert.Equal((15, 1 + 2 + 4, 1), (rig.Player.xp, rig.Player.coins - coinsBefore, rig.Player.totalGames));
        Assert.Equal((rig.Me, rig.Me), (rig.Room.GetLastWinners().line.Single(), rig.Room.GetLastWinners().doubleline.Single()));
        // The auto player has collected by now: its prizes are in the player's totals, so the
        // result is empty and cannot be collected again.
        Assert.Equal(new GameResult(), rig.Controller.gameResult);
        Assert.False(rig.Controller.CollectGameResult());
    }

    [Fact]
    public void The_auto_player_does_not_replace_cards_that_were_bought_by_hand()
    {
        using var rig = new RoomRig();
        rig.Hub.m_ElementsBrodcastGUI.playerAuto = Scenes.Add(new Node()).Attach(new PlayerAuto());
        PlayerController.Instance.playauto = true;
        rig.Join(BingoType.Bingo90);
        rig.Controller.BuyCards(3);
        var (cards, tickets) = (rig.Controller.GetCards(), rig.Player.tickets);

        rig.Game.Run(15);

        Assert.Equal((cards, tickets), (rig.Controller.GetCards(), rig.Player.tickets));
    }

    /// <summary>
    /// Takes all prizes with one card and stops at EndGame with the result uncollected. Being alone
    /// in the room, the player shares with nobody.
    /// </summary>
    private static void WinEverything(RoomRig rig)
    {
        rig.StartGame();
        rig.PlayToBingo(rig.Me);
        rig.Win(GameCallType.Bingo, rig.Me);
        rig.RunTo(GameState.EndGame);
    }
}
