using System.Security.Cryptography;
using Bingo.Wire;

namespace Bingo.Game;

public static partial class BackendController
{
    private const string GuestIdKey = "CUSTOM_ID";
    private const int MostDeviceIdLength = 64;

    /// <summary>Logs in as this installation's guest, or as the admin of the selected room.</summary>
    public static void LoginWithCustomID(BackendCallBack callback, BackendErrorCallBack callbackError)
    {
        var id = PlayerController.IAmAnAdmin ? AdminId() : DeviceId() ?? GuestId();
        Log.Info($"[LoginWithCustomID] {Secret.Mask(id)}");
        LogIn(new LoginWithCustomIDRequest(id, CreateAccount: true), isGuest: true, callbackError,
            () => SetLanguage(callbackError, () => OnLoginSucces(callback)), again: () => new LoginWithCustomIDRequest(id));
    }

    public static void LoginWithFacebook(string token, BackendCallBack callback, BackendErrorCallBack callbackError)
    {
        Log.Info("[LoginWithFacebook] Logging in");
        LogIn(new LoginWithFacebookRequest(token, CreateAccount: true), isGuest: false, callbackError,
            () => SetLanguage(callbackError, () => OnLoginSucces(callback)),
            again: () => new LoginWithFacebookRequest(
                FacebookController.GetCurrentAccessToken() is { Length: > 0 } refreshed ? refreshed : token));
    }

    /// <summary>Gives the social identity to the current account. The callback runs whatever the outcome.</summary>
    public static void LinkFacebookAccount(string token, BackendCallBack? callback) =>
        Send(new LinkFacebookAccountRequest(token, ForceLink: true), _ =>
        {
            Log.Info("[PLAYFAB LinkFacebookAccount OK");
            callback?.Invoke();
        }, error =>
        {
            Log.Warning($"[PLAYFAB LinkFacebookAccount KO {error.ErrorMessage}");
            callback?.Invoke();
        });

    /// <summary>Leaves the account and resets the player. It cannot fail.</summary>
    public static void Logout(BackendCallBack? callback, BackendErrorCallBack? callbackError = null)
    {
        Players.SettleNotifications();
        // The record is about to be replaced, so the changes that were held back go now or never.
        UpdatePlayerIfNedeed(forceSave: true);
        StoredCredentials.Forget();
        Client.ForgetAllCredentials();
        Run.Account = new AccountState(null);
        Players.ResetPlayer();
        callback?.Invoke();
    }

    /// <param name="again">Makes the login that opens a new session of the account should the server end this one.</param>
    private static void LogIn(
        IBackendRequest<LoginResult> request, bool isGuest, BackendErrorCallBack callbackError, Action next,
        Func<IBackendRequest<LoginResult>?> again) =>
        Client.Send(request, login =>
        {
            if (login.PlayFabId != PlayFabId)
                Run.Account = new AccountState(login.PlayFabId);
            (Run.NewlyCreated, Run.IsGuest) = (login.NewlyCreated, isGuest);
            Account.SignInAgain = again;
            next();
        }, error => OnLoginError(error, callbackError));

    private static void SetLanguage(BackendErrorCallBack callbackError, Action next) =>
        Send(new SetProfileLanguageRequest(UtilsBingo.GetLangCode()), _ => next(), error => OnLoginError(error, callbackError));

    /// <summary>The account chain: the time, the player's data, the display name, then the callback.</summary>
    private static void OnLoginSucces(BackendCallBack callback)
    {
        Run.LoggedIn = true;
        PushNotificationRegistration();
        AdoptAccountId(Players.Player);
        SetServerTime(NewlyCreated, () =>
        {
            Run.AccountReady?.Invoke();
            callback();
        });
        GetUserContinentAndCountry();
    }

    private static void OnLoginError(BackendError error, BackendErrorCallBack callbackError)
    {
        Log.Warning($"Error logging: {error.ErrorMessage}");
        Log.Warning($"Error code: {error.CodeName}");
        callbackError(error.Error switch
        {
            BackendErrorCode.AccountBanned => LoginError.AccountBanned,
            BackendErrorCode.AccountNotFound => LoginError.AccountNotFound,
            BackendErrorCode.InvalidEmailOrPassword => LoginError.WrongEmailOrPassword,
            BackendErrorCode.InvalidParams => LoginError.InvalidParameters,
            _ => LoginError.Other,
        });
    }

    /// <summary>Only logs: the game sends no push registration.</summary>
    private static void PushNotificationRegistration() => Log.Info("PushNotificationRegistration");

    private static void AdoptAccountId(Player player)
    {
        if (!PlayerController.IAmAnAdmin && PlayFabId is { } id)
            player.playerId = id;
    }

    private static string? DeviceId()
    {
        var id = App.Service<DeviceIdentity>().UniqueId;
        if (id.Length > MostDeviceIdLength)
        {
            Log.Info($"[LoginWithCustomID] too long {Secret.Mask(id)}");
            id = id[..MostDeviceIdLength];
            Log.Info($"[LoginWithCustomID] short id {Secret.Mask(id)}");
        }
        return id is "" or "n/a" ? null : id;
    }

    private static string GuestId()
    {
        Log.Info("[LoginWithCustomID] is null or empty or n/a ");
        if (Preferences.GetString(GuestIdKey).Length == 0)
        {
            // It is the guest's only credential: unguessable, and on the disk before an account depends on it.
            Preferences.Set(GuestIdKey, $"CID{NineDigits()}-{NineDigits()}");
            Preferences.Flush();
        }
        return Preferences.GetString(GuestIdKey);

        static int NineDigits() => RandomNumberGenerator.GetInt32(100_000_000, 999_999_999);
    }

    private static string AdminId()
    {
        var room = Players.SelectedRoomOrFirst;
        var version = InfoController.Instance.GameInfo.onlineVersion + GroupSuffix;
        var roomName = InfoController.Instance.GetRoomProperties(room, true).roomName;
        Log.Info($"[LoginWithCustomID ADMIN] SelectedRoom: {room} GameVersion: {version} RoomName: {roomName}");
        return $"ADMIN_{version}_{roomName}";
    }
}
