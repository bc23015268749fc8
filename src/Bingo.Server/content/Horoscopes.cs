using System.Globalization;
using System.Text.Json.Nodes;
using Bingo.Content;

namespace Bingo.Server;

/// <summary>
/// Composes the daily horoscopes. "Horoscopes/{language}.txt" holds groups of sentences, parted by an empty line; a horoscope
/// takes one sentence of each. The groups' sizes share no factor, so every combination comes up before one repeats.
/// </summary>
internal static class Horoscopes
{
    private const string DateFormat = "yyyy-MM-dd";
    private const int HighestLuckyNumber = 75;

    /// <summary>Scatters the lucky numbers; it shares no factor with <see cref="HighestLuckyNumber"/>.</summary>
    private const int LuckyNumberStep = 31;

    /// <summary>By locale number.</summary>
    private static readonly IReadOnlyList<string> Languages = ["en", "ca", "es", "it", "pt", "fr", "de"];

    private static readonly IReadOnlyList<string> Signs =
    [
        "aries", "taurus", "gemini", "cancer", "leo", "virgo",
        "libra", "scorpio", "sagittarius", "capricorn", "aquarius", "pisces",
    ];

    /// <summary>The twelve horoscopes of a date as JSON; null for an unknown locale number or a malformed date.</summary>
    public static string? Document(string? locale, string? date)
    {
        if (!int.TryParse(locale, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number >= Languages.Count
            || !DateOnly.TryParseExact(date, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
            return null;

        var groups = SentenceGroups(Languages[number]);
        var entries = Signs.Select((sign, signNum) => new JsonObject
        {
            ["uid"] = $"{date}-{sign}",
            ["sign"] = sign,
            ["signNum"] = signNum,
            ["content"] = Compose(groups, day, signNum),
        });
        var ofTheDay = new JsonObject { ["horoscopeDate"] = date, ["horoscope"] = new JsonArray([.. entries]) };
        return new JsonObject { ["horoscopes"] = new JsonArray(ofTheDay) }.ToJsonString();
    }

    private static string Compose(List<string[]> groups, DateOnly day, int sign)
    {
        // A day moves on by 13 turns, not 12, which would give a sign the same sentence of a group of six every day.
        var turn = ((long)day.DayNumber * (Signs.Count + 1)) + sign;
        var luckyNumber = (turn * LuckyNumberStep % HighestLuckyNumber) + 1;
        var text = string.Join(' ', groups.Select(group => group[turn % group.Length]));
        return string.Format(CultureInfo.InvariantCulture, text, luckyNumber);
    }

    private static List<string[]> SentenceGroups(string language)
    {
        using var reader = new StreamReader(BuiltInContent.Open($"Horoscopes/{language}.txt")!);
        return [.. reader.ReadToEnd().Trim().Split("\n\n").Select(group => group.Split('\n'))];
    }
}
