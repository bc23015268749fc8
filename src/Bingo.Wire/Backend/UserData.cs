using System.Text.Json;

namespace Bingo.Wire;

public sealed record GetTimeRequest : IBackendRequest<TimeResult>;

public sealed record TimeResult(DateTimeOffset Time);

public sealed record ExecuteCloudScriptRequest(string FunctionName, Dictionary<string, JsonElement>? FunctionParameter = null)
    : IBackendRequest<CloudScriptResult>
{
    /// <summary>Answers the UTC time as "year", "month", "day", "hour", "minute" and "second".</summary>
    public const string GetServerTime = "GetServerTime";
}

public sealed record CloudScriptResult(JsonElement? FunctionResult = null);

/// <param name="Data">A key without a value is removed.</param>
public sealed record UpdateUserDataRequest(Dictionary<string, string?> Data) : IBackendRequest<EmptyResult>;

public sealed record GetUserDataRequest(string? PlayFabId = null) : IBackendRequest<UserDataResult>;

public sealed record UserDataResult(Dictionary<string, UserDataRecord>? Data = null);

/// <summary>What is stored under one key of a player's data.</summary>
public sealed record UserDataRecord(string? Value = null);
