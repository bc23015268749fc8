namespace Bingo.Platform;

/// <summary>
/// The proof of a login with the permissions that were granted. Not a record, so that it never prints its secret.
/// </summary>
public sealed class AccessToken(string text, IReadOnlyList<string> permissions)
{
    public string Text => text;
    public IReadOnlyList<string> Permissions => permissions;
}

/// <summary>The answer to a Graph request: an error, a cancellation, a JSON text or a picture.</summary>
public sealed record GraphResult
{
    public string? Error { get; init; }
    public bool Cancelled { get; init; }
    public string RawResult { get; init; } = "";
    public Picture? Picture { get; init; }
}

/// <summary>The social network's client. It answers on the loop, never inside the call.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    AccessToken? CurrentAccessToken { get; }

    /// <param name="gameShown">Told false while the network's own interface hides the game, and true afterwards.</param>
    void Initialize(Action done, Action<bool> gameShown);

    void ActivateApp();

    /// <summary>Answers the address of the link that the game was installed from, if any.</summary>
    void FetchDeferredAppLink(Action<string?> done);

    /// <param name="done"><see cref="IsLoggedIn"/> tells the outcome.</param>
    void LogIn(IReadOnlyList<string> readPermissions, Action done);

    /// <param name="done"><see cref="IsLoggedIn"/> tells the outcome.</param>
    void RefreshAccessToken(Action done);

    void Get(string query, Action<GraphResult> done);

    void LogOut();
}
