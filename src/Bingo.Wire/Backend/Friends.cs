namespace Bingo.Wire;

/// <summary>Lists the player's friends, with the parts of their profiles that are asked for.</summary>
public sealed record GetFriendsListRequest(
    bool IncludeFacebookFriends = false, bool IncludeSteamFriends = false, ProfileConstraints? ProfileConstraints = null)
    : IBackendRequest<FriendsResult>;

/// <summary>The player's friends list.</summary>
public sealed record FriendsResult(List<FriendRecord>? Friends = null)
{
    public override string ToString() => $"Friends: {Friends?.Count ?? 0}";
}

/// <summary>One entry of a player's friends list.</summary>
public sealed record FriendRecord(
    string FriendPlayFabId, string? TitleDisplayName = null, SocialInfo? FacebookInfo = null, PlayerProfile? Profile = null);

/// <summary>What the social network tells about a friend.</summary>
public sealed record SocialInfo(string? FullName = null);

/// <summary>Puts another player on the player's friends list.</summary>
public sealed record AddFriendRequest(string FriendPlayFabId) : IBackendRequest<EmptyResult>;

/// <summary>Takes a player off the player's friends list.</summary>
public sealed record RemoveFriendRequest(string FriendPlayFabId) : IBackendRequest<EmptyResult>;

/// <summary>Files a complaint about another player.</summary>
public sealed record ReportPlayerRequest(string ReporteeId, string? Comment = null) : IBackendRequest<EmptyResult>;
