namespace Bingo.Game;

/// <summary>The players who share a lobby and leaderboards, chosen by language and region.</summary>
public sealed record RoomGroup
{
    private const string Everybody = "*";

    /// <summary>Appended to the online version and to the names of statistics and leaderboards.</summary>
    public string sufix { get; set; } = "";

    public string locales { get; set; } = Everybody;
    public string continents { get; set; } = Everybody;
    public string countries { get; set; } = Everybody;

    /// <summary>The play screen blocks further claims once a pattern has been called.</summary>
    public bool onlyOneWinner { get; set; }

    /// <summary>An index of <see cref="GameInfo.Servers"/>.</summary>
    public int server { get; set; }

    public bool Serves(string locale, string continent, string? country) =>
        Lists(locales, locale) && Lists(continents, continent) && Lists(countries, country);

    private static bool Lists(string codes, string? code) =>
        codes == Everybody || (code is not null && codes.Contains(code, StringComparison.Ordinal));
}
