using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using Bingo.Content;
using Bingo.Game;

namespace Bingo.Desktop;

/// <summary>Puts the game together: data folder, log, window, local server and loop.</summary>
internal static class Program
{
    public const string FirstFrameLine = "The first frame is on screen";

    private static BingoSkin Skin => Enum.Parse<BingoSkin>(
        typeof(Program).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(attribute => attribute.Key == "Skin").Value!);

    private static int Main(string[] args)
    {
        NativeHeap.ReturnLargeBlocks();
        try
        {
            return Options.Parse(args) is { } options ? Play(options, args) : 0;
        }
        catch (StartException error)
        {
            Console.Error.WriteLine(error.Message);
            return error.ExitCode;
        }
    }

    private static int Play(Options options, string[] args)
    {
        using var folder = DataFolder.Claim(options.DataFolder);
        using var log = new LogFile(folder.Path, echoes: options.Verbose);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
        {
            // As an error, so that it reaches the terminal where the log cannot be written.
            log.Write(new LogEntry(LogKind.Exception, $"Unhandled error: {crash.ExceptionObject}", ""));
            Console.Error.WriteLine($"The game stopped with an error. The details are in {log.Path}");
            Environment.Exit(1);
        };

        // Getting the title ready takes about as long as opening the window, so the two happen side by side.
        var preparing = Task.Run(() => AppWithTitle(folder.Path, args, log));
        Settings settings;
        GameWindow opened;
        App titled;
        try
        {
            settings = options.Override(folder.ReadSettings());
            opened = new GameWindow(Skin == BingoSkin.DrasilBingo ? "Drasil Bingo" : "Kavu Bingo", options.Fullscreen);
        }
        finally
        {
            // Also when the start fails: a process that ends while Skia is at work on another thread may crash.
            titled = preparing.GetAwaiter().GetResult();
        }
        using var window = opened;
        titled.MakeCurrent();
        window.Present(titled.Stage);
        // From the first frame to the very end, a signal asks the program to quit as closing the window does.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInstead);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInstead);
        Log.Info(FirstFrameLine);

        // In this order, because the program's last uploads go to the server.
        var isLocal = options.HostsServer(settings);
        using var server = isLocal ? EmbeddedServer.Start(settings, folder.Path, log.Write) : null;
        using var app = titled;

        if (isLocal)
            settings = settings with { Server = server?.Address ?? EmbeddedServer.UsualAddress(settings) };
        GameApp.Install(app, settings, Skin);
        DesktopServices.Install(app);
        Scenes.Load(options.Admin ? SceneNames.Admin : SceneNames.Loading);
        new GameLoop(app, window).Run();
        return 0;

        void QuitInstead(PosixSignalContext signal)
        {
            signal.Cancel = true;
            titled.Quit();
        }
    }

    /// <summary>A program that shows how the first scene begins, and has nothing else yet.</summary>
    private static App AppWithTitle(string dataFolder, string[] args, LogFile log)
    {
        var app = new App(new AppOptions
        {
            DataFolder = dataFolder,
            OpenResource = BuiltInContent.Open,
            CommandLine = args,
            SystemLanguage = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName,
        });
        Log.Written += log.Write;
        app.Provide(new Build(Skin));
        Scenes.Add(Loading.Preview());
        app.Stage.Prepare();
        return app;
    }
}
