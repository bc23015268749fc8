using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bingo.Wire;

/// <summary>The body of one back-end operation, which is named after the type: GetTimeRequest asks for GetTime.</summary>
/// <remarks>A request and its result are also listed in <see cref="BackendJson"/>.</remarks>
public interface IBackendRequest<TResult> where TResult : class;

/// <summary>The result of an operation that has nothing to tell but its success.</summary>
public sealed record EmptyResult
{
    public override string ToString() => "OK";
}

/// <summary>Where requests go and how large they may be.</summary>
public static class BackendProtocol
{
    public const string TicketHeader = "X-Authorization";

    /// <summary>Carries the entity token to the profile service, which takes no session ticket.</summary>
    public const string EntityTokenHeader = "X-EntityToken";

    public const int MostRequestBytes = 256 * 1024;
    public const int MostKeysPerWrite = 10;
    public const int MostDisplayNameLength = 25;

    /// <summary>Whether the operation belongs to the profile service rather than to the client service.</summary>
    public static bool IsProfileService(Type request) => request == typeof(SetProfileLanguageRequest);

    public static string PathOf(Type request) =>
        (IsProfileService(request) ? "/Profile/" : "/Client/") + request.Name[..^"Request".Length];
}

/// <summary>The envelope of every answer: a result in <see cref="Data"/>, or the error fields.</summary>
public sealed record BackendAnswer(
    [property: JsonPropertyName("code")] int Code,
    [property: JsonPropertyName("status")] string Status,
    [property: JsonPropertyName("data")] JsonElement? Data = null,
    [property: JsonPropertyName("error")] string? Error = null,
    [property: JsonPropertyName("errorCode")] int? ErrorCode = null,
    [property: JsonPropertyName("errorMessage")] string? ErrorMessage = null,
    [property: JsonPropertyName("errorDetails")] JsonElement? ErrorDetails = null);
