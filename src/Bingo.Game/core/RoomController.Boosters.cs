namespace Bingo.Game;

public sealed partial class RoomController
{
    /// <summary>The booster on offer.</summary>
    public Booster? selectedBooster;

    /// <summary>The positions of the configured boosters that have been offered since the last purchase.</summary>
    public readonly List<int> firedBoosters = [];

    /// <summary>Draws the next booster to offer. None comes twice before all have come.</summary>
    public Booster NewBooster() => selectedBooster = RandomBooster();

    public bool HasSpaceInCards() => GetCards()?.Any(card => card.hasFreeCell()) ?? false;

    /// <summary>Charges one energy per card held, and boosts as many of the cards still playing as were paid for.</summary>
    public void BoostCards()
    {
        if (selectedBooster is null || GetCards() is not { } cards)
            return;
        var spent = Profile.SpendEnergy(cards.Length);
        foreach (var (numcard, card) in cards.Index().Where(held => held.Item.isPlaying()).Take(spent))
        {
            BoostCard(numcard, card, selectedBooster.type);
            GameSpendedEnergy++;
        }
        _RoomBroadcaster.BroadcastUpdateAllCards();
    }

    private static void BoostCell(Card card, int cell, Booster booster)
    {
        switch (booster.type)
        {
            case BoosterType.XPBoost: PutPrize(card.isXpstars); break;
            case BoosterType.CoinsBoost: PutPrize(card.isCoins); break;
            case BoosterType.TicketsBoost: PutPrize(card.isTickets); break;
            case BoosterType.ChestsBoost: PutPrize(card.isChests); break;
            case BoosterType.EnergyBoost: PutPrize(card.isEnergy); break;
            case BoosterType.KeysBoost: PutPrize(card.isKey); break;
            case BoosterType.MarkCellsBoost: card.disableCell(cell); break;
            case BoosterType.BingoBoost: card.isInstantBingo[cell] = true; break;
        }

        void PutPrize(bool[] carries)
        {
            carries[cell] = true;
            card.boostNumbers[cell] = Dice.Range(1, booster.num + 1);
        }
    }

    private Booster RandomBooster()
    {
        var boosters = InfoController.Instance.GameInfo.Boosters;
        var candidates = Enumerable.Range(0, boosters.Length).Except(firedBoosters).ToList();
        if (candidates.Count == 0)
        {
            firedBoosters.Clear();
            candidates.AddRange(Enumerable.Range(0, boosters.Length));
        }

        // Rounding may leave a little of the draw over, which goes to the last candidate.
        var draw = Dice.Range(0f, candidates.Sum(position => boosters[position].prob));
        var chosen = candidates.FirstOrDefault(position => (draw -= boosters[position].prob) <= 0, candidates[^1]);
        firedBoosters.Add(chosen);
        return boosters[chosen];
    }

    private void BoostCard(int numcard, Card card, BoosterType boosterType)
    {
        var booster = InfoController.Instance.getBoosterByType(boosterType);
        for (var cells = Dice.Range(booster.min, booster.max + 1); cells > 0 && card.hasFreeCell(); cells--)
            BoostCell(card, card.getFreeCell(), booster);
        if (boosterType == BoosterType.MarkCellsBoost)
            room.CheckCardPlayerRanking(PlayerId, numcard);
    }
}
