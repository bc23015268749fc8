namespace Bingo.Server;

/// <summary>
/// A game that ended while players who held cards in it were away. Those who are back are told how it ended, and what it paid.
/// </summary>
/// <param name="JackpotCards">The count that the jackpot of the game was won on.</param>
internal sealed record GameEnding(Round Round, int JackpotCards, HashSet<string> Absentees)
{
    /// <summary>Enough for a player away over several games in which others dropped too; anyone gone longer is refunded.</summary>
    private const int MostKept = 8;

    /// <summary>Adds the ending to those kept, newest last, and lets go of those that nobody awaits or that are too old.</summary>
    public static void Keep(List<GameEnding> kept, GameEnding ending)
    {
        kept.RemoveAll(earlier => earlier.Absentees.Count == 0);
        kept.Add(ending);
        if (kept.Count > MostKept)
            kept.RemoveRange(0, kept.Count - MostKept);
    }
}
