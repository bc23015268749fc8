using System.Text.Json;

namespace Bingo.Game;

/// <summary>Base of the two configuration documents. Their members are spelled as the JSON keys are.</summary>
public abstract class Info<T> where T : Info<T>
{
    private static readonly JsonSerializerOptions Mapping = new() { RespectNullableAnnotations = true };

    /// <summary>Parses a document. An unknown key is ignored and an absent one keeps its default.</summary>
    /// <exception cref="JsonException">The text does not parse or lacks a required member. The message names the
    /// field.</exception>
    public static T LoadFromJson(string text) =>
        JsonSerializer.Deserialize<T>(text, Mapping) ?? throw new JsonException("The document is null.");
}
