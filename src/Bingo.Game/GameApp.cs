/*
 * Fills an App with what the game needs: it provides the build and platform services, keeps a
 * "Program" node with the program-wide components, and registers the scenes by name.
 */
namespace Bingo.Game;

/// <summary>Turns an empty <see cref="App"/> into the bingo game. The window and the tests both start here.</summary>
public static class GameApp
{
    public static void Install(App app, Settings settings, BingoSkin skin)
    {
        // Build.Current looks this service up, so code that reads it must run after this line.
        app.Provide(new Build(skin));
        PlatformServices.Install(app, settings);
        app.Provide<IShareSheet>(new ClipboardShareSheet());
        StandIns.Install(app);

        Focus.AlwaysVisible = settings.Tv;
        Scenes.Keep(new Node().Named("Program").With(new Startup()).With(new ButtonHighlighter()).With(new FocusRing.Follower()));

        // Each scene is given as a factory, so registering constructs none of the screens.
        Scenes.Register(SceneNames.Admin, () => new AdminGUI());
        Scenes.Register(SceneNames.Loading, () => new Loading());
        Scenes.Register(SceneNames.Reconnect, () => new ReconnectGUI());
        Scenes.Register(SceneNames.MainMenu, () => new MainMenu());
        Scenes.Register(SceneNames.Game, () => new GameGUI());
    }
}
