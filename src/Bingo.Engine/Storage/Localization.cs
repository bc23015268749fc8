namespace Bingo.Engine;

/// <summary>Translates terms from the tables "Terms/{language}.tsv": a term, a tab and its text on each line.</summary>
public static class Localization
{
    private const string LanguagePreference = "language";

    /// <summary>The language codes on offer; the first serves where the system's is not among them.</summary>
    public static IReadOnlyList<string> Languages { get; } = ["en", "ca", "es", "it", "pt", "fr", "de", "nl"];

    /// <summary>The current language code. A choice is kept for later runs; until then the system's language is used.</summary>
    public static string Language
    {
        get => App.State<Table>().Language;
        set
        {
            Preferences.Set(LanguagePreference, value);
            Preferences.Flush();
            App.Current.Provide(new Table());
        }
    }

    /// <summary>
    /// The term's text with "{0}", "{1}" and so on filled in. A missing term is logged once and shows as itself.
    /// </summary>
    public static string Translate(string term, params ReadOnlySpan<object?> values)
    {
        if (!App.State<Table>().Texts.TryGetValue(term, out var text))
        {
            Log.ErrorOnce($"Missing term \"{term}\" in language {Language}");
            return term;
        }
        for (var i = values.Length - 1; i >= 0; i--)
            text = text.Replace($"{{{i}}}", FormattableString.Invariant($"{values[i]}"), StringComparison.Ordinal);
        return text;
    }

    public static bool Has(string term) => App.State<Table>().Texts.ContainsKey(term);

    /// <summary>Reads a table. Blanks around a text are kept, and "\n" stands for a line break.</summary>
    public static Dictionary<string, string> ParseTable(string table)
    {
        var texts = new Dictionary<string, string>();
        foreach (var line in table.Split('\n'))
        {
            if (line.Split('\t', 2) is [var term, var text])
                texts[term] = text.Replace("\\n", "\n", StringComparison.Ordinal);
        }
        return texts;
    }

    private sealed class Table
    {
        public Table()
        {
            var wanted = Preferences.GetString(LanguagePreference, App.Current.Options.SystemLanguage);
            Language = Languages.Contains(wanted) ? wanted : Languages[0];
            Texts = ParseTable(Resources.Text($"Terms/{Language}.tsv") ?? "");
        }

        public string Language { get; }
        public Dictionary<string, string> Texts { get; }
    }
}
