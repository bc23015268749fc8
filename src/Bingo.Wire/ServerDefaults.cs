namespace Bingo.Wire;

/// <summary>What the game and the server both assume when no setting says otherwise.</summary>
public static class ServerDefaults
{
    public const string Address = "http://127.0.0.1:47590";
    public const string ClientToken = "kavu-bingo-client";

    /// <summary>The game's data folder. The local server keeps its own in the sub-folder "server".</summary>
    public static string DataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "KavuBingo");
}
