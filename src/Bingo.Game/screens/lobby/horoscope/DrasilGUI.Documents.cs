/*
 * Fetches a day's document and keeps it in Drasils under that day's number. LoadDrasilInfo waits
 * for the download, takes the day off the loading set, and on a usable answer stores it and calls
 * SetDrasilInfo. A failure is only logged and leaves the stored entry as it was.
 */
using System.Text.Json;

namespace Bingo.Game;

// Downloads the horoscopes: one document for each day, holding all twelve signs.
public sealed partial class DrasilGUI
{
    /// <summary>The locale numbers below this have a document; the others read the first.</summary>
    private const int DocumentLocales = 7;

    private readonly Drasil?[] Drasils = new Drasil?[DRASIL_TOMORROW + 1];
    private readonly HashSet<int> _loadingDays = [];

    private static string AddressOf(int day)
    {
        // Locale 6 asks for its own document, while 7 falls back to 0.
        var locale = UtilsBingo.GetLocaleInt() is < DocumentLocales and var known ? known : 0;
        // DRASIL_TODAY gives an offset of zero, so the other days count from the local date at the
        // time of the call.
        var date = UtilsBingo.ParseDate2DrasString(App.Current.Clock.GetLocalNow().Date.AddDays(day - DRASIL_TODAY));
        return $"{Settings.Current.Server}/drasil2/index.php?key=dras&l={locale}&date={date}";
    }

    private static Drasil? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Drasil>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private IEnumerable<Wait> LoadDrasilInfo(int day)
    {
        var address = AddressOf(day);
        Log.Info($"LoadDrasilInfo {address}");
        var download = Http.GetText(address);
        yield return download.Done;

        // Done before the answer is judged, so a failed day does not stay marked as loading.
        _loadingDays.Remove(day);
        // A missing or empty list, or a null first entry, makes First null and counts as a failure
        // even though the JSON was valid.
        if (download is { Error: null, Result: { } text } && Parse(text) is { First: not null } answer)
        {
            Drasils[day] = answer;
            SetDrasilInfo();
        }
        else
        {
            Log.Info(download.Error ?? "The answer holds no horoscope");
        }
    }

    /// <summary>
    /// The serializer matches these names to the JSON case-sensitively, so renaming one would
    /// silently leave it null.
    /// </summary>
    private sealed record Drasil(Horoscopes?[]? horoscopes)
    {
        public Horoscopes? First => horoscopes?.FirstOrDefault();
    }

    /// <summary>One day's horoscopes, in the order of the signs.</summary>
    private sealed record Horoscopes(string? horoscopeDate, Horoscope?[]? horoscope);

    private sealed record Horoscope(string? uid, string? sign, int signNum, string? content);
}
