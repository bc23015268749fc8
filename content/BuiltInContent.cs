namespace Bingo.Content;

/// <summary>The documents, terms, pictures, fonts and sounds embedded in the program, by path.</summary>
public static class BuiltInContent
{
    /// <summary>Every path, such as "Info/GameInfo_v00002.json" or "Avatars/avatar00.skp".</summary>
    public static IReadOnlyList<string> Paths => typeof(BuiltInContent).Assembly.GetManifestResourceNames();

    public static Stream? Open(string path) =>
        path.Length == 0 ? null : typeof(BuiltInContent).Assembly.GetManifestResourceStream(path);
}
