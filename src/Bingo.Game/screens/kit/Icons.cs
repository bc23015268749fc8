/*
 * Keeps picture paths in one place, so that screens name a picture by a constant, by a sign's
 * number or by a currency. Sign numbers are padded to two digits: 3 gives "Signs/sign03".
 */
namespace Bingo.Game;

/// <summary>Paths of the pictures that several screens show.</summary>
public static class Icons
{
    public const string Coin = "Icons/coin";
    public const string Ticket = "Icons/ticket";
    public const string Energy = "Icons/energy";
    public const string Key = "Icons/key";
    public const string Xp = "Icons/xp";
    public const string Chest = "Icons/chest";
    public const string Lock = "Icons/lock";
    public const string Close = "Icons/close";
    public const string Plus = "Icons/plus";
    public const string Previous = "Icons/previous";
    public const string Next = "Icons/next";
    public const string Check = "Icons/check";

    /// <summary>A sign of the zodiac, by its number from 0.</summary>
    public static string OfSign(int sign) => $"Signs/sign{sign:00}";

    /// <summary>
    /// A currency without an arm of its own gets the chest instead of an exception, so a forgotten
    /// one shows up only as a wrong picture.
    /// </summary>
    public static string Of(CurrencyType currency) => currency switch
    {
        CurrencyType.XP => Xp,
        CurrencyType.Coins => Coin,
        CurrencyType.Tickets => Ticket,
        CurrencyType.Energy => Energy,
        CurrencyType.Keys => Key,
        _ => Chest,
    };
}
