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
    : OpenRequest, IBackendRequest<LoginResult>;

/// <summary>Has a link mailed with which a new password can be set.</summary>
public sealed record SendAccountRecoveryEmailRequest(string Email) : OpenRequest, IBackendRequest<EmptyResult>;

/// <summary>The account's id, and the ticket that every later request shows.</summary>
public sealed record LoginResult(string PlayFabId, string SessionTicket, bool NewlyCreated = false)
{
    public override string ToString() => $"{nameof(LoginResult)} {PlayFabId}";
}

/// <summary>Lets a social identity open the player's account from now on.</summary>
/// <param name="ForceLink">Takes the identity from any other account that has it.</param>
public sealed record LinkFacebookAccountRequest(string AccessToken, bool ForceLink = false) : IBackendRequest<EmptyResult>
{
    public override string ToString() => nameof(LinkFacebookAccountRequest);
}
