/*
 * Keeps the account's public profile on the back end in step with the local player, and reads back
 * its location and deletion mark. Requests go through Send or SendLogged, so an answer that
 * arrives after the account was left takes the error path. The data sync passes its own callback
 * to the display name update, which therefore has to invoke it on success, refusal or no login for
 * the login chain to go on. The location lives in RunState and outlasts a change of account, while
 * the last avatar number lives in AccountState and goes with it.
 */
using Bingo.Wire;

namespace Bingo.Game;

public static partial class BackendController
{
    /// <summary>Stands between the name and the start of the player's id in a display name.</summary>
    public const string DisplayNameSeparator = "||";

    private const int ShortIdLength = 4;
    private const int LongIdLength = 6;

    public static CountryCode userCountryCode => Run.Country;
    public static ContinentCode userContinentCode => Run.Continent;

    /// <summary>Sets the name that others see; when it is taken, tries once more with a longer id part.</summary>
    public static void UpdateUserDisplayName(BackendCallBack? callback = null)
    {
        if (!IsLoggedIn())
        {
            callback?.Invoke();
            return;
        }
        Log.Info($"[**** UpdateUserDisplayName ****] {Players.GetPlayerName()}");
        // Any error leads to the second try, not only a taken name. The second refusal ends in the
        // callback, so the caller hears once and is not told which way it went.
        Try(ShortIdLength, () => Try(LongIdLength, () => callback?.Invoke()));

        void Try(int idLength, Action refused) =>
            Send(new UpdateUserTitleDisplayNameRequest(DisplayName(idLength)), answer =>
            {
                Log.Info($"PlayerDisplayName updated: {answer.DisplayName}");
                callback?.Invoke();
            }, error =>
            {
                Log.Warning($"PlayerDisplayName update Error {error.ErrorMessage}");
                refused();
            });
    }

    /// <summary>Sends the avatar's address when its number has changed.</summary>
    public static void UpdateAvatarUrl(string? fbImageUrl, int avatar)
    {
        if (avatar == Account.lastSendAvatar)
            return;
        // Noted before the request goes out, so repeated offers of the same number, which follow
        // each upload, send nothing more.
        Account.lastSendAvatar = avatar;
        // The social picture is used only for avatar 0; avatar 7 gives avatar07.png, and 0 without
        // a picture gives avatar00.png.
        var address = avatar == 0 && !string.IsNullOrEmpty(fbImageUrl)
            ? fbImageUrl
            : FormattableString.Invariant($"{Settings.Current.Server}/kavubingo/img/avatars/avatar{avatar:00}.png");
        Log.Info($"[PLAYFAB UpdateAvatarUrl] {address}");
        SendLogged("UpdateAvatarUrl", new UpdateAvatarUrlRequest(address));
    }

    /// <summary>
    /// The login starts this without waiting for it, so until the answer comes the two codes hold
    /// their defaults or earlier values.
    /// </summary>
    public static void GetUserContinentAndCountry() =>
        Send(new GetPlayerProfileRequest(PlayFabId, new(ShowLocations: true)), answer =>
        {
            foreach (var location in answer.PlayerProfile.Locations ?? [])
            {
                // A code that does not parse leaves the value as it was, so with several locations
                // the last readable one wins.
                Run.Country = Enum.TryParse(location.CountryCode, out CountryCode country) ? country : Run.Country;
                Run.Continent = Enum.TryParse(location.ContinentCode, out ContinentCode continent) ? continent : Run.Continent;
                Log.Info($"Country Code: {Run.Country}");
                Log.Info($"Continent Code: {Run.Continent}");
            }
        }, error =>
        {
            Log.Warning($"[PLAYFAB] GetUserContinentAndCountry error: {error}");
            (Run.Country, Run.Continent) = (CountryCode.US, ContinentCode.NA);
        });

    public static void ScheduleUserDeletion(Action? onComplete, Action? onError) =>
        ScheduleForDeletion(true, onComplete, onError);

    public static void CancelUserDeletion(Action? onComplete, Action? onError) => ScheduleForDeletion(false, onComplete, onError);

    /// <summary>A failed read counts as not scheduled; a value other than 0 or 1 runs neither action.</summary>
    public static void IsScheduledForDeletion(Action? actionIsNotScheduled, Action? actionIsScheduled) =>
        Send(new GetPlayerStatisticsRequest([StatisticNames.Delete]), answer =>
        {
            // A player without this statistic counts as 0, which means not scheduled.
            var value = answer.Statistics?.FindLast(statistic => statistic.StatisticName == StatisticNames.Delete)?.Value ?? 0;
            Log.Info($"[PLAYFAB IsScheduledForDeletion] Is: {(value == 1 ? "true" : "false")}");
            if (value == 1)
                actionIsScheduled?.Invoke();
            else if (value == 0)
                actionIsNotScheduled?.Invoke();
        }, error =>
        {
            Log.Warning($"[PLAYFAB] IsScheduledForDeletion error: {error}");
            actionIsNotScheduled?.Invoke();
        });

    /// <summary>Sends the install campaign, when there is one.</summary>
    public static void AtributeInstall()
    {
        var campaign = UtilsBingo.GetNewUserCampaign();
        if (campaign <= 0)
            return;
        Log.Info($"[PLAYFAB AtributeInstall] Campaign: {campaign}");
        SendLogged("AtributeInstall", Updating(StatisticNames.Campaign, campaign), errorTag: "AtributeInstall]");
    }

    /// <summary>
    /// The mark is a statistic, 1 to schedule and 0 to cancel, which IsScheduledForDeletion reads
    /// back.
    /// </summary>
    private static void ScheduleForDeletion(bool delete, Action? onComplete, Action? onError)
    {
        Log.Info($"[PLAYFAB Schedule for deletion] User: {PlayFabId}");
        SendLogged("Schedule for deletion", Updating(StatisticNames.Delete, delete ? 1 : 0), _ => onComplete?.Invoke(), onError,
            errorTag: "Schedule for deletion]");
    }

    private static string DisplayName(int idLength)
    {
        // The name gets what the separator and id leave: the limit less 6 with the short id, less
        // 8 with the long one.
        var nameLength = BackendProtocol.MostDisplayNameLength - DisplayNameSeparator.Length - idLength;
        return Start(Players.GetPlayerName(), nameLength) + DisplayNameSeparator + Start(Players.GetPlayerId(), idLength);

        // Never half of a surrogate pair.
        static string Start(string text, int length) =>
            text.Length <= length ? text : text[..(char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];
    }

    private sealed partial class RunState
    {
        public CountryCode Country { get; set; } = CountryCode.US;
        public ContinentCode Continent { get; set; } = ContinentCode.NA;
    }

    private sealed partial class AccountState
    {
        /// <summary>
        /// Starts at -1 so that avatar 0 still counts as a change the first time.
        /// </summary>
        public int lastSendAvatar = -1;
    }
}
