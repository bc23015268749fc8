namespace Bingo.Engine;

/// <summary>File writes that a crash cannot leave half done, into files that are their owner's alone.</summary>
public static class SafeFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Writes a temporary file, flushes it to the disk and renames it over the old one. A failure is logged.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var file = CreatePrivate(temporary))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error($"Could not write {path}: {error.Message}");
            return false;
        }
    }

    /// <summary>Keeps a file that cannot be read under another name, so that the next save does not destroy it.</summary>
    public static void MoveAside(string path)
    {
        var aside = path + ".damaged";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{path}.damaged{n}";
        try
        {
            File.Move(path, aside);
            Log.Warning($"Could not read {path}; it is kept as {Path.GetFileName(aside)}");
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error($"Could not move {path} aside: {error.Message}");
        }
    }

    /// <summary>
    /// Makes a file, or empties the one that is there, that only its owner may read, whatever the rights of its folder: the
    /// data folder holds credentials, and a folder that was already there keeps the rights it had.
    /// </summary>
    public static FileStream CreatePrivate(string path, int bufferSize = 4096)
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            Share = FileShare.Read,
            BufferSize = bufferSize,
        };
        if (OperatingSystem.IsWindows())
            return new FileStream(path, options);
        options.UnixCreateMode = OwnerOnly;
        var file = new FileStream(path, options);
        // A file that was already there keeps its own rights through the open.
        File.SetUnixFileMode(file.SafeFileHandle, OwnerOnly);
        return file;
    }

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
