using System.Diagnostics;
using System.Runtime.CompilerServices;
using Bingo.Content;
using Microsoft.Extensions.Time.Testing;

namespace Bingo.Harness;

/// <summary>
/// The real program without a display, on a manual clock. An error in its log that the test did not expect fails the test.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    public const int FramesPerSecond = 30;

    internal static readonly TimeSpan FrameTime = TimeSpan.FromTicks((TimeSpan.TicksPerSecond / FramesPerSecond) + 1);
    internal static readonly TimeSpan RealPatience = TimeSpan.FromSeconds(30);

    private readonly TempFolder? _ownFolder;
    private readonly List<LogEntry> _log = [];
    private readonly List<string> _expectedErrors = [];

    public TestGame(TestSetup? setup = null)
    {
        setup ??= new TestSetup();
        Clock = new FakeTimeProvider(setup.Now);
        App = new App(new AppOptions
        {
            DataFolder = setup.DataFolder ?? (_ownFolder = new TempFolder()).Path,
            OpenResource = BuiltInContent.Open,
            Clock = Clock,
            Seed = setup.Seed,
            SystemLanguage = setup.Language,
            CommandLine = setup.CommandLine,
        });
        Log.Written += _log.Add;
        GameApp.Install(App, new Settings { Server = setup.Server, Tv = setup.Tv }, setup.Skin);
        App.Provide<ILinkOpener>(Links);
        App.Provide(setup.Credentials ?? new MemoryCredentialStore());
    }

    public App App { get; }
    public FakeTimeProvider Clock { get; }
    public RecordedLinks Links { get; } = new();
    public IEnumerable<string> LogLines => _log.Select(entry => entry.Message);

    /// <summary>Makes this the program that the controllers and static classes refer to. Stepping it does so too.</summary>
    public TestGame Enter()
    {
        App.MakeCurrent();
        return this;
    }

    /// <summary>Lets logged errors that contain this text pass.</summary>
    public void ExpectError(string part) => _expectedErrors.Add(part);

    /// <summary>Drops the logged lines, apart from errors, which are still to be judged.</summary>
    public void ForgetLog()
    {
        _log.RemoveAll(entry => entry.Kind < LogKind.Error);
        _log.TrimExcess();
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Frame(FrameTime);
    }

    public void Frame(TimeSpan length)
    {
        Clock.Advance(length);
        App.Step(length);
    }

    /// <summary>Plays for a stretch of game time, as fast as it can.</summary>
    public void Run(double seconds) => Frame((int)Math.Round(seconds * FramesPerSecond));

    /// <summary>Plays until a condition holds. Game time stands still while a request is being answered.</summary>
    public void RunUntil(
        Func<bool> condition, double seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Enter();
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > seconds * FramesPerSecond)
                throw Failure($"Not within {seconds} s of game time: {what}");
            if (App.HasBackgroundWork)
                WaitUntil(() => !App.HasBackgroundWork || condition(), what);
            else
                Frame();
        }
    }

    /// <summary>Waits in real time, for what comes over a socket. Frames run, but no game time passes.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Enter();
        for (var waited = Stopwatch.StartNew(); !condition(); App.Step(TimeSpan.Zero))
        {
            if (waited.Elapsed > RealPatience)
                throw Failure($"Not within {RealPatience.TotalSeconds} s: {what}");
            Thread.Sleep(1);
        }
    }

    /// <summary>Waits until every request has been answered, including those that the answers start.</summary>
    public void Settle() => WaitUntil(() => !App.HasBackgroundWork);

    /// <summary>Quits the program, as closing the window does.</summary>
    public void Dispose()
    {
        App.Dispose();
        _screen?.Dispose();
        _ownFolder?.Dispose();
        var unexpected = _log.FindAll(IsUnexpected);
        _log.RemoveAll(IsUnexpected);
        if (unexpected.Count > 0)
            throw new InvalidOperationException($"Unexpected errors in the log:\n{Describe(unexpected.Take(5))}");
    }

    private static string Describe(IEnumerable<LogEntry> entries) =>
        string.Join('\n', entries.Select(entry => $"  {entry.Kind}: {entry.Message}\n{entry.StackTrace}".TrimEnd()));

    private bool IsUnexpected(LogEntry entry) =>
        entry.Kind >= LogKind.Error && !_expectedErrors.Exists(part => entry.Message.Contains(part, StringComparison.Ordinal));

    private InvalidOperationException Failure(string message) => new($"{message}\nThe log ends:\n{Describe(_log.TakeLast(15))}");
}
