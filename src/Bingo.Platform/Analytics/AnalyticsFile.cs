using System.Text.Json;
using System.Text.Json.Nodes;

namespace Bingo.Platform;

/// <summary>
/// The stand-in for an analytics service: one JSON line per event in the data folder. Nothing leaves the machine.
/// </summary>
public sealed class AnalyticsFile(App app) : IAnalytics, IOnlineServices
{
    public const string FileName = "analytics.jsonl";

    /// <summary>A longer file replaces the previous generation, so the two never grow without end.</summary>
    private const int MostBytes = 1 << 20;

    private readonly string _path = Path.Combine(app.DataFolder, FileName);
    private readonly string _run = Guid.NewGuid().ToString("N");
    private string? _environment;

    public bool LimitUserTracking { get; set; }

    public Task InitializeAsync(string environment)
    {
        _environment = environment;
        return Task.CompletedTask;
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        var line = new JsonObject
        {
            ["time"] = app.Clock.GetUtcNow(),
            ["environment"] = _environment,
            ["run"] = LimitUserTracking ? null : _run,
            ["event"] = name,
            ["parameters"] = JsonSerializer.SerializeToNode(parameters),
        };
        try
        {
            if (new FileInfo(_path) is { Exists: true, Length: > MostBytes })
                File.Move(_path, _path + ".old", overwrite: true);
            File.AppendAllText(_path, line.ToJsonString() + "\n");
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Warning($"Could not write {_path}: {error.Message}");
        }
    }
}
