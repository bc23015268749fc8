using System.Text.Json;
using Bingo.Wire;

namespace Bingo.Game;

/// <summary>What the whole game uses: the device and its keys, language, parsing, links and the word filter.</summary>
public static partial class UtilsBingo
{
    /// <summary>The languages by locale number. Player records and the voice packs depend on this order.</summary>
    private static readonly string[] Locales = ["en", "ca", "es", "it", "pt", "fr", "de", "nl"];

    private static readonly JsonSerializerOptions serializerPlugin = StoredJson.CreateOptions();

    public static bool IsTV() => IsAndroidOrFireTv();

    /// <summary>Asks the device once; a device that cannot tell is no TV.</summary>
    public static bool IsAndroidOrFireTv() => App.State<Kept>().isTv ??= AskIfTv();

    public static bool IsKeyDownRight() => Logged(Keys.WentDown(Key.Right), "RightArrow");

    public static bool IsKeyDownLeft() => Logged(Keys.WentDown(Key.Left), "LeftArrow");

    /// <summary>No screen polls for it: Enter reaches the selected control by itself.</summary>
    public static bool IsKeyDownEnter() =>
        Logged(Keys.WentDown(Key.Return), "Return") || Logged(Keys.WentDown(Key.JoystickButton0), "JoystickButton0");

    /// <summary>True in every frame while the key is held.</summary>
    public static bool IsKeyEscape() => Logged(Keys.IsHeld(Key.Escape), "Escape");

    /// <summary>Focuses a shown control when nothing shown has the focus.</summary>
    public static void SelectIfNotActiveSelected(Control? control)
    {
        if ((Focus.Selected is not { IsShown: true } || Focus.IsMakeshift) && control is { IsShown: true })
            control.Select();
    }

    public static string GetLangCode()
    {
        try
        {
            return Localization.Language;
        }
        catch (Exception error)
        {
            Log.Info($"Error: {error.Message}");
            return Locales[0];
        }
    }

    public static int GetLocaleInt() => Math.Max(0, Array.IndexOf(Locales, GetLangCode()));

    public static string GetContinentCode(ContinentCode value) => Enum.GetName(value) ?? nameof(ContinentCode.NA);

    public static string? GetCountryCode(CountryCode value) => Enum.GetName(value);

    /// <summary>How JSON that is stored in the back end is read and written.</summary>
    public static JsonSerializerOptions GetSerializer() => serializerPlugin;

    private static bool AskIfTv()
    {
        try
        {
            return App.Service<IDevice>().IsTv();
        }
        catch (Exception error)
        {
            Log.Error($"Couldn't Retrieve IsAndroidOrFireTv{error}");
            return false;
        }
    }

    private static bool Logged(bool isDown, string keyName)
    {
        if (isDown)
            Log.Info(keyName);
        return isDown;
    }

    private sealed class Kept
    {
        public bool? isTv;
        public string? googlePlayCampaign = "";
    }
}
