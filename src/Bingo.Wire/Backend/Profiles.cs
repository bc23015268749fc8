namespace Bingo.Wire;

public sealed record SetProfileLanguageRequest(string Language) : IBackendRequest<EmptyResult>;

/// <summary>Sets the contact address and has a verification mail sent to it.</summary>
public sealed record AddOrUpdateContactEmailRequest(string EmailAddress) : IBackendRequest<EmptyResult>;

public sealed record UpdateUserTitleDisplayNameRequest(string DisplayName) : IBackendRequest<DisplayNameResult>;

public sealed record DisplayNameResult(string DisplayName);

public sealed record UpdateAvatarUrlRequest(string ImageUrl) : IBackendRequest<EmptyResult>;

public sealed record GetPlayerProfileRequest(string? PlayFabId = null, ProfileConstraints? ProfileConstraints = null)
    : IBackendRequest<PlayerProfileResult>;

public sealed record PlayerProfileResult(PlayerProfile PlayerProfile);

/// <summary>Which parts of a profile an answer is to carry.</summary>
public sealed record ProfileConstraints(
    bool ShowDisplayName = false, bool ShowAvatarUrl = false, bool ShowContactEmailAddresses = false, bool ShowLocations = false);

public sealed record PlayerProfile(
    string PlayerId,
    string? DisplayName = null,
    string? AvatarUrl = null,
    List<ContactEmail>? ContactEmailAddresses = null,
    List<PlayerLocation>? Locations = null);

public enum EmailVerificationStatus
{
    Unverified,
    Pending,
    Confirmed,
}

public sealed record ContactEmail(string? EmailAddress = null, EmailVerificationStatus? VerificationStatus = null);

/// <summary>Two-letter codes, as text so that one the client does not know cannot spoil the whole answer.</summary>
public sealed record PlayerLocation(string? ContinentCode = null, string? CountryCode = null);
