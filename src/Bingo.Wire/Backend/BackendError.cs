namespace Bingo.Wire;

/// <summary>The "errorCode" of a failed request: the service's published numbers, and three of the client's own.</summary>
public enum BackendErrorCode
{
    // Found by the client: whether the server did the work is not known.
    ConnectionError = 1,
    MalformedAnswer = 2,
    SessionEnded = 3,

    InvalidParams = 1000,
    AccountNotFound = 1001,
    AccountBanned = 1002,
    EmailAddressNotAvailable = 1006,
    InvalidReceipt = 1021,
    ReceiptAlreadyUsed = 1022,
    NameNotAvailable = 1058,
    NotAuthenticated = 1074,
    NotAuthorized = 1089,
    InternalServerError = 1110,
    InvalidEmailOrPassword = 1142,

    /// <summary>The client has done this too often lately; it may try again later.</summary>
    APIClientRequestRateLimitExceeded = 1199,

    /// <summary>The account has seen too many wrong passwords lately, and takes none for a while.</summary>
    FailedLoginAttemptRateLimitExceeded = 1356,
}

/// <summary>Why a request has no result.</summary>
/// <param name="ErrorDetails">The answer's "errorDetails" as JSON text, what the server adds by subject; empty without.</param>
/// <param name="ErrorName">The answer's "error", the service's name for the number.</param>
public sealed record BackendError(
    BackendErrorCode Error, string ErrorMessage, string ErrorDetails = "", string? ErrorName = null)
{
    /// <summary>The number's name: the client names only the errors that it acts on, the service names them all.</summary>
    public string CodeName => Enum.IsDefined(Error) || string.IsNullOrEmpty(ErrorName) ? Error.ToString() : ErrorName;

    public override string ToString() => $"{CodeName} {ErrorMessage}";
}
