using System.Text.Json;
using Bingo.Wire;

namespace Bingo.Game;

/// <summary>Which downloads have ended, well or badly. A screen that waits for the documents polls its own pair.</summary>
public sealed class DocumentFlags
{
    public bool gameInfoLoaded { get; set; }
    public bool economyInfoLoaded { get; set; }
}

/// <summary>
/// Owns the two configuration documents, built-in until a download replaces them, and the directory of players.
/// </summary>
public sealed partial class InfoController : Singleton<InfoController>
{
    private const int ReloadNumbers = 999999;
    private const int NoLevel = -1;

    private Dictionary<BoosterType, Booster> boostersByType = [];

    public GameInfo GameInfo { get; private set; } = null!;
    public EconomyInfo EconomyInfo { get; private set; } = null!;

    public DocumentFlags LoadingFlags { get; } = new();
    public DocumentFlags AdminFlags { get; } = new();

    /// <summary>Starts both downloads and returns a label for the caller's log.</summary>
    public string LoadFromWeb()
    {
        Run(DownloadDocument<GameInfo>(Use, flags => flags.gameInfoLoaded = true));
        Run(DownloadDocument<EconomyInfo>(Use, flags => flags.economyInfoLoaded = true));
        return "LoadFromWeb";
    }

    protected override void OnCreate()
    {
        // The built-in document names the default server; the settings may have chosen another.
        Use(GameInfo.LoadFromJson(BuiltIn("Info/GameInfo_v00002").Replace(ServerDefaults.Address, Settings.Current.Server)));
        Use(EconomyInfo.LoadFromJson(BuiltIn("Info/EconomyInfo_v00002")));
        LoadAvatars();

        static string BuiltIn(string path) => Resources.Text(path + ".json") ?? throw new FileNotFoundException(path);
    }

    private void Use(GameInfo document)
    {
        DocumentCheck.Check(document);
        GameInfo.CompleteGameInfo(document);
        GameInfo = document;
        boostersByType = document.Boosters.ToDictionary(booster => booster.type);
        foreach (var bot in document.Bots)
            RegisterPlayerResources(bot.botId, bot.botName, NoLevel, bot.texture);
        if (RoomGroup >= document.RoomGroups.Length)
            RoomGroup = 0;
    }

    private void Use(EconomyInfo document)
    {
        DocumentCheck.Check(document);
        EconomyInfo = document;
    }

    private IEnumerable<Wait> DownloadDocument<T>(Action<T> use, Action<DocumentFlags> markLoaded) where T : Info<T>
    {
        var download = Http.GetText(ContentAddress.Document(typeof(T).Name, Dice.Range(0, ReloadNumbers)));
        yield return download.Done;
        if (!TryUse(download, use))
            yield return Wait.Frame;
        markLoaded(LoadingFlags);
        markLoaded(AdminFlags);
    }

    private static bool TryUse<T>(Download<string> download, Action<T> use) where T : Info<T>
    {
        if (download.Result is null)
        {
            Log.Warning($"[InfoController] {typeof(T).Name} not downloaded: {download.Error}");
            return false;
        }
        try
        {
            use(Info<T>.LoadFromJson(download.Result));
            return true;
        }
        catch (JsonException error)
        {
            Log.Warning($"[InfoController] {typeof(T).Name} refused: {error.Message}");
            return false;
        }
    }
}
