using Bingo.Wire;

namespace Bingo.Harness;

/// <summary>
/// Sits between a game and its back-end client, to record the requests and to answer some in the server's place.
/// </summary>
public sealed class BackendTap : IBackend
{
    private readonly IBackend _client;
    private readonly List<object> _requests = [];

    public BackendTap(TestGame game)
    {
        game.Enter();
        _client = App.Service<IBackend>();
        game.App.Provide<IBackend>(this);
    }

    public static BackendError Outage { get; } = new(BackendErrorCode.ConnectionError, "The network is down");

    /// <summary>Gives a request's result or <see cref="BackendError"/>, or null to let it through to the server.</summary>
    public Func<object, object?> Intercept { get; set; } = _ => null;

    public string? TitleId { get => _client.TitleId; set => _client.TitleId = value; }

    /// <summary>The requests of one kind since this was last asked for that kind.</summary>
    public List<T> Take<T>()
    {
        var taken = _requests.OfType<T>().ToList();
        _requests.RemoveAll(request => request is T);
        return taken;
    }

    public void Send<TResult>(IBackendRequest<TResult> request, Action<TResult> done, Action<BackendError> failed)
        where TResult : class
    {
        _requests.Add(request);
        if (Intercept(request) is not { } answer)
            _client.Send(request, done, failed);
        else if (answer is BackendError error)
            App.Current.InBackground(_ => Task.FromResult(error), failed);
        else
            App.Current.InBackground(_ => Task.FromResult((TResult)answer), done);
    }

    public void ForgetAllCredentials() => _client.ForgetAllCredentials();
}
