namespace Bingo.Wire;

/// <summary>Stores the player's language with the account. The profile service takes it, with the entity token.</summary>
/// <param name="Entity">Whose profile; without it, the entity token's own.</param>
public sealed record SetProfileLanguageRequest(string Language, EntityKey? Entity = null) : IBackendRequest<EmptyResult>;

/// <summary>Sets the contact address and has a verification mail sent to it.</summary>
public sealed record AddOrUpdateContactEmailRequest(string EmailAddress) : IBackendRequest<EmptyResult>;

/// <summary>Sets the name that other players see. No two accounts may have the same.</summary>
public sealed record UpdateUserTitleDisplayNameRequest(string DisplayName) : IBackendRequest<DisplayNameResult>;

/// <summary>The name as it was stored.</summary>
public sealed record DisplayNameResult(string DisplayName);

/// <summary>Sets the address of the picture that other players see.</summary>
public sealed record UpdateAvatarUrlRequest(string ImageUrl) : IBackendRequest<EmptyResult>;

/// <summary>Reads a profile; without an id, the player's own.</summary>
public sealed record GetPlayerProfileRequest(string? PlayFabId = null, ProfileConstraints? ProfileConstraints = null)
    : IBackendRequest<PlayerProfileResult>;

/// <summary>The profile that was asked for.</summary>
public sealed record PlayerProfileResult(PlayerProfile PlayerProfile);

/// <summary>Which parts of a profile an answer is to carry.</summary>
public sealed record ProfileConstraints(
    bool ShowDisplayName = false, bool ShowAvatarUrl = false, bool ShowContactEmailAddresses = false, bool ShowLocations = false);

/// <summary>A profile. The parts that were not asked for are null.</summary>
public sealed record PlayerProfile(
    string PlayerId,
    string? DisplayName = null,
    string? AvatarUrl = null,
    List<ContactEmail>? ContactEmailAddresses = null,
    List<PlayerLocation>? Locations = null);

/// <summary>Whether the link in the verification mail has been opened.</summary>
public enum EmailVerificationStatus
{
    Unverified,
    Pending,
    Confirmed,
}

/// <summary>An address at which the account's owner is reached.</summary>
public sealed record ContactEmail(string? EmailAddress = null, EmailVerificationStatus? VerificationStatus = null);

/// <summary>Two-letter codes, as text so that one the client does not know cannot spoil the whole answer.</summary>
public sealed record PlayerLocation(string? ContinentCode = null, string? CountryCode = null);
