namespace Bingo.Wire;

/// <summary>A request that is sent without a session ticket. Most hold a secret, so none prints its fields.</summary>
public abstract record OpenRequest
{
    public string? TitleId { get; init; }

    public sealed override string ToString() => GetType().Name;
}

/// <summary>Logs a guest in by the id of their device or data folder.</summary>
public sealed record LoginWithCustomIDRequest(string CustomId, bool CreateAccount = false)
    : OpenRequest, IBackendRequest<LoginResult>;

/// <summary>Logs in with the social network's token.</summary>
public sealed record LoginWithFacebookRequest(string AccessToken, bool CreateAccount = false)
    : OpenRequest, IBackendRequest<LoginResult>;

/// <summary>Logs in to an account that was registered with an address and a password.</summary>
public sealed record LoginWithEmailAddressRequest(string Email, string Password) : OpenRequest, IBackendRequest<LoginResult>;

/// <summary>Creates an e-mail account and opens its first session.</summary>
public sealed record RegisterPlayFabUserRequest(string Email, string Password, bool RequireBothUsernameAndEmail = false)
    : OpenRequest, IBackendRequest<RegisterPlayFabUserResult>;

/// <summary>Has a link mailed with which a new password can be set.</summary>
public sealed record SendAccountRecoveryEmailRequest(string Email) : OpenRequest, IBackendRequest<EmptyResult>;

/// <summary>An answer that opens a session: the later requests show its ticket, or its entity token.</summary>
public interface ISessionResult
{
    string PlayFabId { get; }
    string SessionTicket { get; }

    /// <summary>For the profile service. Every answer of the published form has one.</summary>
    EntityTokenResponse? EntityToken { get; }
}

/// <summary>The account's id, and the ticket that every later request shows.</summary>
public sealed record LoginResult(
    string PlayFabId, string SessionTicket, EntityTokenResponse? EntityToken = null, bool NewlyCreated = false) : ISessionResult
{
    public override string ToString() => $"{nameof(LoginResult)} {PlayFabId}";
}

/// <summary>The new account's first session. Unlike a login's answer, it does not say that the account is new.</summary>
/// <param name="Username">Only when the registration named one.</param>
public sealed record RegisterPlayFabUserResult(
    string PlayFabId, string SessionTicket, EntityTokenResponse? EntityToken = null, string? Username = null) : ISessionResult
{
    public override string ToString() => $"{nameof(RegisterPlayFabUserResult)} {PlayFabId}";
}

/// <summary>The token that the profile service takes in place of the session ticket, and whom it stands for.</summary>
public sealed record EntityTokenResponse(string EntityToken, DateTimeOffset? TokenExpiration = null, EntityKey? Entity = null)
{
    public override string ToString() => $"{nameof(EntityTokenResponse)} {Entity}";
}

/// <summary>Names an entity of the profile service.</summary>
public sealed record EntityKey(string Id, string? Type = null)
{
    /// <summary>The type of a player's account in one game.</summary>
    public const string TitlePlayerAccount = "title_player_account";
}

/// <summary>Lets a social identity open the player's account from now on.</summary>
/// <param name="ForceLink">Takes the identity from any other account that has it.</param>
public sealed record LinkFacebookAccountRequest(string AccessToken, bool ForceLink = false) : IBackendRequest<EmptyResult>
{
    public override string ToString() => nameof(LinkFacebookAccountRequest);
}
