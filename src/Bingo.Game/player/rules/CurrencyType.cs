namespace Bingo.Game;

/// <summary>The kinds of prize and price that are shown to the player.</summary>
public enum CurrencyType
{
    XP,
    Coins,
    Tickets,
    Energy,
    Keys,
    Chests,
}
