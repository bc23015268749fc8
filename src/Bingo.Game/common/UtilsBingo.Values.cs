using System.Globalization;

namespace Bingo.Game;

// Dates, numbers, colours and prices, to and from text.
public static partial class UtilsBingo
{
    public const int SignCount = 12;

    /// <summary>The currencies whose prices are reported in hundredths.</summary>
    private const string CentCurrencies =
        "EUR,SAR,AUD,BOB,BRL,BGN,CAD,DKK,AED,USD,PHP,HKD,INR,ILS,KZT,"
        + "CHF,MXN,NOK,NZD,PEN,PLN,QAR,GBP,ZAR,CZK,RON,RUB,SGD,SEK,THB,TWD,TRY,UAH";

    private static readonly CultureInfo ci = CultureInfo.GetCultureInfo("en-US");
    private static readonly CultureInfo ci_es = CultureInfo.GetCultureInfo("es-ES");

    /// <summary>From January on, the day of each month on which a new sign begins.</summary>
    private static ReadOnlySpan<int> FirstDayOfSign => [20, 19, 21, 20, 21, 21, 23, 23, 23, 23, 22, 22];

    private static CultureInfo[] CulturesToTry => [ci, ci_es, CultureInfo.CurrentCulture];

    /// <summary>Reads a date month first where it can. A text that no culture reads gives the current time in UTC.</summary>
    public static DateTime Parse2DataTime(string? text)
    {
        foreach (var culture in CulturesToTry)
        {
            if (DateTime.TryParse(text, culture, DateTimeStyles.AdjustToUniversal, out var date))
                return date;
        }
        return App.Current.Clock.GetUtcNow().UtcDateTime;
    }

    /// <summary>0 for nothing usable. A comma separates groups where it can, so "4,99" is 499.</summary>
    public static float Parse2Float(string? text)
    {
        foreach (var culture in CulturesToTry)
        {
            if (float.TryParse(text, culture, out var number) && float.IsFinite(number))
                return number;
        }
        return 0;
    }

    /// <summary>0 for nothing usable, and for a number out of range.</summary>
    public static int Parse2Int(string? text) => int.TryParse(text, CultureInfo.CurrentCulture, out var number) ? number : 0;

    /// <summary>Reads a colour name or RRGGBB. Anything else is white.</summary>
    public static Color HexToColor(string? text) => text switch
    {
        "black" => Color.Black,
        "blue" => Color.Hex(0x0000FF),
        "cyan" => Color.Hex(0x00FFFF),
        "gray" or "grey" => new Color(0.5f, 0.5f, 0.5f),
        "green" => Color.Hex(0x00FF00),
        "magenta" => Color.Hex(0xFF00FF),
        "red" => Color.Red,
        "white" => Color.White,
        "yellow" => Color.Hex(0xFFEB04),
        { Length: >= 6 } when (Channel(text, 0), Channel(text, 2), Channel(text, 4)) is ({ } red, { } green, { } blue) =>
            new Color(red, green, blue),
        _ => Color.White,
    };

    /// <summary>A price in hundredths where the currency has them, else in whole units. It never overflows.</summary>
    public static int ToLowestDenomination(string isoCurrencyCode, decimal localizedPrice)
    {
        var unitsPerWhole = CentCurrencies.Contains(isoCurrencyCode, StringComparison.Ordinal) ? 100 : 1;
        return int.CreateSaturating(Math.Clamp(localizedPrice, int.MinValue, int.MaxValue) * unitsPerWhole);
    }

    /// <summary>The astrological sign, from 0 for Aries to 11 for Pisces. A month that does not exist gives 0.</summary>
    public static int GetSignByDate(int day, int month)
    {
        const int MonthOfAries = 3;
        if (month is < 1 or > 12)
            return 0;
        var monthOfSign = day >= FirstDayOfSign[month - 1] ? month : month - 1;
        return (monthOfSign - MonthOfAries + SignCount) % SignCount;
    }

    /// <summary>A date as the horoscope request writes it.</summary>
    public static string ParseDate2DrasString(DateTime date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static float? Channel(string text, int start) =>
        byte.TryParse(text.AsSpan(start, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value)
            ? value / 255f
            : null;
}
