namespace Bingo.Game;

/// <summary>The names of the five scenes.</summary>
public static class SceneNames
{
    public const string Loading = "Loading";
    public const string MainMenu = "MainMenu";
    public const string Game = "Game";
    public const string Reconnect = "Reconnect";
    public const string Admin = "Admin";
}
