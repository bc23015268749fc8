/*
 * Connects the social network's login, profile and photo to the game. Initialize starts the SDK
 * and InitCallback finishes the set-up. LogIn leads into RequestFacebookPlayerData, which passes
 * the answer through HandleResult to StoreProfile and then calls GetProfilePhoto, whose end runs
 * the caller's callback. Sharing takes its own path through FeedShareOrLogin, which may log in and
 * link the account before the page opens. The photo lives in the app's State, while the login
 * state is asked of the network.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Bingo.Game;

/// <summary>Logs in to the social network, copies the player's profile into the record, and shares the game.</summary>
public static class FacebookController
{
    private const string Tag = "FACEBOOK-->";
    /// <summary>
    /// StoreProfile reads these fields by the same names, so the two change together. The field
    /// list must stay last, because the birthday is requested by appending to this text.
    /// </summary>
    private const string ProfileQuery = "/me?fields=first_name,picture.type(large)";
    private const string PhotoQuery = "/me/picture";

    private static readonly IReadOnlyList<string> facebookPermsKavu = ["public_profile"];
    private static readonly IReadOnlyList<string> facebookPermsDras = ["public_profile", "user_birthday"];

    public delegate void FacebookCallBack();

    public delegate void FacebookCancelLoginCallBack();

    public delegate void FacebookFriendsAppRequestCallBack();

    /// <summary>The last profile photo fetched, blank before. A logout keeps it.</summary>
    public static Picture facebookLastResponseTexture => App.State<State>().Photo;

    private static ISocialNetwork Network => App.Service<ISocialNetwork>();
    /// <summary>
    /// Decides both the permission asked for at login and the field in the profile query, so the
    /// birthday is requested only where the player was asked to share it.
    /// </summary>
    private static bool WantsBirthday => Build.Current.Skin == BingoSkin.DrasilBingo;
    private static IReadOnlyList<string> facebookPerms => WantsBirthday ? facebookPermsDras : facebookPermsKavu;

    /// <summary>Called whenever the start-up screen is created.</summary>
    public static void Initialize()
    {
        Log.Info($"{Tag}Initialize the Facebook SDK");
        Network.Initialize(InitCallback, OnHideGame);
    }

    public static bool IsInit() => Network.IsInitialized;

    public static bool IsLoggedIn() => Network.IsLoggedIn;

    /// <summary>A secret: it goes to the back end and never into the log. Empty while logged out.</summary>
    public static string GetCurrentAccessToken() => Network.CurrentAccessToken?.Text ?? "";

    /// <summary>Renews the login of an earlier run, if there is one; <see cref="IsLoggedIn"/> tells the outcome.</summary>
    public static void RefreshCurrentAccessToken(Action callback) => Network.RefreshAccessToken(callback);

    /// <summary>
    /// Stops game time while the game is hidden. Coming back sets the scale to 1, whatever it was
    /// before.
    /// </summary>
    public static void OnHideGame(bool isGameShown) => Time.Scale = isGameShown ? 1 : 0;

    /// <summary>
    /// The network's answer carries no result, so the login state tells success from cancelling; a
    /// failed login therefore ends in the cancel callback too. After a success, the callback waits
    /// until the profile and photo requests have been answered.
    /// </summary>
    public static void LogIn(FacebookCallBack? callback, FacebookCancelLoginCallBack? cancelLoginCallback)
    {
        Log.Info($"{Tag}Facebook login");
        Network.LogIn(facebookPerms, () =>
        {
            Log.Info($"{Tag}FacebookAuthCallback");
            if (!IsLoggedIn())
            {
                Log.Info($"{Tag}User cancelled login");
                cancelLoginCallback?.Invoke();
                return;
            }
            foreach (var line in Network.CurrentAccessToken?.Permissions ?? [$"{Tag}CurrentAccessToken=null"])
                Log.Info(line);
            RequestFacebookPlayerData(callback);
        });
    }

    public static void LogOut()
    {
        if (IsLoggedIn())
            Network.LogOut();
    }

    /// <summary>Fetches the profile and then the photo. The callback runs whatever fails.</summary>
    public static void RequestFacebookPlayerData(FacebookCallBack? callback)
    {
        Log.Info("[Loading 6] Get Facebook Data");
        Network.Get(WantsBirthday ? ProfileQuery + ",birthday" : ProfileQuery, result =>
        {
            HandleResult(result);
            GetProfilePhoto(callback);
        });
    }

    public static void GetProfilePhoto(FacebookCallBack? callback)
    {
        Log.Info($"{Tag}GetProfilePhoto");
        Network.Get(PhotoQuery, result =>
        {
            if (string.IsNullOrEmpty(result.Error) && result.Picture is { } photo)
                App.State<State>().Photo = photo;
            callback?.Invoke();
        });
    }

    /// <summary>Opens the share page, after a login where needed. The page reports nothing, so the callback never runs.</summary>
    public static void FeedShareGame(UtilsBingo.ShareTextCallback? callback) => FeedShareOrLogin();

    /// <summary>Opens the share page. It reports nothing, so the callback never runs.</summary>
    public static void FriendsAppRequest(FacebookFriendsAppRequestCallBack? callback) => FeedShare();

    private static void InitCallback()
    {
        Log.Info($"{Tag}Init Callback");
        if (!IsInit())
        {
            Log.Warning($"{Tag}Failed to Initialize the Facebook SDK");
            return;
        }
        Log.Info($"{Tag}ActivateApp");
        Network.ActivateApp();
        Network.FetchDeferredAppLink(address =>
        {
            if (!string.IsNullOrEmpty(address))
                Log.Info($"{Tag}FetchDeferredAppLinkData: {address}");
        });
    }

    private static void HandleResult(GraphResult result)
    {
        Log.Info($"{Tag}HandleResult");
        if (!string.IsNullOrEmpty(result.Error))
            LogResponse("Error", result.Error);
        else if (result.Cancelled)
            LogResponse("Cancelled", result.RawResult);
        else if (string.IsNullOrEmpty(result.RawResult))
            Log.Info($"{Tag}Empty Response");
        else
            StoreProfile(result.RawResult);
    }

    private static void LogResponse(string kind, string text)
    {
        Log.Info($"{Tag}{kind} Response: {text}");
        Log.Info(text);
    }

    /// <summary>
    /// The birthday is parsed before anything is stored, so a malformed one discards the name and
    /// picture as well. Missing fields are no error: they arrive as null, or as 0 for the date. The
    /// JSON text null parses to no node and is rejected like broken JSON.
    /// </summary>
    private static void StoreProfile(string json)
    {
        try
        {
            var profile = JsonNode.Parse(json) ?? throw new FormatException("The profile is null.");
            var (day, month, year) = ParseBirthday((string?)profile["birthday"]);
            var pictureAddress = (string?)profile["picture"]?["data"]?["url"];
            PlayerController.Instance.SetUserInfoFromFacebook((string?)profile["first_name"], pictureAddress, day, month, year);
        }
        catch (Exception error) when (
            error is JsonException or InvalidOperationException or FormatException or OverflowException or ArgumentException)
        {
            LogResponse("Error", error.Message);
        }
    }

    /// <summary>The network shares the year, month/day or month/day/year. What it keeps to itself is 0.</summary>
    private static (int Day, int Month, int Year) ParseBirthday(string? birthday)
    {
        // A leap year lets 02/29 pass when no year is shared.
        const int LeapYear = 2000;
        // For example, 03/15/1990 gives day 15, month 3, year 1990, while 1990 alone gives (0, 0,
        // 1990). No birthday, or more than three parts, gives zeros.
        var (day, month, year) = birthday?.Split('/') switch
        {
            [var y] => (0, 0, Number(y)),
            [var m, var d] => (Number(d), Number(m), 0),
            [var m, var d, var y] => (Number(d), Number(m), Number(y)),
            _ => (0, 0, 0),
        };
        // The zero pair means no day was shared and skips the check. The month is tested first
        // because DaysInMonth throws outside 1 to 12.
        if ((day, month) != (0, 0) && (month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(LeapYear, month)))
            throw new FormatException("The birthday is no date.");
        return (day, month, year);

        // Accepts digits only: a sign, a space or an empty part throws FormatException, which
        // StoreProfile catches.
        static int Number(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// After a fresh login the page opens only from the link request's callback, and a cancelled
    /// login opens nothing. Unlike LogIn, this path fetches no profile or photo.
    /// </summary>
    private static void FeedShareOrLogin()
    {
        if (IsLoggedIn())
        {
            FeedShare();
            return;
        }
        Network.LogIn(facebookPerms, () =>
        {
            Log.Info("FacebookAuthCallback");
            if (IsLoggedIn())
                BackendController.LinkFacebookAccount(GetCurrentAccessToken(), LinkFacebookAccountCallback);
            else
                Log.Info("User cancelled login");
        });
    }

    private static void LinkFacebookAccountCallback() => FeedShare();

    /// <summary>
    /// Escaping keeps characters such as &amp; or # in the page's address from ending the u
    /// parameter early.
    /// </summary>
    private static void FeedShare() =>
        UtilsBingo.OpenURL($"{Settings.Current.FacebookSharePage}?u={Uri.EscapeDataString(Settings.Current.FacebookPage)}");

    private sealed class State
    {
        public Picture Photo { get; set; } = Picture.Blank("blank photo", side: 200, Color.Hex(0xCCCCCC));
    }
}
