/*
 * Drives the room controller through a rig that stands in for the screens, and checks what
 * purchases, daubs, claims, boosters and chat do to the player and the game result. Room
 * properties and player fields are set before joining or starting, because the rig passes them to
 * the room at that point. Opponents are seated by hand and claim when the test tells them to,
 * which keeps prize shares predictable. Expected coins follow from the rig's reward factors
 * multiplied by the cards in the room.
 */
namespace Bingo.Tests;

public sealed class RoomControllerTests
{
    /// <summary>
    /// With noRepeats, the 75 and 60 games deal 3 of the 4 cards asked for, while Bingo90 deals 4.
    /// The charge follows the cards dealt: 3 cards at 5 tickets cost 15, not 20.
    /// </summary>
    [Theory]
    [InlineData(BingoType.Bingo75, true, 4, 3)]
    [InlineData(BingoType.BingoFast60, true, 4, 3)]
    [InlineData(BingoType.Bingo90, true, 4, 4)]
    [InlineData(BingoType.Bingo75, false, 4, 4)]
    public void A_purchase_charges_for_the_cards_dealt(BingoType type, bool noRepeats, int asked, int dealt)
    {
        using var rig = new RoomRig();
        (rig.Player.noRepeatNumbers, rig.Properties.tickets) = (noRepeats, 5);
        rig.Join(type);
        rig.Controller.BuyCards(asked);

        Assert.Equal((dealt, dealt), (rig.Controller.GetCards()!.Length, rig.Infos[^1].numCards));
        Assert.Equal((dealt * 5, dealt * 5), (RoomRig.StartingTickets - rig.Player.tickets, rig.Controller.GameSpendedTickets));
    }

    [Fact]
    public void Too_few_tickets_buy_nothing()
    {
        using var rig = new RoomRig();
        rig.Game.ExpectError("No enought tickets");
        rig.Player.tickets = 1;
        rig.Join();
        rig.Controller.BuyCards(2);

        Assert.Equal((false, 1), (rig.Controller.HasCards(), rig.Player.tickets));
    }

    [Fact]
    public void A_cell_pays_once_and_only_after_its_number_was_called()
    {
        using var rig = new RoomRig();
        (rig.Properties.xpRewardCell, rig.Properties.pchests) = (3, 1);
        rig.StartGame();
        // Neither an uncalled cell nor the centre pays, so the result must still equal an empty
        // one.
        rig.Controller.RewardDaub(0, 0);
        rig.Controller.RewardDaub(0, Card75.Centre);
        Assert.Equal(new GameResult(), rig.Controller.gameResult);

        var cell = rig.AwaitCalledCell();
        rig.Controller.RewardDaub(0, cell);
        // Daubing the same cell again adds nothing: xp stays 3 and chests stay 1.
        rig.Controller.RewardDaub(0, cell);

        Assert.Equal(new GameResult { xp = 3, chests = 1 }, rig.Controller.gameResult);
    }

