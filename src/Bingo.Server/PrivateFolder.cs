namespace Bingo.Server;

/// <summary>
/// The folders that the server makes are its owner's alone: they hold password hashes, the receipt key and mail whose links
/// open accounts.
/// </summary>
internal static class PrivateFolder
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Makes the folder, and any missing parents with the usual rights; a folder that exists keeps its own.</summary>
    public static DirectoryInfo Create(string path) =>
        OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, OwnerOnly);
}
