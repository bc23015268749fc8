namespace Bingo.Server;

/// <summary>
/// A game that ended while players who held cards in it were away. Those who are back are told how it ended, and what it paid.
/// </summary>
/// <param name="JackpotCards">The count that the jackpot of the game was won on.</param>
internal sealed record GameEnding(Round Round, int JackpotCards, HashSet<string> Absentees);
