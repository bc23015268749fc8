/*
 * Dispatches JSON operations posted under two route prefixes to typed handlers. At assembly the
 * Map and MapOpen overloads wrap each handler into one uniform delegate and Add files it under the
 * path of its request type. For a request, Serve calls Answer, which finds the delegate by path,
 * runs it and turns its result or exception into a BackendAnswer. Handlers therefore report an
 * expected failure by throwing a Refusal, and do not touch the response.
 */
using System.Text.Json;
using Bingo.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;

namespace Bingo.Server;

/// <summary>
/// Puts operations on the web: it checks the ticket (the entity token for the profile service), reads the request and
/// wraps the result or the refusal.
/// </summary>
internal sealed class BackendApi
{
    /// <summary>
    /// Keyed by request path and compared exactly, case included. A Dictionary does not support
    /// writes during reads, so add operations before requests are served.
    /// </summary>
    private readonly Dictionary<string, Func<HttpContext, Task<JsonElement>>> _operations = [];
    private readonly Tokens _tokens;
    private readonly Bans _bans;
    private readonly Action<string> _log;

    public BackendApi(IEndpointRouteBuilder routes, Tokens tokens, Bans bans, Action<string> log)
    {
        (_tokens, _bans, _log) = (tokens, bans, log);
        // The routes match any operation name, so an unknown one still reaches Answer and gets a
        // JSON reply in the usual shape.
        routes.MapPost("/Client/{operation}", Serve);
        routes.MapPost("/Profile/{operation}", Serve);
    }

    /// <summary>
    /// Adds an operation that needs a session ticket, or an entity token in the profile service. The handler is given the id
    /// of the player whom it stands for.
    /// </summary>
    public void Map<TRequest, TResult>(Func<string, TRequest, TResult> handle)
        where TRequest : IBackendRequest<TResult> where TResult : class =>
        Map<TRequest, TResult>((player, request, _) => handle(player, request));

    public void Map<TRequest>(Action<string, TRequest> handle) where TRequest : IBackendRequest<EmptyResult> =>
        Map<TRequest>((player, request, _) => handle(player, request));

    /// <summary>As the other, with the address that the request comes from.</summary>
    public void Map<TRequest>(Action<string, TRequest, ClientAddress> handle) where TRequest : IBackendRequest<EmptyResult> =>
        Map<TRequest, EmptyResult>((player, request, from) =>
        {
            handle(player, request, from);
            // An empty result stands in for void, so that these operations share the path of those
            // that return something.
            return new EmptyResult();
        });

    /// <summary>Adds an operation that anybody may call.</summary>
    public void MapOpen<TRequest, TResult>(Func<TRequest, TResult> handle)
        where TRequest : OpenRequest, IBackendRequest<TResult> where TResult : class =>
        MapOpen<TRequest, TResult>((request, _) => handle(request));

    /// <summary>As the other, with the address that the request comes from.</summary>
    public void MapOpen<TRequest, TResult>(Func<TRequest, ClientAddress, TResult> handle)
        where TRequest : OpenRequest, IBackendRequest<TResult> where TResult : class =>
        Add<TRequest, TResult>(async http => handle(await Read<TRequest>(http), ClientAddress.Of(http)));

    /// <summary>As the other, for an operation that may wait, until the client gives up.</summary>
    public void MapOpen<TRequest, TResult>(Func<TRequest, ClientAddress, CancellationToken, Task<TResult>> handle)
        where TRequest : OpenRequest, IBackendRequest<TResult> where TResult : class =>
        Add<TRequest, TResult>(async http => await handle(await Read<TRequest>(http), ClientAddress.Of(http), http.RequestAborted));

    /// <summary>
    /// The other Map overloads end up here. Arguments are evaluated left to right, so the caller is
    /// authenticated before the body is read, and a request without a valid token costs no parsing.
    /// The request type decides which kind of token is asked for.
    /// </summary>
    private void Map<TRequest, TResult>(Func<string, TRequest, ClientAddress, TResult> handle)
        where TRequest : IBackendRequest<TResult> where TResult : class =>
        Add<TRequest, TResult>(async http => handle(
            Authenticate(http, BackendProtocol.IsProfileService(typeof(TRequest))), await Read<TRequest>(http),
            ClientAddress.Of(http)));