    /// <summary>
    /// Five cards are in the room. Factor 2.9 counts as 2, so the prize is 10, a third of it is 3,
    /// and two own claims get 6. Factor 0 still pays 1 coin for a claim, and no own claim pays
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2, 3, 6)]
    [InlineData(0, 1, 2, 1)]
    [InlineData(5, 0, 2, 0)]
    public void A_prize_is_shared_per_claim(float factor, int ownClaims, int claims, int coins)
    {
        using var rig = new RoomRig();
        rig.Properties.linepreward = factor;
        rig.StartGame(cards: 2);
        rig.Seat("ann", cards: 3);
        // The claim index doubles as the card number, so no card claims twice. With two own
        // claims, cards 0 and 1 are the player's and claim 2 uses ann's third card.
        for (var claim = 0; claim < claims; claim++)
            Assert.True(rig.Win(GameCallType.Line, claim < ownClaims ? rig.Me : "ann", claim));
        rig.RunTo(GameState.ToDoubleLine);

        Assert.Equal((coins, ownClaims), (rig.Controller.gameResult.coins, rig.Controller.PrivateLines));
    }

    [Fact]
    public void All_bingos_share_the_jackpot()
    {
        using var rig = new RoomRig();
        rig.StartGame();
        rig.Seat("ann");
        rig.PlayToBingo("ann");
        rig.Win(GameCallType.Bingo, "ann");
        rig.Win(GameCallType.Bingo, rig.Me);
        rig.RunTo(GameState.EndGame);

        // Two cards make a bingo prize of 4 * 2 = 8 and a jackpot of 502. Two claims split the
        // sum, leaving the player 255; ann took both lines.
        Assert.Equal(new GameResult { bingo = true, coins = (8 + 502) / 2 }, rig.Controller.gameResult);
    }

    [Theory]
    [InlineData(BoosterType.XPBoost)]
    [InlineData(BoosterType.CoinsBoost)]
    [InlineData(BoosterType.TicketsBoost)]
    [InlineData(BoosterType.ChestsBoost)]
    [InlineData(BoosterType.EnergyBoost)]
    [InlineData(BoosterType.KeysBoost)]
    [InlineData(BoosterType.BingoBoost)]
    public void A_boosted_cell_pays_its_kind_of_prize(BoosterType type)
    {
        using var rig = new RoomRig();
        rig.Properties.xpRewardCell = 0;
        rig.StartGame();
        // Asking for 99 cells fills the card, so whichever number is called first lies under a
        // boost.
        Boost(rig, type, cells: 99);
        Assert.False(rig.Controller.HasSpaceInCards());

        var isBingo = rig.Controller.RewardDaub(0, rig.AwaitCalledCell());

        // The array is indexed by the numeric value of BoosterType, so its order has to match the
        // enum. The bingo entry pays 4 coins, the factor 4 for one card, and the room nevertheless
        // stays in ToLine.
        GameResult[] byType =
        [
            new() { xp = 1 }, new() { coins = 1 }, new() { tickets = 1 }, new() { chests = 1 }, new() { energy = 1 },
            new() { keys = 1 }, new(), new() { bingo = true, coins = 4 },
        ];
        Assert.Equal((byType[(int)type], type == BoosterType.BingoBoost), (rig.Controller.gameResult, isBingo));
        Assert.Equal(GameState.ToLine, rig.State);
    }

    [Fact]
    public void A_booster_reaches_as_many_playing_cards_as_there_is_energy()
    {
        using var rig = new RoomRig();
        rig.StartGame(cards: 4, BingoType.Bingo90);
        rig.Controller.GetCard(0)!.isBingo = true;
        rig.Player.energy = 2;

        Boost(rig, BoosterType.MarkCellsBoost, cells: 3);

        // Card 0 already has its bingo and is skipped. The 2 energy pay for cards 1 and 2, which
        // go from 15 open cells to 12, and nothing is left for card 3.
        Assert.Equal([15, 12, 12, 15], rig.Controller.GetCards()!.Select(card => card.Cells2CallBingo()));
        Assert.Equal((0, 2), (rig.Player.energy, rig.Controller.GameSpendedEnergy));
        // Three marks leave the best row of five short by 2 if they share a row, or by 4 if they
        // are spread over three.
        Assert.InRange(rig.Ranking[rig.Me], 2, 4);
    }

    [Fact]
    public void Boosters_come_by_weight_and_none_twice_before_all_have_come()
    {
        using var rig = new RoomRig();
        Booster[] boosters = [new() { prob = 1 }, new() { prob = 8 }, new() { prob = 1, num = 2 }];
        InfoController.Instance.GameInfo.Boosters = boosters;

        var rounds = Enumerable.Range(0, 600).Select(_ => rig.Controller.NewBooster()).Chunk(3).ToList();

        Assert.All(rounds, round => Assert.Distinct(round));
        // A weight of 8 out of 10 should come first in about 160 of 200 rounds; the range leaves
        // room for chance.
        Assert.InRange(rounds.Count(round => round[0] == boosters[1]), 140, 180);
    }

    [Fact]
    public void Chat_is_moderated_and_all_but_one_letter_lines_count()
    {
        using var rig = new RoomRig();
        rig.Join();
        rig.Chat.Clear();
        rig.Controller.SendChatMessage("k");
        rig.Controller.SendChatMessage("shit");
        rig.Controller.SendChatSticker(12);

        Assert.Equal(["k", UtilsBingo.ModerateString("shit"), "12"], rig.Chat.Select(line => line.text));
        Assert.NotEqual("shit", rig.Chat[1].text);
        // Three lines were sent, but the single letter does not count.
        Assert.Equal(2, rig.Player.totalChatMessages);
    }

    /// <summary>
    /// Selects the booster before BoostCards uses it, and sets min equal to max so that the number
    /// of boosted cells is exact.
    /// </summary>
    private static void Boost(RoomRig rig, BoosterType type, int cells)
    {
        var booster = rig.Controller.selectedBooster = InfoController.Instance.getBoosterByType(type);
        (booster.min, booster.max, booster.num) = (cells, cells, 1);
        rig.Controller.BoostCards();
    }
}
