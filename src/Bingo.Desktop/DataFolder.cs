using System.Text.Json;
using Bingo.Files;

namespace Bingo.Desktop;

/// <summary>The folder that one running game keeps its files in, held against a second game.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockName = "game.lock";
    private const string SettingsName = "settings.json";

    private readonly FileStream? _lock;

    private DataFolder(string path, FileStream? held) => (Path, _lock) = (path, held);

    public string Path { get; }

    /// <summary>A folder that cannot be written is no obstacle: each failed save is logged and play goes on.</summary>
    public static DataFolder Claim(string path)
    {
        path = System.IO.Path.GetFullPath(path);
        var lockFile = System.IO.Path.Combine(path, LockName);
        try
        {
            // The player's alone: it holds the guest's credential and the local server's accounts.
            PrivateFolder.Create(path);
            return new DataFolder(path, new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            throw new StartException($"Another game is already using {path}. Give this one a folder of its own with --data-dir.");
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            return new DataFolder(path, null);
        }
    }

    public Settings ReadSettings()
    {
        var file = System.IO.Path.Combine(Path, SettingsName);
        if (!File.Exists(file))
            return new Settings();
        try
        {
            var options = new JsonSerializerOptions { PropertyNameCaseInsensitive = true, RespectNullableAnnotations = true };
            return JsonSerializer.Deserialize<Settings>(File.ReadAllText(file), options) ?? new Settings();
        }
        catch (Exception error) when (error is JsonException || SafeFile.IsFileError(error))
        {
            throw new StartException($"{file} cannot be read: {error.Message}", Options.BadUsage);
        }
    }

    public void Dispose() => _lock?.Dispose();
}