    private static async Task<TRequest> Read<TRequest>(HttpContext http)
    {
        // Has to precede the first read of the body, after which the limit can no longer change.
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = BackendProtocol.MostRequestBytes;
        try
        {
            // A body that is the JSON literal null deserializes to null without an error; throwing
            // here sends it down the same way as malformed JSON.
            return await JsonSerializer.DeserializeAsync(http.Request.Body, BackendJson.For<TRequest>(), http.RequestAborted)
                ?? throw new JsonException();
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            // Covers a body over the limit too, which the server reports as an IOException.
            // Cancellation is not caught and passes on.
            throw new Refusal(BackendErrorCode.InvalidParams, "The request is malformed or too large");
        }
    }

    /// <summary>As the service answers an address that it does not know. No published error number fits.</summary>
    private static BackendAnswer NotFound { get; } =
        new(StatusCodes.Status404NotFound, "NotFound", Error: "NotFound", ErrorMessage: "There is no such operation");

    /// <summary>
    /// Gives a refusal both its HTTP status and its own code. FailedLoginAttemptRateLimitExceeded,
    /// for example, becomes 429 "TooManyRequests" with the enum's name and number beside it. Codes
    /// not listed, such as InvalidParams, become 400, so a new code that needs another status must
    /// be added to the switch.
    /// </summary>
    private static BackendAnswer Failure(BackendErrorCode error, string message)
    {
        var (code, status) = error switch
        {
            BackendErrorCode.NotAuthenticated => (StatusCodes.Status401Unauthorized, "Unauthorized"),
            BackendErrorCode.InternalServerError => (StatusCodes.Status500InternalServerError, "InternalServerError"),
            BackendErrorCode.APIClientRequestRateLimitExceeded or BackendErrorCode.FailedLoginAttemptRateLimitExceeded
                => (StatusCodes.Status429TooManyRequests, "TooManyRequests"),
            _ => (StatusCodes.Status400BadRequest, "BadRequest"),
        };
        return new BackendAnswer(code, status, Error: error.ToString(), ErrorCode: (int)error, ErrorMessage: message);
    }

    /// <summary>
    /// Turning the result into a JsonElement lets handlers of different result types share one
    /// dictionary and one answer type. Adding a second handler for the same path throws, so a
    /// duplicate shows at assembly rather than in a request.
    /// </summary>
    private void Add<TRequest, TResult>(Func<HttpContext, Task<TResult>> handle) =>
        _operations.Add(
            BackendProtocol.PathOf(typeof(TRequest)),
            async http => JsonSerializer.SerializeToElement(await handle(http), BackendJson.For<TResult>()));

    private string Authenticate(HttpContext http, bool byEntityToken)
    {
        // The purpose is part of the lookup, so a session ticket is looked up only as a session
        // ticket and does not stand in for an entity token.
        var (purpose, header, name) = byEntityToken
            ? (TokenPurpose.Entity, BackendProtocol.EntityTokenHeader, "entity token")
            : (TokenPurpose.Session, BackendProtocol.TicketHeader, "session ticket");
        var player = _tokens.Holder(purpose, http.Request.Headers[header].ToString())
            ?? throw new Refusal(BackendErrorCode.NotAuthenticated, $"A valid {name} is needed");
        // Asked on each authenticated request, not just at sign-in, so a ban also stops a player
        // whose ticket is still valid.
        _bans.RefuseIfBanned(player);
        return player;
    }

    /// <summary>
    /// The status inside the JSON body is also set as the HTTP status, so the two agree.
    /// </summary>
    private async Task Serve(HttpContext http)
    {
        var answer = await Answer(http);
        http.Response.StatusCode = answer.Code;
        await http.Response.WriteAsJsonAsync(answer, BackendJson.Default.BackendAnswer);
    }

    private async Task<BackendAnswer> Answer(HttpContext http)
    {
        if (!_operations.TryGetValue(http.Request.Path.Value ?? "", out var operation))
            return NotFound;
        try
        {
            return new BackendAnswer(StatusCodes.Status200OK, "OK", await operation(http));
        }
        catch (Refusal refusal)
        {
            // The refusal's message goes to the client word for word, so write such messages for
            // players to read.
            return Failure(refusal.Code, refusal.Message);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // The log gets the whole exception, the client only a general sentence. A cancelled
            // operation is left out by the filter and propagates, so it is neither logged here nor
            // answered as a server error.
            _log($"{http.Request.Path} failed: {error}");
            return Failure(BackendErrorCode.InternalServerError, "The server could not do that");
        }
    }
}
