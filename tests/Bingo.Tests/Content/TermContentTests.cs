using System.Text.RegularExpressions;

namespace Bingo.Tests;

public class TermContentTests
{
    public static TheoryData<string> Languages => [.. Localization.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_table_has_every_English_term_once_with_the_same_placeholders(string language)
    {
        using var game = new TestGame();
        var rows = Rows(language);

        Assert.All(rows, row => Assert.True(row is [not "", not ""], $"\"{row[0]}\" is not a term and a text"));
        Assert.Empty(rows.CountBy(row => row[0]).Where(term => term.Value > 1).Select(term => term.Key));
        Assert.Equal(Rows("en").Select(Signature).Order(), rows.Select(Signature).Order());
    }

    // Not Localization.ParseTable, which forgives repeated terms and broken lines.
    private static string[][] Rows(string language) =>
        [.. Resources.Text($"Terms/{language}.tsv")!.TrimEnd('\n').Split('\n').Select(line => line.Split('\t'))];

    private static string Signature(string[] row) =>
        row[0] + string.Concat(Regex.Matches(row[^1], @"\{[^}]*\}").Select(match => match.Value).Distinct().Order());
}
