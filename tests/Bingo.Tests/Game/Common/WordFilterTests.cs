/*
 * Tests UtilsBingo.ModerateString from both sides: words that must be replaced by asterisks, and
 * chat, names and game texts that must come back unchanged. The last test turns to the word lists
 * themselves and sends each entry through the filter. Each test keeps a TestGame open while it
 * filters. After adding a list entry, expect a clash to show in the ordinary-chat or game-text
 * tests.
 */
using System.Globalization;

namespace Bingo.Tests;

public sealed class WordFilterTests
{
    /// <summary>
    /// A mask has as many asterisks as the text it covers, and the rest keeps its case and spacing.
    /// Null and blank text come back as they are. Digits or asterisks standing in for letters do
    /// not prevent a match.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("   ", "   ")]
    [InlineData("you BigAssHoleGuy", "you Big*******Guy")]
    [InlineData("motherfuckers", "*************")]
    [InlineData("oh, Piece of shit!", "oh, *************!")]
    [InlineData("  SHIT  shitake ", "  ****  shitake ")]
    [InlineData("shit, shit shitake Shit,", "****, **** ****ake Shit,")]
    [InlineData("sh1t f*ck a55hole", "**** **** *******")]
    [InlineData("CABRÓN collons stronzo caralho enculé Hitler", "****** ******* ******* ******* ****** ******")]
    public void Long_entries_are_masked_anywhere_and_short_ones_where_they_stand_alone(string? typed, string? shown)
    {
        using var game = new TestGame();
        Assert.Equal(shown, UtilsBingo.ModerateString(typed));
    }

    [Fact]
    public void Capitals_are_masked_on_a_Turkish_system_too()
    {
        using var game = new TestGame();
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        var shown = UtilsBingo.ModerateString("İyi SHIT BITCHES");
        // Restored before the assertion, so that a failed check does not leave the thread on
        // Turkish rules.
        CultureInfo.CurrentCulture = culture;

        Assert.Equal("İyi **** *******", shown);
    }

    /// <summary>
    /// These lines hold innocent words in several languages that contain or resemble list entries,
    /// and first names that do. They limit which entries may match inside a longer word.
    /// </summary>
    [Theory]
    [InlineData("Hello all, good luck! I need one more.")]
    [InlineData("My therapist passed her class in Scunthorpe, so grab a bite and a cocktail")]
    [InlineData("Bon dia a tothom, molta sort! Em falta un número. La diputada menja una figa i pollastre amb la colla")]
    [InlineData("Hola, qué tal? Me falta uno con el cartón negro. Una partida disputada, hicimos una porra desde la computadora")]
    [InlineData("Ciao a tutti, buona fortuna! Mi manca un numero. Che affollamento stasera, ho vinto con una cartella sola")]
    [InlineData("Olá a todos, boa sorte! Falta-me um número. A deputada pede para comerdes o pão sem mofo")]
    [InlineData("Salut, pardon pour le retard je sors de la douche et ma chatte dort. Quelle partie disputée, bonne chance")]
    [InlineData("Hallo zusammen, viel Glück! Du bist ein Ass und wir chatten gern. Der bellende Hund ist dick und die Pute hell")]
    [InlineData("Hoi allemaal, veel succes! Je kunt nog winnen. De hoes belemmerde me, dus ik kan die kaart niet zien")]
    [InlineData("Dick Fanny Willy Cassandra Titus Concha Paki Dago Analía Penélope Jack Nico Monique Assunta Joost")]
    public void Ordinary_chat_and_names_come_through(string line)
    {
        using var game = new TestGame();
        Assert.Equal(line, UtilsBingo.ModerateString(line));
    }

    [Fact]
    public void The_games_own_texts_come_through_in_every_language()
    {
        using var game = new TestGame();
        // Gathers each translated text of each language, so a word harmless in one language is
        // also tested against entries meant for another.
        var texts = Localization.Languages
            .SelectMany(language => Localization.ParseTable(Resources.Text($"Terms/{language}.tsv")!).Values);
        Assert.All(texts, text => Assert.Equal(text, UtilsBingo.ModerateString(text)));
    }

    [Fact]
    public void Every_entry_is_listed_once_and_can_match()
    {
        using var game = new TestGame();
        // The lists are joined before the check, so an entry that appears in two different lists
        // fails as well.
        var entries = UtilsBingo.WordLists.SelectMany(UtilsBingo.ReadWordList).ToList();

        Assert.Distinct(entries);
        Assert.All(entries, entry =>
        {
            // An entry of asterisks alone would match its own mask for ever.
            Assert.NotEqual("", entry.Trim('*'));
            // Each entry must be masked whole when typed in capitals. This catches entries that
            // the filter could not reach, or that it covers only in part.
            Assert.Equal(new string('*', entry.Length), UtilsBingo.ModerateString(entry.ToUpperInvariant()));
        });
    }
}
