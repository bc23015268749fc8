using System.Net.Http.Headers;
using System.Text.Json;
using System.Text.Unicode;
using Bingo.Wire;

namespace Bingo.Platform;

/// <summary>Speaks to the back end with one JSON POST per operation.</summary>
public sealed class HttpBackend(string server) : IBackend
{
    private const int MostAnswerBytes = 4 << 20;

    private string? _ticket;
    private string? _entityToken;
    private Task _lastRequest = Task.CompletedTask;

    public string? TitleId { get; set; }

    /// <summary>How long a request may take, its wait for the earlier ones included.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>
    /// How long a request that has gone out is given to end, whatever its caller was told. The next request waits for it,
    /// because the server may still carry it out after its caller's time-out.
    /// </summary>
    public TimeSpan AnswerLimit { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>The session's ticket, unless the address is on another server than the one that issued it.</summary>
    public string? TicketFor(string address) =>
        address.StartsWith(server + "/", StringComparison.OrdinalIgnoreCase) ? _ticket : null;

    public void ForgetAllCredentials() => (_ticket, _entityToken) = (null, null);

    public void Send<TResult>(IBackendRequest<TResult> request, Action<TResult> done, Action<BackendError> failed)
        where TResult : class
    {
        var client = Http.Client;
        (string Header, string? Value)? credential = request is OpenRequest ? null
            : BackendProtocol.IsProfileService(request.GetType()) ? (BackendProtocol.EntityTokenHeader, _entityToken)
            : (BackendProtocol.TicketHeader, _ticket);
        object body = request is OpenRequest open ? open with { TitleId = TitleId } : request;

        // One at a time, time-outs included: saves and statistics carry totals, so an older one must not overtake a newer one.
        var earlier = _lastRequest;
        var ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _lastRequest = ended.Task;
        // A login too, for a save refused at the exit is sent again once the session has been opened again.
        var holdsExit = request is UpdateUserDataRequest or UpdatePlayerStatisticsRequest or IBackendRequest<LoginResult>;
        App.Current.InBackground(Exchange, Report, holdsExit);

        async Task<(TResult? Result, BackendError? Error)> Exchange(CancellationToken ending)
        {
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(ending);
            deadline.CancelAfter(Patience);
            var answer = Task.FromResult<(TResult?, BackendError?)>(default);
            try
            {
                await earlier.WaitAsync(deadline.Token);
                answer = Answer<TResult>(client, body, credential, ending);
                return await answer.WaitAsync(deadline.Token);
            }
            catch (OperationCanceledException error)
            {
                // The caller is told now; one that never went out needs no answer, but keeps its place in the queue.
                return (null, Describe(error));
            }
            finally
            {
                _ = Task.WhenAll(earlier, answer).ContinueWith(_ => ended.SetResult(), TaskScheduler.Default);
            }
        }

        void Report((TResult? Result, BackendError? Error) outcome)
        {
            if (outcome.Result is ISessionResult session)
                (_ticket, _entityToken) = (session.SessionTicket, session.EntityToken?.EntityToken);
            if (outcome.Result is { } result)
                done(result);
            else
                failed(outcome.Error!);
        }
    }

    private async Task<(TResult?, BackendError?)> Answer<TResult>(
        HttpClient client, object body, (string Header, string? Value)? credential, CancellationToken ending)
        where TResult : class
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(ending);
        limit.CancelAfter(AnswerLimit);
        try
        {
            return Read<TResult>(await Post(client, body, credential, limit.Token));
        }
        catch (Exception error)
        {
            // Whatever went wrong, the caller is owed its callback.
            return (null, Describe(error));
        }
    }

    private static (TResult?, BackendError?) Read<TResult>(byte[] bytes) where TResult : class =>
        (Utf8.IsValid(bytes) ? JsonSerializer.Deserialize(bytes, BackendJson.Default.BackendAnswer) : null) switch
        {
            { ErrorCode: { } code } answer => (null, new BackendError(
                (BackendErrorCode)code, answer.ErrorMessage ?? "", answer.ErrorDetails?.GetRawText() ?? "", answer.Error)),
            { Code: 200, Data: { } data } when !HasNullEntry(data) && data.Deserialize(BackendJson.For<TResult>())
                is { } result and not (ISessionResult { PlayFabId: "" } or ISessionResult { SessionTicket: "" })
                => (result, null),
            _ => throw new JsonException("The answer holds neither a result nor an error"),
        };

    /// <summary>The serializer keeps null out of fields, but not out of lists.</summary>
    private static bool HasNullEntry(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Array => value.EnumerateArray().Any(entry => entry.ValueKind == JsonValueKind.Null || HasNullEntry(entry)),
        JsonValueKind.Object => value.EnumerateObject().Any(member => HasNullEntry(member.Value)),
        _ => false,
    };

    private static BackendError Describe(Exception error) => error switch
    {
        JsonException => new BackendError(BackendErrorCode.MalformedAnswer, error.Message),
        OperationCanceledException => new BackendError(BackendErrorCode.ConnectionError, "Request timeout"),
        _ => new BackendError(BackendErrorCode.ConnectionError, error.Message),
    };

    private async Task<byte[]> Post(
        HttpClient client, object body, (string Header, string? Value)? credential, CancellationToken deadline)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, server + BackendProtocol.PathOf(body.GetType()));
        message.Content = new ByteArrayContent(JsonSerializer.SerializeToUtf8Bytes(body, body.GetType(), BackendJson.Default));
        message.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        if (credential is (var header, { } value))
            message.Headers.Add(header, value);

        using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline);
        await response.Content.LoadIntoBufferAsync(MostAnswerBytes, deadline);
        return await response.Content.ReadAsByteArrayAsync(deadline);
    }
}
