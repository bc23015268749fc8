using Bingo.Wire;

namespace Bingo.Platform;

/// <summary>
/// The client of the back end. It keeps the session of the last login or registration: its ticket, and its entity token
/// for the profile service.
/// </summary>
public interface IBackend
{
    /// <summary>Names the game in the requests that open a session.</summary>
    string? TitleId { get; set; }

    /// <summary>
    /// Exactly one of the two callbacks runs, later, on the loop. Requests reach the server in the order of the calls, each
    /// once the earlier ones have ended (a time-out ends only the wait of the caller), and under the session that was open at
    /// its call.
    /// </summary>
    void Send<TResult>(IBackendRequest<TResult> request, Action<TResult> done, Action<BackendError> failed) where TResult : class;

    void ForgetAllCredentials();
}
