using System.Security.Cryptography;
using Bingo.Wire;

namespace Bingo.Server;

/// <summary>The logins, registration, the social link and the request for a recovery mail.</summary>
internal sealed class LoginOperations(Database database, Tokens tokens, Bans bans, Passwords passwords, AccountMail mail)
{
    private const int PlayerIdDigits = 16;

    private static Refusal NotFound => new(BackendErrorCode.AccountNotFound, "There is no such account");

    public void MapTo(BackendApi api)
    {
        api.MapOpen((LoginWithCustomIDRequest request) => LogIn(Identity.Guest(request.CustomId), request.CreateAccount));
        api.MapOpen((LoginWithFacebookRequest request) => LogIn(Identity.Social(request.AccessToken), request.CreateAccount));
        api.MapOpen<LoginWithEmailAddressRequest, LoginResult>(SignIn);
        api.MapOpen<RegisterPlayFabUserRequest, RegisterPlayFabUserResult>(Register);
        api.MapOpen<SendAccountRecoveryEmailRequest, EmptyResult>(Recover);
        api.Map<LinkFacebookAccountRequest>(Link);
    }

    private LoginResult LogIn(Identity identity, bool create) => database.InTransaction(() =>
        Owner(identity) is { } player ? OpenSession(player)
        : create ? OpenSession(Create(identity, passwordHash: null)) with { NewlyCreated = true }
        : throw NotFound);

    private LoginResult SignIn(LoginWithEmailAddressRequest request)
    {
        var player = OwnerOfAddress(request.Email);
        var hash = database.Text($"SELECT password_hash FROM players WHERE id = {player}");
        var wrong = new Refusal(BackendErrorCode.InvalidEmailOrPassword, "Wrong e-mail address or password");
        // Hashing is slow, so it is done outside the transaction; a recovery may have changed the password meanwhile.
        if (hash is null || !passwords.Matches(hash, request.Password))
            throw wrong;
        return database.InTransaction(() =>
            database.Any($"SELECT 1 FROM players WHERE id = {player} AND password_hash = {hash}")
                ? OpenSession(player)
                : throw wrong);
    }

    private RegisterPlayFabUserResult Register(RegisterPlayFabUserRequest request)
    {
        AccountMail.RefuseUnlessAddress(request.Email);
        Refusal.UnlessLength(request.Password, Passwords.LeastLength, Passwords.MostLength, nameof(request.Password));
        var (identity, hash) = (Identity.Email(request.Email), passwords.Hash(request.Password));
        var session = database.InTransaction(() => Owner(identity) is null
            ? OpenSession(Create(identity, hash))
            : throw new Refusal(BackendErrorCode.EmailAddressNotAvailable, "The e-mail address is already in use"));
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
        var player = RandomNumberGenerator.GetHexString(PlayerIdDigits);
        database.Execute($"INSERT INTO players (id, password_hash) VALUES ({player}, {passwordHash})");
        database.Execute($"INSERT INTO identities VALUES ({identity.Kind}, {identity.Key}, {player})");
        return player;
    }

    private LoginResult OpenSession(string player)
    {
        bans.RefuseIfBanned(player);
        return new LoginResult(player, tokens.Issue(TokenPurpose.Session, player), tokens.IssueEntityToken(player));
    }
}
