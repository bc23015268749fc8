using Bingo.Files;

namespace Bingo.Engine;

/// <summary>File writes that a crash cannot leave half done, into files that are their owner's alone.</summary>
public static class SafeFile
{
    /// <summary>Writes a temporary file, flushes it to the disk and renames it over the old one. A failure is logged.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Its owner's alone whatever the rights of its folder: the data folder holds credentials.
            using (var file = PrivateFile.Create(temporary))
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

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
