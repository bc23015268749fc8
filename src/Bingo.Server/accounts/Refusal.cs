using Bingo.Wire;

namespace Bingo.Server;

/// <summary>Thrown by an operation to give the error answer. The caller sees the message, so it holds no secret.</summary>
internal sealed class Refusal(BackendErrorCode code, string message) : Exception(message)
{
    public BackendErrorCode Code => code;

    /// <summary>Refuses the request as invalid unless the condition holds.</summary>
    public static void Unless(bool valid, string message)
    {
        if (!valid)
            throw new Refusal(BackendErrorCode.InvalidParams, message);
    }

    public static void UnlessLength(string? text, int least, int most, string field) =>
        Unless(
            text is not null && text.Length >= least && text.Length <= most, $"{field} must have {least} to {most} characters");

    /// <summary>Refuses a request that names a player other than the caller.</summary>
    public static void UnlessOwn(string? requested, string player)
    {
        if (requested is not null && requested != player)
            throw new Refusal(BackendErrorCode.NotAuthorized, "A player can only read their own data");
    }
}
