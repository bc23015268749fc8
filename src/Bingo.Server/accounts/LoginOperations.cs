/*
 * Finds or creates the account behind an identity and opens a session for it. Guest and social
 * logins go through LogIn, e-mail logins through SignIn and new e-mail accounts through Register;
 * all three end in OpenSession, which refuses banned players. Password hashing is kept outside the
 * transactions because it is slow, so SignIn and Register check the database again afterwards.
 * Recover and Link open no session: one sends a mail, the other ties a social identity to a player
 * already logged in.
 */
using System.Security.Cryptography;
using Bingo.Wire;

namespace Bingo.Server;

/// <summary>The logins, registration, the social link and the request for a recovery mail.</summary>
internal sealed class LoginOperations(
    Database database, Tokens tokens, Bans bans, Passwords passwords, AccountMail mail, Throttles throttles)
{
    /// <summary>
    /// Sixteen hexadecimal digits carry 64 random bits. GetHexString writes them in upper case, the
    /// form to which Bans.Set converts an id before looking it up.
    /// </summary>
    private const int PlayerIdDigits = 16;

    private static Refusal NotFound => new(BackendErrorCode.AccountNotFound, "There is no such account");

    private static Refusal Taken => new(BackendErrorCode.EmailAddressNotAvailable, "The e-mail address is already in use");

    public void MapTo(BackendApi api)
    {
        api.MapOpen((LoginWithCustomIDRequest request, ClientAddress from) =>
            LogIn(Identity.Guest(request.CustomId), request.CreateAccount, from));
        api.MapOpen((LoginWithFacebookRequest request, ClientAddress from) =>
            LogIn(Identity.Social(request.AccessToken), request.CreateAccount, from));
        api.MapOpen<LoginWithEmailAddressRequest, LoginResult>(SignIn);
        api.MapOpen<RegisterPlayFabUserRequest, RegisterPlayFabUserResult>(Register);
        api.MapOpen<SendAccountRecoveryEmailRequest, EmptyResult>(Recover);
        api.Map<LinkFacebookAccountRequest>(Link);
    }

    /// <summary>
    /// Lookup and creation share one transaction, so two simultaneous first logins with the same
    /// identity make one account: the second finds the first one's player.
    /// </summary>
    private LoginResult LogIn(Identity identity, bool create, ClientAddress from) => database.InTransaction(() =>
    {
        if (Owner(identity) is { } player)
            return OpenSession(player);
        if (!create)
            throw NotFound;
        // Reached only when an account is about to be made, so logins to existing accounts do not
        // count here.
        throttles.CountNewAccount(from);
        return OpenSession(Create(identity, passwordHash: null)) with { NewlyCreated = true };
    });

    private async Task<LoginResult> SignIn(LoginWithEmailAddressRequest request, ClientAddress from, CancellationToken cancel)
    {
        var player = OwnerOfAddress(request.Email);
        var wrong = new Refusal(BackendErrorCode.InvalidEmailOrPassword, "Wrong e-mail address or password");
        var hash = await MatchedPasswordHash(player, request.Password, from, cancel) ?? throw wrong;
        // The hash that matched must still be the stored one when the session opens. If the
        // password was replaced while the old one was being checked, no row matches and the login
        // fails as with a wrong password.
        return database.InTransaction(() =>
            database.Any($"SELECT 1 FROM players WHERE id = {player} AND password_hash = {hash}")
                ? OpenSession(player)
                : throw wrong);
    }

    /// <summary>The account's password hash if the password matches it; null, and counted, when it does not.</summary>
    private async Task<string?> MatchedPasswordHash(string player, string password, ClientAddress from, CancellationToken cancel)
    {
        // Held until the method returns, so a wrong password is counted before the turn ends. The
        // hash is read after the wait, not before it. An account without a hash counts as a wrong
        // password too.
        using var turn = await throttles.BeginPasswordCheck(player, from, cancel);
        var hash = database.Text($"SELECT password_hash FROM players WHERE id = {player}");
        // Hashing is slow, so it is done outside the transaction; a recovery may have changed the password meanwhile.
        if (hash is not null && passwords.Matches(hash, password))
            return hash;
        throttles.CountWrongPassword(player, from);
        return null;
    }

    private async Task<RegisterPlayFabUserResult> Register(
        RegisterPlayFabUserRequest request, ClientAddress from, CancellationToken cancel)
    {
        AccountMail.RefuseUnlessAddress(request.Email);
        Refusal.UnlessLength(request.Password, Passwords.LeastLength, Passwords.MostLength, nameof(request.Password));
        var identity = Identity.Email(request.Email);
        // An early check that spares a taken address the slow hash and the count against new
        // accounts. It does not reserve the address.
        if (Owner(identity) is not null)
            throw Taken;
        string hash;
        using (await throttles.BeginPasswordWork(from, cancel))
        {
            // Counted before the slow hash, which is work enough to be bounded too.
            throttles.CountNewAccount(from);
            hash = passwords.Hash(request.Password);
        }
        // Checked again, because another registration may have taken the address during the
        // hashing.
        var session = database.InTransaction(() => Owner(identity) is null ? OpenSession(Create(identity, hash)) : throw Taken);
        return new RegisterPlayFabUserResult(session.PlayFabId, session.SessionTicket, session.EntityToken);
    }

    private EmptyResult Recover(SendAccountRecoveryEmailRequest request)
    {
        var player = OwnerOfAddress(request.Email);
        // A banned player hears so, as at a login, and gets no mail.
        bans.RefuseIfBanned(player);
        mail.SendRecovery(player, Identity.Email(request.Email).Key);
        return new EmptyResult();
    }

    private void Link(string player, LinkFacebookAccountRequest request) => database.InTransaction(() =>
    {
        var identity = Identity.Social(request.AccessToken);
        // An identity without an owner counts as the player's own, so linking it, or linking one's
        // own again, passes. One that belongs to another player needs ForceLink.
        Refusal.Unless(request.ForceLink || (Owner(identity) ?? player) == player, "The identity belongs to another account");
        database.Execute($"REPLACE INTO identities VALUES ({identity.Kind}, {identity.Key}, {player})");
    });

    private string? Owner(Identity identity) =>
        database.Text($"SELECT player FROM identities WHERE kind = {identity.Kind} AND key = {identity.Key}");

    private string OwnerOfAddress(string address)
    {
        AccountMail.RefuseUnlessAddress(address);
        return Owner(Identity.Email(address)) ?? throw NotFound;
    }

    /// <returns>The new player's id.</returns>
    private string Create(Identity identity, string? passwordHash)
    {
        // The callers run this in a transaction, so if the second insert fails, no player is left
        // without an identity.
        var player = RandomNumberGenerator.GetHexString(PlayerIdDigits);
        database.Execute($"INSERT INTO players (id, password_hash) VALUES ({player}, {passwordHash})");
        database.Execute($"INSERT INTO identities VALUES ({identity.Kind}, {identity.Key}, {player})");
        return player;
    }

    /// <summary>
    /// Runs inside the caller's transaction, so a refusal here also undoes what the caller wrote
    /// before it.
    /// </summary>
    private LoginResult OpenSession(string player)
    {
        bans.RefuseIfBanned(player);
        return new LoginResult(player, tokens.Issue(TokenPurpose.Session, player), tokens.IssueEntityToken(player));
    }
}
