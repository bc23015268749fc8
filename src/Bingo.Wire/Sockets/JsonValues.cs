/*
 * Turns the elements of a packet's JSON into plain C# values, with each reader passing through one
 * kind check, so that callers have a single exception type to catch.
 */
using System.Text.Json;

namespace Bingo.Wire;

/// <summary>
/// Reads the arguments of socket events. A missing key or a value of another type is a <see cref="JsonException"/>.
/// </summary>
public static class JsonValues
{
    public static JsonElement Field(this JsonElement record, string key) =>
        record.Optional(key) ?? throw new JsonException($"The key \"{key}\" is missing.");

    /// <summary>
    /// Null only when the key is absent; a key holding JSON null gives an element of kind Null.
    /// </summary>
    public static JsonElement? Optional(this JsonElement record, string key) =>
        record.Expect(JsonValueKind.Object).TryGetProperty(key, out var value) ? value : null;

    /// <summary>Any JSON number, truncated toward zero.</summary>
    public static int AsInt(this JsonElement value) =>
        value.Expect(JsonValueKind.Number).TryGetDouble(out var number)
            ? (int)number
            : throw new JsonException("The number is too large.");

    /// <summary>
    /// True is tested first because Expect accepts one kind only.
    /// </summary>
    public static bool AsFlag(this JsonElement value) =>
        value.ValueKind == JsonValueKind.True || value.Expect(JsonValueKind.False).GetBoolean();

    public static string? AsText(this JsonElement value)
    {
        try
        {
            return value.ValueKind == JsonValueKind.Null ? null : value.Expect(JsonValueKind.String).GetString();
        }
        catch (InvalidOperationException halfACharacter)
        {
            throw new JsonException("The text is not valid Unicode.", halfACharacter);
        }
    }

    /// <summary>
    /// Not an iterator, so a wrong kind throws here and not at the first loop step.
    /// </summary>
    public static IEnumerable<JsonElement> AsList(this JsonElement value) => value.Expect(JsonValueKind.Array).EnumerateArray();

    private static JsonElement Expect(this JsonElement value, JsonValueKind kind) =>
        value.ValueKind == kind ? value : throw new JsonException($"Expected {kind} but found {value.ValueKind}.");
}
