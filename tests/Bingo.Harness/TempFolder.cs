namespace Bingo.Harness;

/// <summary>A folder that is deleted with its contents at the end of a test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("bingo-").FullName;

    /// <summary>The rights of a folder that only its owner may enter.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>The rights of a file or folder; the tests run where files have them.</summary>
    public static UnixFileMode RightsOf(string path) =>
        OperatingSystem.IsWindows() ? throw new PlatformNotSupportedException() : System.IO.File.GetUnixFileMode(path);

    /// <summary>Makes a folder, as a user whose folders everybody may read would find it.</summary>
    public static string OpenFolder(string path)
    {
        const UnixFileMode Open = OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead
            | UnixFileMode.OtherExecute;
        Directory.CreateDirectory(path);
        if (!OperatingSystem.IsWindows())
            System.IO.File.SetUnixFileMode(path, Open);
        return path;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
