using System.Diagnostics.CodeAnalysis;

namespace Bingo.Game;

// The word filter for chat lines and player names. The lists are in content/Words.
public static partial class UtilsBingo
{
    /// <summary>An entry up to this length hides inside many harmless words, so it counts only where it stands alone.</summary>
    private const int LongestWholeWord = 5;

    private const int LongestBannedEntry = 21;

    /// <summary>Among overlapping entries of one length, the earlier list wins.</summary>
    internal static readonly IReadOnlyList<string> WordLists =
        ["badwords_ca", "badwords_es", "badwords_en", "badwords_it", "badwords_pt", "badwords_fr", "badnames"];

    /// <summary>Masks banned words, whatever their case, with one asterisk a character. The rest stays as typed.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? ModerateString(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text;

        var banned = App.State<BannedWords>();
        // Invariant, because under Turkish rules a capital I would slip past every list.
        Span<char> moderated = text.ToCharArray(), low = text.ToLowerInvariant().ToCharArray();
        foreach (var entry in banned.Anywhere)
            findAndReplace(moderated, low, entry);

        text = moderated.ToString();
        foreach (var token in text.Split(' '))
        {
            if (banned.Alone.Contains(token.ToLowerInvariant()))
                text = text.Replace(token, new string('*', token.Length), StringComparison.Ordinal);
        }
        return text;
    }

    internal static string[] ReadWordList(string name) =>
        (Resources.Text($"Words/{name}.txt") ?? throw new FileNotFoundException(name))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private static void findAndReplace(Span<char> moderated, Span<char> low, string word)
    {
        while (low.IndexOf(word) is >= 0 and var start)
        {
            moderated.Slice(start, word.Length).Fill('*');
            low.Slice(start, word.Length).Fill('*');
        }
    }

    private sealed class BannedWords
    {
        public BannedWords()
        {
            string[] entries = [.. WordLists.SelectMany(ReadWordList)];
            Anywhere = [.. entries.Where(IsLong).OrderByDescending(entry => entry.Length)];
            Alone = [.. entries.Where(entry => entry.Length <= LongestWholeWord)];

            static bool IsLong(string entry) => entry.Length is > LongestWholeWord and <= LongestBannedEntry;
        }

        /// <summary>Longest first, so that an entry is masked before a shorter one inside it.</summary>
        public string[] Anywhere { get; }

        public HashSet<string> Alone { get; }
    }
}
