using Bingo.Wire;

namespace Bingo.Server;

/// <summary>A player's own profile: language, contact address, display name and avatar.</summary>
internal sealed class ProfileOperations(Database database, Tokens tokens, AccountMail mail)
{
    private const int MostLanguageLength = 16;
    private const int LeastDisplayNameLength = 3;
    private const int MostUrlLength = 2048;

    /// <summary>What others may see of a player, cut down to what was asked for.</summary>
    public static PlayerProfile? PublicProfile(string player, string? name, string? avatar, ProfileConstraints? show) =>
        show is null ? null : new PlayerProfile(player, show.ShowDisplayName ? name : null, show.ShowAvatarUrl ? avatar : null);

    public void MapTo(BackendApi api)
    {
        api.Map<SetProfileLanguageRequest>(SetLanguage);
        api.Map<AddOrUpdateContactEmailRequest>(SetContactEmail);
        api.Map<UpdateUserTitleDisplayNameRequest, DisplayNameResult>(SetDisplayName);
        api.Map<UpdateAvatarUrlRequest>(SetAvatar);
        api.Map<GetPlayerProfileRequest, PlayerProfileResult>(GetProfile);
    }

    /// <param name="player">The entity token's, whose account in the game has the player's id.</param>
    private void SetLanguage(string player, SetProfileLanguageRequest request)
    {
        if (request.Entity is { } entity && (entity.Id != player || entity.Type is not (null or EntityKey.TitlePlayerAccount)))
            throw new Refusal(BackendErrorCode.NotAuthorized, "A player can only change their own profile");
        Refusal.UnlessLength(request.Language, 1, MostLanguageLength, nameof(request.Language));
        database.Execute($"UPDATE players SET language = {request.Language} WHERE id = {player}");
    }

    private void SetContactEmail(string player, AddOrUpdateContactEmailRequest request) => database.InTransaction(() =>
    {
        var address = request.EmailAddress;
        AccountMail.RefuseUnlessAddress(address);
        var changed = database.Execute($"""
            UPDATE players SET contact_email = {address}, contact_confirmed = 0
            WHERE id = {player} AND contact_email IS NOT {address}
            """) > 0;
        // A link mailed to the earlier address must not confirm this one.
        if (changed)
            tokens.RevokeAll(TokenPurpose.Verification, player);
        if (database.Any($"SELECT 1 FROM players WHERE id = {player} AND NOT contact_confirmed"))
            mail.SendVerification(player, address);
    });

    private DisplayNameResult SetDisplayName(string player, UpdateUserTitleDisplayNameRequest request)
    {
        var name = ShownText.AsName(request.DisplayName ?? "") ?? throw new Refusal(
            BackendErrorCode.InvalidParams, "A display name must show something, and no control, format or blank character");
        Refusal.UnlessLength(name, LeastDisplayNameLength, BackendProtocol.MostDisplayNameLength, nameof(request.DisplayName));
        var changed = database.Execute($"""
            UPDATE OR IGNORE players SET display_name = {name}, name_key = {ShownText.Folded(name)} WHERE id = {player}
            """);
        return changed > 0
            ? new DisplayNameResult(name)
            : throw new Refusal(BackendErrorCode.NameNotAvailable, "The name is taken");
    }

    private void SetAvatar(string player, UpdateAvatarUrlRequest request)
    {
        Refusal.Unless(
            request.ImageUrl.Length <= MostUrlLength
                && Uri.TryCreate(request.ImageUrl, UriKind.Absolute, out var url) && url.Scheme is "http" or "https",
            "ImageUrl must be a web address");
        database.Execute($"UPDATE players SET avatar_url = {request.ImageUrl} WHERE id = {player}");
    }

    private PlayerProfileResult GetProfile(string player, GetPlayerProfileRequest request)
    {
        Refusal.UnlessOwn(request.PlayFabId, player);
        var show = request.ProfileConstraints ?? new ProfileConstraints();
        return database.Query($"""
            SELECT display_name, avatar_url, contact_email, contact_confirmed FROM players WHERE id = {player}
            """, row =>
        {
            var status = row.GetBoolean(3) ? EmailVerificationStatus.Confirmed : EmailVerificationStatus.Pending;
            List<ContactEmail> contacts = row.TextOrNull(2) is { } address ? [new ContactEmail(address, status)] : [];
            return new PlayerProfileResult(PublicProfile(player, row.TextOrNull(0), row.TextOrNull(1), show)! with
            {
                ContactEmailAddresses = show.ShowContactEmailAddresses ? contacts : null,
                // This server does not look up where its players are.
                Locations = show.ShowLocations ? [] : null,
            });
        }).Single();
    }
}
