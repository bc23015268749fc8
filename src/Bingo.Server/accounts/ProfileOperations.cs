/*
 * Changes and returns what a player shows of themselves, stored in the player's row of the players
 * table. Each setter checks its input before it writes. A new contact address starts unconfirmed
 * and leads to a verification mail, and a new display name must win a folded key that no other
 * player holds. PublicProfile decides which fields are shown, both for GetProfile here and for the
 * friends list.
 */
using Bingo.Wire;

namespace Bingo.Server;

/// <summary>A player's own profile: language, contact address, display name and avatar.</summary>
internal sealed class ProfileOperations(Database database, Tokens tokens, AccountMail mail)
{
    private const int MostLanguageLength = 16;
    /// <summary>
    /// Applied to the name that ShownText.AsName returns, not to the text as it was sent.
    /// </summary>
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
        // A request without an entity means the caller's own profile. One with an entity must
        // carry the caller's id, and a type that is either missing or TitlePlayerAccount.
        if (request.Entity is { } entity && (entity.Id != player || entity.Type is not (null or EntityKey.TitlePlayerAccount)))
            throw new Refusal(BackendErrorCode.NotAuthorized, "A player can only change their own profile");
        Refusal.UnlessLength(request.Language, 1, MostLanguageLength, nameof(request.Language));
        database.Execute($"UPDATE players SET language = {request.Language} WHERE id = {player}");
    }

    private void SetContactEmail(string player, AddOrUpdateContactEmailRequest request) => database.InTransaction(() =>
    {
        var address = request.EmailAddress;
        AccountMail.RefuseUnlessAddress(address);
        // IS NOT treats NULL as a value, so a first address counts as a change; with <> the
        // comparison would give NULL and the row would not be updated. Sending the same address
        // again changes nothing and leaves a confirmation in place.
        var changed = database.Execute($"""
            UPDATE players SET contact_email = {address}, contact_confirmed = 0
            WHERE id = {player} AND contact_email IS NOT {address}
            """) > 0;
        // A link mailed to the earlier address must not confirm this one.
        if (changed)
            tokens.RevokeAll(TokenPurpose.Verification, player);
        // Asks for any unconfirmed address, not only a changed one, so sending the same address
        // again mails a new link until it is confirmed.
        if (database.Any($"SELECT 1 FROM players WHERE id = {player} AND NOT contact_confirmed"))
            mail.SendVerification(player, address);
    });

    private DisplayNameResult SetDisplayName(string player, UpdateUserTitleDisplayNameRequest request)
    {
        var name = ShownText.AsName(request.DisplayName ?? "") ?? throw new Refusal(
            BackendErrorCode.InvalidParams, "A display name must show something, and no control, format or blank character");
        Refusal.UnlessLength(name, LeastDisplayNameLength, BackendProtocol.MostDisplayNameLength, nameof(request.DisplayName));
        var key = ShownText.Folded(name);
        var changed = database.InTransaction(() =>
        {
            // Read before the update, which overwrites it.
            var freed = database.Text($"SELECT name_key FROM players WHERE id = {player}");
            // OR IGNORE skips the row when another player holds the key, so 0 rows changed means
            // that the name is taken. The database decides this in one statement, without a
            // separate lookup.
            if (database.Execute($"UPDATE OR IGNORE players SET display_name = {name}, name_key = {key} WHERE id = {player}") == 0)
                return false;
            // The old key can be handed on only after the update has released it. A new name that
            // folds to the same key releases nothing.
            if (freed is not null && freed != key)
                HandOnKey(freed);
            return true;
        });
        return changed
            ? new DisplayNameResult(name)
            : throw new Refusal(BackendErrorCode.NameNotAvailable, "The name is taken");
    }

    /// <summary>
    /// A name kept from before names were compared in every case may fold like the one that held the key; the oldest
    /// such name takes the freed key, as at the upgrade, so that no look-alike of it can be taken.
    /// </summary>
    private void HandOnKey(string freed)
    {
        // Folding is done in C#, so the names without a key are read in order and compared here.
        // The player who was just renamed has a key by now and is not among them. With no match,
        // FirstOrDefault gives a tuple whose Id is null.
        var heir = database.Query($"""
            SELECT id, display_name FROM players WHERE name_key IS NULL AND display_name NOT NULL ORDER BY rowid
            """, row => (Id: row.GetString(0), Name: row.GetString(1)))
            .FirstOrDefault(kept => ShownText.Folded(kept.Name) == freed);
        if (heir.Id is not null)
            database.Execute($"UPDATE players SET name_key = {freed} WHERE id = {heir.Id}");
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
        // With no constraints in the request, the defaults of ProfileConstraints decide what is
        // shown. As show is then not null, PublicProfile does not return null below.
        var show = request.ProfileConstraints ?? new ProfileConstraints();
        return database.Query($"""
            SELECT display_name, avatar_url, contact_email, contact_confirmed FROM players WHERE id = {player}
            """, row =>
        {
            var status = row.GetBoolean(3) ? EmailVerificationStatus.Confirmed : EmailVerificationStatus.Pending;
            List<ContactEmail> contacts = row.TextOrNull(2) is { } address ? [new ContactEmail(address, status)] : [];
            return new PlayerProfileResult(PublicProfile(player, row.TextOrNull(0), row.TextOrNull(1), show)! with
            {
                // Null means that the addresses were not asked for; an empty list means that they
                // were, but the player has none.
                ContactEmailAddresses = show.ShowContactEmailAddresses ? contacts : null,
                // This server does not look up where its players are.
                Locations = show.ShowLocations ? [] : null,
            });
        }).Single();
    }
}
