using System.Text.Json;
using Bingo.Content;

namespace Bingo.Server;

/// <summary>The period after which the leaderboards start afresh, in UTC. It must agree with the game's own reset.</summary>
/// <param name="Code">"D" for a day, "W" for a week from Monday, anything else for a calendar month.</param>
internal sealed record StatisticsPeriod(string? Code)
{
    /// <summary>The period of the game document that this server hands out.</summary>
    public static StatisticsPeriod Configured()
    {
        using var stream = BuiltInContent.Open("Info/GameInfo_v00002.json")!;
        using var document = JsonDocument.Parse(stream);
        return new(document.RootElement.TryGetProperty("periodStatisticsReset", out var code) ? code.GetString() : null);
    }

    public DateTimeOffset StartOf(DateTimeOffset moment)
    {
        var day = new DateTimeOffset(moment.UtcDateTime.Date, TimeSpan.Zero);
        return Code switch
        {
            "D" => day,
            "W" => day.AddDays(-((day.DayOfWeek - DayOfWeek.Monday + 7) % 7)),
            _ => day.AddDays(1 - day.Day),
        };
    }
}
