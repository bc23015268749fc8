namespace Bingo.Game;

/// <summary>The small bursts of the play screen. They stay close to their source, so that little has to be redrawn.</summary>
public static class Bursts
{
    /// <summary>The sparkle of something appearing.</summary>
    public static Burst magicEffect => new()
    {
        Pictures = [Resources.Picture(Icons.Xp)],
        Count = 7,
        Size = 15,
        Speed = 130,
        Gravity = 0,
        Life = 0.5f,
    };

    /// <summary>A fountain of a currency's picture.</summary>
    public static Burst Of(CurrencyType currency) => new()
    {
        Pictures = [Resources.Picture(Icons.Of(currency))],
        Size = 30,
        Speed = 420,
        Spread = 70,
        Gravity = 900,
        Life = 0.7f,
    };
}
