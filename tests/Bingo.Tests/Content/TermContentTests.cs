/*
 * Holds the term tables to each other and to the code that names their terms. The tables are read
 * as raw lines, and the game's sources and documents are searched with regular expressions for
 * quoted names. That search works both ways: a term that nothing names fails, and so does a name
 * that looks like a term but is in no table.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Bingo.Tests;

public sealed class TermContentTests
{
    /// <summary>
    /// Names that are spelt like terms, since they begin with the first part of one, but mean
    /// something else.
    /// </summary>
    private static readonly string[] NotTerms = ["player.gd", "settings.json", "room.callouts", "tutorial.step"];

    public static TheoryData<string> Languages => [.. Localization.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_table_has_every_English_term_once_with_the_same_placeholders(string language)
    {
        using var game = new TestGame();
        var rows = Rows(language);

        Assert.All(rows, row => Assert.True(row is [not "", not ""], $"\"{row[0]}\" is not a term and a text"));
        Assert.Empty(rows.CountBy(row => row[0]).Where(term => term.Value > 1).Select(term => term.Key));
        // Sorted on both sides, so the tables may list their terms in different orders.
        Assert.Equal(Rows("en").Select(Signature).Order(), rows.Select(Signature).Order());
    }

    [Fact]
    public void French_punctuation_keeps_a_no_break_space_before_it()
    {
        using var game = new TestGame();
        // Any other character right before one of these marks fails, even the digit in "12:30". A
        // mark that opens the text passes.
        Assert.DoesNotContain(Rows("fr"), row => Regex.IsMatch(row[1], @"[^\u00A0][!?:;]"));
    }

    [Fact]
    public void The_code_and_the_tables_name_the_same_terms()
    {
        using var game = new TestGame();
        var terms = Rows("en").Select(row => row[0]).ToList();
        // The build records the folder of the game's sources in the test assembly's metadata.
        var folder = typeof(TermContentTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(item => item.Key == "GameSources").Value!;
        var code = string.Concat(Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText));
        var documents = Resources.Text("Info/GameInfo_v00002.json") + Resources.Text("Info/EconomyInfo_v00002.json");
        var literals = Captures(code + documents, "\"([\\w.]+)\"").ToHashSet();

        // A term is also named by a stem with a computed end, $"roomname.{n}", or by a literal with a fixed end, $"{term}.text".
        var stems = Captures(code, "\\$\"([a-z.]+\\.){").ToList();
        // Joins every literal to every fixed end, so "a.b" and $"{term}.text" account for a term
        // a.b.text. Pairs that are no term do no harm, as the result is only subtracted.
        var composed = Captures(code, "\\$\"{\\w+}(\\.[a-z]+)\"").SelectMany(end => literals.Select(start => start + end));
        var unused = terms.Except(literals).Except(composed).Where(term => !stems.Any(term.StartsWith));
        Assert.Empty(unused);

        // Whatever is spelt like the terms of a family is one, or the stem of some, unless it only names a node or an event.
        var families = string.Join('|', terms.Select(term => term.Split('.')[0]).Distinct());
        // A family is the first part of a term, such as roomname. A literal counts as named if it
        // starts with one and has at least one more part, unless it is the argument of Named.
        var named = Captures(code + documents, $"(?<!Named\\()\"((?:{families})(?:\\.\\w+)+)\"");
        var missing = named.Except(terms).Except(NotTerms).Where(stem => !terms.Contains($"{stem}.title"));
        Assert.Empty(missing);

        static IEnumerable<string> Captures(string text, string pattern) =>
            Regex.Matches(text, pattern).Select(match => match.Groups[1].Value);
    }

    // Not Localization.ParseTable, which forgives repeated terms and broken lines.
    private static string[][] Rows(string language) =>
        [.. Resources.Text($"Terms/{language}.tsv")!.TrimEnd('\n').Split('\n').Select(line => line.Split('\t'))];

    /// <summary>
    /// The placeholders are made distinct and sorted, so a translation may move or repeat them:
    /// "{1} of {0}" and "{0}: {1}, {0}" both give the term followed by {0}{1}.
    /// </summary>
    private static string Signature(string[] row) =>
        row[0] + string.Concat(Regex.Matches(row[^1], @"\{[^}]*\}").Select(match => match.Value).Distinct().Order());
}
