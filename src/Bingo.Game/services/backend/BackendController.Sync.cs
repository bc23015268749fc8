using System.Globalization;
using Bingo.Wire;

namespace Bingo.Game;

public static partial class BackendController
{
    private const string VersionKey = "platformVersion";
    private const string TicketsKey = "tickets";

    /// <summary>An ordinary save waits until more keys than this have changed.</summary>
    private const int MostKeysHeldBack = 8;

    private const int BuildNumber = 0;

    /// <summary>Whether saves are uploaded. A login opens this once it has read or written the account's data.</summary>
    public static bool isAllowedToSavePlayer => Account.UploadsAreOpen;

    /// <summary>Writes the whole record.</summary>
    public static void SetUserData(BackendCallBack? callback)
    {
        if (!IsLoggedIn())
        {
            callback?.Invoke();
            return;
        }
        var account = Account;
        var data = KeyForm(Players.Player);
        account.lastSendPlayer = new(data);
        AtributeInstall();
        Log.Info($"[Backend SetUserData] fields: {data.Count}");
        Send(new UpdateUserDataRequest(data), _ =>
        {
            Run.DataWritten = account.UploadsAreOpen = true;
            Log.Info("[Backend SetUserData] Successfully updated user data");
            UpdateUserDisplayName(callback);
            AddCoins(Players.GetCoins());
            AddTickets(Players.GetTickets());
            PushLocale();
            OfferAvatar();
        }, error =>
        {
            account.lastSendPlayer = null;
            Log.Warning($"[Backend SetUserData] error: {error}");
            callback?.Invoke();
        });
    }

    /// <summary>Reads the back end's copy of the record and keeps either that or the local one.</summary>
    public static void GetUserData(BackendCallBack? callback) =>
        Send(new GetUserDataRequest(PlayFabId), answer =>
        {
            if (answer.Data is not { Count: > 0 } data)
            {
                Log.Info($"No user data available Local:{Players.GetPlayerName()}");
                SetUserData(callback);
                return;
            }
            Players.SelectLocalOrRemotePlayer(ReadCopy(data));
            Account.UploadsAreOpen = true;
            UpdatePlayerIfNedeed(forceSave: false);
            UpdateUserDisplayName(callback);
            AddCoins(Players.GetCoins());
            PushLocale();
        }, error =>
        {
            Log.Warning($"Got error retrieving user data: {error.ErrorMessage}");
            callback?.Invoke();
        });

    /// <summary>Uploads the keys that changed, when forced, when the tickets are among them or when there are many.</summary>
    public static void UpdatePlayerIfNedeed(bool forceSave)
    {
        if (!IsLoggedIn() || !Account.UploadsAreOpen)
            return;
        if (Account.lastSendPlayer is not { } baseline)
        {
            SetUserData(null);
            return;
        }
        var current = KeyForm(Players.Player);
        AddVersionFields(current);
        var changed = current.Where(entry => !baseline.TryGetValue(entry.Key, out var sent) || sent != entry.Value)
            .ToDictionary();
        foreach (var key in changed.Keys)
            Log.Info($"Update value: {key}");

        if (forceSave || changed.Count > MostKeysHeldBack || changed.ContainsKey(TicketsKey))
            Upload(changed, current);
        else
            Log.Info($"[Backend] Writes saved: {++Run.writesSaved} Fields to save: {changed.Count}");
    }

    /// <summary>Uploads every key of the record, and calls back only if the back end has taken them.</summary>
    public static void StoreRecord(Action stored)
    {
        if (!Account.UploadsAreOpen)
            return;
        var data = KeyForm(Players.Player);
        Upload(data, new(data), stored);
    }

    public static void AddVersionFields(IDictionary<string, string?> data) =>
        data[VersionKey] = FormattableString.Invariant($"{Build.Platform}|{Build.Market}|{Build.ClientVersion}.{BuildNumber}");

    private static void SyncUserData(bool newlyCreated, BackendCallBack? callback)
    {
        Log.Info(newlyCreated ? "(new account)" : "(existing account)");
        if (newlyCreated)
            SetUserData(callback);
        else
            GetUserData(callback);
    }

    private static void Upload(Dictionary<string, string?> changed, Dictionary<string, string?> current, Action? stored = null)
    {
        var account = Account;
        account.lastSendPlayer = current;
        if (changed.Count > BackendProtocol.MostKeysPerWrite)
            changed.Remove(VersionKey);
        Send(new UpdateUserDataRequest(changed), _ =>
        {
            Log.Info($"Successfully partial updated user data {changed.Count}");
            stored?.Invoke();
        }, error =>
        {
            Log.Warning($"[Backend] Partial update error: {error}");
            // A key that the baseline lacks goes with the next upload.
            foreach (var key in changed.Keys)
                account.lastSendPlayer?.Remove(key);
        });
        if (changed.ContainsKey(VersionKey))
            UpdateUserStatisticsPlatform();
        OfferAvatar();
        Log.Info($"[Backend] Writes done: {++Run.writesDone} Fields saved: {changed.Count}");
    }

    /// <summary>The record that the data describes, which also becomes the baseline; null when the data is malformed.</summary>
    private static Player? ReadCopy(Dictionary<string, UserDataRecord> data)
    {
        try
        {
            if (Player.ToObjectJSON(data) is not { } copy)
                return null;
            var baseline = KeyForm(copy);
            foreach (var key in (string[])["coins", TicketsKey, "EN", "KE", "RL"])
            {
                if (!data.ContainsKey(key))
                    baseline.Remove(key);
            }
            Account.lastSendPlayer = baseline;
            AdoptAccountId(copy);
            return copy;
        }
        catch (FormatException error)
        {
            Log.Error($"Got user data FormatException: {error.Message}");
            return null;
        }
    }

    private static Dictionary<string, string?> KeyForm(Player player) =>
        player.ToDictionaryJSON().ToDictionary(entry => entry.Key, string? (entry) => entry.Value);

    private static void PushLocale()
    {
        if (int.TryParse(Players.Player.locale, CultureInfo.InvariantCulture, out var locale))
            UpdateUserStatisticsLocale(locale);
    }

    private static void OfferAvatar() => UpdateAvatarUrl(Players.Player.fbPicture, Players.Player.avatar);

    private sealed partial class RunState
    {
        public int writesDone;
        public int writesSaved;
    }

    private sealed partial class AccountState
    {
        /// <summary>The baseline: what the back end holds, or will once the uploads under way have arrived.</summary>
        public Dictionary<string, string?>? lastSendPlayer;

        public bool UploadsAreOpen { get; set; }
    }
}
