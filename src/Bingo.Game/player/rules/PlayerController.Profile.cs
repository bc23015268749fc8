namespace Bingo.Game;

// Name and picture, settings, consents and followed friends.
public sealed partial class PlayerController
{
    /// <summary>
    /// The selected room as a valid index: no choice yet, or a room that no longer exists, counts as the first.
    /// </summary>
    public int SelectedRoomOrFirst =>
        Player.selectedRoom >= 0 && Player.selectedRoom < Game.Rooms.Length ? Player.selectedRoom : 0;

    public string GetPlayerId() => Player.playerId;

    /// <summary>The chosen name, else the social network's, else empty.</summary>
    public string GetPlayerName() => string.IsNullOrWhiteSpace(Player.playerName) ? Player.fbName ?? "" : Player.playerName;

    public bool HasPlayerName() => GetPlayerName().Length > 0;

    /// <summary>What the screens call the player. A newcomer who starts offline is not asked for a name.</summary>
    public string GetShownName() => HasPlayerName() ? GetPlayerName() : Localization.Translate("profile.noname");

    public string GetTotalGames() => Digits(Player.totalGames);

    public string GetTotalBingos() => Digits(Player.totalBingos);

    public string GetTotalDoubleLines() => Digits(Player.totalDoubleLines);

    public string GetTotalLines() => Digits(Player.totalLines);

    /// <summary>
    /// The stored choice, -1 for none. The screens need an index, so they all use <see cref="SelectedRoomOrFirst"/>.
    /// </summary>
    public int GetSelectedRoom() => Player.selectedRoom;

    public void SetSelectedRoom(int selectedRoom)
    {
        Player.selectedRoom = selectedRoom;
        SavePlayer();
    }

    public void SetNewPlayerName(string newName)
    {
        if (Player.playerName == newName)
            return;
        Player.playerName = newName;
        SavePlayer();
        KnownPlayers.ChangePlayerName(Player.playerId, newName);
    }

    public void SetBirthday(int day, int month)
    {
        if ((Player.birthDay, Player.birthMonth) == (day, month))
            return;
        (Player.birthDay, Player.birthMonth) = (day, month);
        SavePlayer();
    }

    public void SetAvatar(int option)
    {
        if (Player.avatar == option)
            return;
        Player.avatar = option;
        SavePlayer();
        KnownPlayers.ChangePlayerAvatar(Player.playerId, option, Player.fbPicture);
    }

    /// <summary>Takes over what the social network gave; empty texts and zeros change nothing. Does not save.</summary>
    public void SetUserInfoFromFacebook(string? first_name, string? fbPicture, int birthDay, int birthMonth, int birthYear)
    {
        if (!string.IsNullOrEmpty(first_name) && string.IsNullOrEmpty(Player.playerName))
            Player.playerName = first_name;
        ApplySocialProfile(Player, first_name, fbPicture, birthDay, birthMonth, birthYear);
    }

    /// <summary>Enters the player into the directory of known players.</summary>
    public void RegisterPlayerInfo()
    {
        Log.Info($"[**** RegisterPlayerInfo ****] {Player.playerId} {GetPlayerName()}");
        if (string.IsNullOrEmpty(Player.fbPicture))
            RegisterWithAvatar();
        else
            KnownPlayers.RegisterPlayerURL(Player.playerId, GetShownName(), Player.level, Player.avatar, Player.fbPicture);
    }

    public void SetLocale(int locale)
    {
        Player.locale = Digits(locale);
        SavePlayer(forceSave: true);
    }

    public void SetOfflineOnly(bool isOfflineOnly)
    {
        Player.offlineOnly = isOfflineOnly;
        online = !isOfflineOnly;
        SavePlayer(forceSave: true);
    }

    public void SetNoRepeatNumbers(bool noRepeatNumbers)
    {
        Player.noRepeatNumbers = noRepeatNumbers;
        SavePlayer();
    }

    public bool AskForGDPRConsents() => Player.gdprAdsConsentUpdated == default || Player.gdprAnalyticsConsentUpdated == default;

    /// <summary>Each consent keeps the date on which its present answer was first given.</summary>
    public void SetGDPRConsents(bool adsConsent, bool analyticsConsent)
    {
        var adsChanged = Answer(ref Player.gdprAdsConsent, ref Player.gdprAdsConsentUpdated, adsConsent);
        var analyticsChanged = Answer(ref Player.gdprAnalyticsConsent, ref Player.gdprAnalyticsConsentUpdated, analyticsConsent);
        if (adsChanged || analyticsChanged)
            SavePlayer();

        static bool Answer(ref bool consent, ref DateTime answered, bool answer)
        {
            if (answered != default && consent == answer)
                return false;
            (consent, answered) = (answer, Now);
            return true;
        }
    }

    public bool IsFriendFollowing(string friendId) => Player.friendsFollowing?.Contains(friendId) ?? false;

    public void FollowFriend(string friendId)
    {
        if (IsFriendFollowing(friendId))
            return;
        Player.friendsFollowing = [.. Player.friendsFollowing ?? [], friendId];
        SavePlayer();
        BackendController.FollowFriend(friendId);
    }

    public void UnfollowFriend(string friendId)
    {
        List<string> following = [.. Player.friendsFollowing ?? []];
        if (!following.Remove(friendId))
            return;
        Player.friendsFollowing = [.. following];
        SavePlayer();
        BackendController.UnfollowFriend(friendId);
    }

    private static void ApplySocialProfile(Player player, string? name, string? picture, int day, int month, int year)
    {
        player.fbName = string.IsNullOrEmpty(name) ? player.fbName : name;
        player.fbPicture = string.IsNullOrEmpty(picture) ? player.fbPicture : picture;
        player.birthDay = day == 0 ? player.birthDay : day;
        player.birthMonth = month == 0 ? player.birthMonth : month;
        player.birthYear = year == 0 ? player.birthYear : year;
    }

    private void RegisterWithAvatar() =>
        KnownPlayers.RegisterPlayer(Player.playerId, GetShownName(), Player.level, Player.avatar);
}
