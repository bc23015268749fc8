using Bingo.Wire;

namespace Bingo.Server;

/// <summary>An operator's bans. One takes effect with the player's next request.</summary>
internal sealed class Bans(Database database)
{
    /// <param name="who">A player id, or the e-mail address that an account signs in with.</param>
    /// <returns>False when there is no such account.</returns>
    public bool Set(string who, bool banned) => database.Execute($"""
        UPDATE players SET banned = {banned}
        WHERE id = {who.ToUpperInvariant()}
           OR id IN (SELECT player FROM identities WHERE kind = {Identity.EmailKind} AND key = {Identity.Email(who).Key})
        """) > 0;

    public void RefuseIfBanned(string player)
    {
        if (database.Any($"SELECT 1 FROM players WHERE id = {player} AND banned"))
            throw new Refusal(BackendErrorCode.AccountBanned, "The account is banned");
    }
}
