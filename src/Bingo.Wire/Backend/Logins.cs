namespace Bingo.Wire;

/// <summary>A request that is sent without a session ticket. Most hold a secret, so none prints its fields.</summary>
public abstract record OpenRequest
{
    public string? TitleId { get; init; }

    public sealed override string ToString() => GetType().Name;
}

public sealed record LoginWithCustomIDRequest(string CustomId, bool CreateAccount = false)
    : OpenRequest, IBackendRequest<LoginResult>;

public sealed record LoginWithFacebookRequest(string AccessToken, bool CreateAccount = false)
    : OpenRequest, IBackendRequest<LoginResult>;

public sealed record LoginWithEmailAddressRequest(string Email, string Password) : OpenRequest, IBackendRequest<LoginResult>;

public sealed record RegisterPlayFabUserRequest(string Email, string Password, bool RequireBothUsernameAndEmail = false)
    : OpenRequest, IBackendRequest<LoginResult>;

public sealed record SendAccountRecoveryEmailRequest(string Email) : OpenRequest, IBackendRequest<EmptyResult>;

public sealed record LoginResult(string PlayFabId, string SessionTicket, bool NewlyCreated = false)
{
    public override string ToString() => $"{nameof(LoginResult)} {PlayFabId}";
}

/// <param name="ForceLink">Takes the identity from any other account that has it.</param>
public sealed record LinkFacebookAccountRequest(string AccessToken, bool ForceLink = false) : IBackendRequest<EmptyResult>
{
    public override string ToString() => nameof(LinkFacebookAccountRequest);
}
