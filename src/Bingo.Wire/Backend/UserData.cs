using System.Text.Json;

namespace Bingo.Wire;

/// <summary>Asks for the server's clock, which rewards and deals go by.</summary>
public sealed record GetTimeRequest : IBackendRequest<TimeResult>;

/// <summary>The server's time as it answered.</summary>
public sealed record TimeResult(DateTimeOffset Time);

/// <summary>Calls one of the server's functions by name.</summary>
public sealed record ExecuteCloudScriptRequest(string FunctionName, Dictionary<string, JsonElement>? FunctionParameter = null)
    : IBackendRequest<CloudScriptResult>
{
    /// <summary>Answers the UTC time as "year", "month", "day", "hour", "minute" and "second".</summary>
    public const string GetServerTime = "GetServerTime";
}

/// <summary>What the function returned.</summary>
public sealed record CloudScriptResult(JsonElement? FunctionResult = null);

/// <summary>Writes some keys of the stored copy of the player's record.</summary>
/// <param name="Data">A key without a value is removed.</param>
public sealed record UpdateUserDataRequest(Dictionary<string, string?> Data) : IBackendRequest<EmptyResult>;

/// <summary>Reads the stored copy of a player's record.</summary>
public sealed record GetUserDataRequest(string? PlayFabId = null) : IBackendRequest<UserDataResult>;

/// <summary>The stored record, key by key.</summary>
public sealed record UserDataResult(Dictionary<string, UserDataRecord>? Data = null);

/// <summary>What is stored under one key of a player's data.</summary>
public sealed record UserDataRecord(string? Value = null);
