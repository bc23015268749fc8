namespace Bingo.Wire;

public sealed record GetFriendsListRequest(
    bool IncludeFacebookFriends = false, bool IncludeSteamFriends = false, ProfileConstraints? ProfileConstraints = null)
    : IBackendRequest<FriendsResult>;

public sealed record FriendsResult(List<FriendRecord>? Friends = null)
{
    public override string ToString() => $"Friends: {Friends?.Count ?? 0}";
}

/// <summary>One entry of a player's friends list.</summary>
public sealed record FriendRecord(
    string FriendPlayFabId, string? TitleDisplayName = null, SocialInfo? FacebookInfo = null, PlayerProfile? Profile = null);

/// <summary>What the social network tells about a friend.</summary>
public sealed record SocialInfo(string? FullName = null);

public sealed record AddFriendRequest(string FriendPlayFabId) : IBackendRequest<EmptyResult>;

public sealed record RemoveFriendRequest(string FriendPlayFabId) : IBackendRequest<EmptyResult>;

public sealed record ReportPlayerRequest(string ReporteeId, string? Comment = null) : IBackendRequest<EmptyResult>;
