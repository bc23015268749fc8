namespace Bingo.Wire;

/// <summary>The "errorCode" of a failed request.</summary>
public enum BackendErrorCode
{
    // Found by the client: whether the server did the work is not known.
    ConnectionError = 1,
    MalformedAnswer = 2,
    SessionEnded = 3,

    InvalidParams = 1000,
    AccountNotFound = 1001,
    AccountBanned = 1002,
    InvalidEmailOrPassword = 1142,

    InternalServerError = 2000,
    NotAuthenticated = 2001,
    NotAuthorized = 2002,
    UnknownOperation = 2003,
    EmailAddressNotAvailable = 2004,
    NameNotAvailable = 2005,
    InvalidReceipt = 2010,
    ReceiptAlreadyUsed = 2011,
}

/// <summary>Why a request has no result.</summary>
public sealed record BackendError(BackendErrorCode Error, string ErrorMessage)
{
    public override string ToString() => $"{Error} {ErrorMessage}";
}
