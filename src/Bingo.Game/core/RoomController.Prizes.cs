namespace Bingo.Game;

// Daubs, claims, and the local player's share of each prize.
public sealed partial class RoomController
{
    /// <summary>Daubs a called cell and credits its rewards, once. True when the cell held an instant bingo.</summary>
    public bool RewardDaub(int cardNumber, int cellPos)
    {
        if (GetCard(cardNumber) is not { } card || card.isDaub[cellPos] || !room.IsBallCalled(card.numbers[cellPos]))
            return false;
        room.DaubCell(PlayerId, cardNumber, cellPos);

        gameResult.xp += actualRoomProperties.xpRewardCell + Prize(card.isXpstars);
        gameResult.coins += Prize(card.isCoins);
        gameResult.tickets += Prize(card.isTickets);
        gameResult.chests += Prize(card.isChests);
        gameResult.energy += Prize(card.isEnergy);
        gameResult.keys += Prize(card.isKey);
        if (!card.isInstantBingo[cellPos])
            return false;

        // It pays in any phase, though the room ends the game for it only while bingo is played for.
        room.Call(GameCallType.InstantBingo, PlayerId, cardNumber);
        gameResult.bingo = true;
        gameResult.coins += room.GetCoinsReward(GameCallType.InstantBingo);
        return true;

        int Prize(bool[] carries) => carries[cellPos] ? card.boostNumbers[cellPos] : 0;
    }

    /// <summary>The prizes as they stand, the biggest first.</summary>
    public Dictionary<GameCallType, int> GetCoinsRewards() =>
        new[] { GameCallType.Jackpot, GameCallType.Bingo, GameCallType.DoubleLine, GameCallType.Line }
            .ToDictionary(type => type, room.GetCoinsReward);

    public bool CallLine(int numcard) => Claim(GameCallType.Line, numcard, ref gameResult.line, ref PrivateLines);

    public bool CallDoubleLine(int numcard) =>
        Claim(GameCallType.DoubleLine, numcard, ref gameResult.doubleline, ref PrivateDoubleLines);

    public bool CallBingo(int numcard) => Claim(GameCallType.Bingo, numcard, ref gameResult.bingo, ref PrivateBingos);

    /// <summary>Claims whichever of the three patterns is named.</summary>
    public bool Call(GameCallType pattern, int numcard) => pattern switch
    {
        GameCallType.Line => CallLine(numcard),
        GameCallType.DoubleLine => CallDoubleLine(numcard),
        GameCallType.Bingo => CallBingo(numcard),
        _ => false,
    };

    public void RewardPlayerLines()
    {
        if (gameResult.line)
            TakeShare(room.GetCoinsPaid(GameCallType.Line), GetGameWinners().line);
    }

    public void RewardPlayerDoubleLines()
    {
        if (gameResult.doubleline)
            TakeShare(room.GetCoinsPaid(GameCallType.DoubleLine), GetGameWinners().doubleline);
    }

    /// <summary>Called as every game ends, won or not. If anybody won the jackpot, all the bingos share it.</summary>
    public void RewardPlayerBingos()
    {
        if (gameResult.bingo)
        {
            var winners = GetGameWinners();
            var jackpot = winners.jackpot.Count > 0 ? room.GetCoinsPaid(GameCallType.Jackpot) : 0;
            TakeShare(room.GetCoinsPaid(GameCallType.Bingo) + jackpot, winners.bingo);
        }
        FinishGame();
    }

    private bool Claim(GameCallType pattern, int numcard, ref bool won, ref int privateWins)
    {
        if (!room.Call(pattern, PlayerId, numcard))
            return false;
        won = true;
        if (!PublicGame)
            privateWins++;
        return true;
    }

    /// <summary>Every claim gets an equal share, of one coin at least.</summary>
    private void TakeShare(int prize, List<string> claims)
    {
        if (claims.Count > 0)
            gameResult.coins += Math.Max(prize / claims.Count, 1) * claims.Count(claimer => claimer == PlayerId);
    }
}
