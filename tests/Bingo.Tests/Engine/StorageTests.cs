/*
 * Checks what outlasts a run of the game and what happens when it cannot be read or written. Start
 * opens a game on the test's own temporary folder, so two games started one after the other share
 * their files like two runs on one machine. The first has to be disposed before the second opens,
 * which is why it sits in a using block.
 */
namespace Bingo.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Preferences_and_the_chosen_language_survive_a_restart()
    {
        using (Start(language: "de"))
        {
            Assert.Equal("Ja", Localization.Translate("kit.yes"));
            Localization.Language = "fr";
            Preferences.Set("count", -3);
            Preferences.Set("volume", 0.4f);
        }

        // The system language is German again, so "Oui" shows that the saved choice goes before
        // it.
        using var again = Start(language: "de");
        Assert.Equal(
            ("Oui", -3, 0.4f),
            (Localization.Translate("kit.yes"), Preferences.GetInt("count"), Preferences.GetFloat("volume")));
    }

    /// <summary>
    /// One text breaks off in the middle; the other is valid JSON, but a list instead of an object.
    /// </summary>
    [Theory]
    [InlineData("{\"count\": \"7\", \"vol")]
    [InlineData("[1, 2]")]
    public void Damaged_preferences_give_the_defaults_and_are_kept_aside(string damaged)
    {
        File.WriteAllText(_folder.File(Preferences.FileName), damaged);
        using (Start())
        {
            // The default wins although a count can be made out in the damaged text: nothing is
            // salvaged from it.
            Assert.Equal(5, Preferences.GetInt("count", 5));
            Preferences.Set("count", 1);
        }

        Assert.Equal(damaged, File.ReadAllText(_folder.File(Preferences.FileName + ".damaged")));
    }

    [Fact]
    public void An_unwritable_data_folder_is_logged_and_the_values_last_for_the_run()
    {
        // A plain file stands where the path needs a folder, so the data folder cannot be created
        // whatever rights the user has.
        File.WriteAllText(_folder.File("a-file"), "");
        using var game = new TestGame(new TestSetup { DataFolder = _folder.File("a-file/data") });
        game.ExpectError("Could not write");

        Preferences.Set("count", 2);
        // Forces the write now, so that its failure is in the log before the checks.
        Preferences.Flush();

        Assert.Equal(2, Preferences.GetInt("count"));
        Assert.Contains(game.LogLines, line => line.StartsWith("Could not write", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_system_language_gives_english_and_a_missing_term_is_logged_once()
    {
        using var game = Start(language: "ja");
        game.ExpectError("no.such");

        // A missing term comes back as its own key, both times, while the log mentions it once.
        Assert.Equal(
            ["en", "no.such", "no.such"],
            [Localization.Language, Localization.Translate("no.such"), Localization.Translate("no.such")]);
        Assert.Single(game.LogLines, line => line.Contains("no.such"));
    }

    private TestGame Start(string language = "en") => new(new TestSetup { DataFolder = _folder.Path, Language = language });
}
