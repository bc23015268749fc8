using System.Text.Json;
using System.Text.Json.Nodes;

namespace Bingo.Tests;

/// <summary>Spoils sound JSON in the ways that a broken or hostile peer might. The same seed spoils it the same way.</summary>
internal sealed class Mutator(int seed)
{
    /// <summary>Stands for half a surrogate pair, which the JSON writer would refuse.</summary>
    private const string HalfACharacter = "HALF-A-CHARACTER";

    private static readonly IReadOnlyList<string> Numbers =
        ["0", "-1", "1", "2", "7", "91", "256", "0.5", "-1000000", "1000000", "2147483647", "-2147483648", "1e30", "1e999"];

    private static readonly IReadOnlyList<string> Texts =
    [
        "\"\"", "\" \"", "\"-1\"", "\"2147483647\"", "\"{0}{9}{\"", "\"a\\nb\\u0000\"", "\"../../x\"", "\"||\"", "\"🎉\"",
        "\"9999-12-31T23:59:59Z\"", "\"0001-01-01T00:00:00Z\"", $"\"{HalfACharacter}\"", $"\"{new string('w', 5000)}\"",
    ];

    private static readonly IReadOnlyList<string> Others =
        ["null", "true", "false", "[]", "[null]", "[[]]", "{}", "[{}]", "3", "\"x\""];

    private readonly Random _random = new(seed);

    /// <summary>Runs one case, so that its failure says which input it was.</summary>
    public static void Try(string input, Action check)
    {
        try
        {
            check();
        }
        catch (Exception error)
        {
            throw new InvalidOperationException($"With {input}", error);
        }
    }

    /// <summary>The places that the last call of <see cref="Spoil"/> changed.</summary>
    public string Changes { get; private set; } = "";

    public T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    public bool OneIn(int chances) => _random.Next(chances) == 0;

    /// <summary>Still JSON, with a value or a few replaced, removed or repeated.</summary>
    public string Spoil(string json)
    {
        Changes = "";
        var root = JsonNode.Parse(json)!;
        do
            Change(root);
        while (OneIn(3));
        return root.ToJsonString().Replace(HalfACharacter, "\\ud83c", StringComparison.Ordinal);
    }

    /// <summary>Cut short, or with a few bytes overwritten.</summary>
    public byte[] Garble(byte[] sound)
    {
        if (OneIn(3))
            return sound[.._random.Next(sound.Length)];
        var bytes = sound.ToArray();
        for (var changes = _random.Next(1, 4); changes > 0; changes--)
            bytes[_random.Next(bytes.Length)] = (byte)_random.Next(OneIn(4) ? 256 : 128);
        return bytes;
    }

    // Walking down from the top gives a lone setting as fair a chance as a long table.
    private void Change(JsonNode parent)
    {
        var count = (parent as JsonArray)?.Count ?? parent.AsObject().Count;
        if (count == 0)
            return;
        var index = _random.Next(count);
        var child = parent[index];
        if (child is JsonArray or JsonObject && !OneIn(10))
        {
            Change(child);
            return;
        }

        Changes += $" {child?.GetPath()}=";
        if (OneIn(8))
        {
            (parent as JsonArray)?.RemoveAt(index);
            (parent as JsonObject)?.RemoveAt(index);
        }
        else if (parent is JsonArray list && OneIn(4))
        {
            list.Add(child?.DeepClone());
        }
        else
        {
            parent[index] = Replacement(child);
        }
    }

    // Mostly of the right type, since a wrong one is turned away at the door.
    private JsonNode? Replacement(JsonNode? old)
    {
        var kind = OneIn(5) ? null : old?.GetValueKind();
        if (kind == JsonValueKind.String && (string)old! is ['{', '"', ..] nested)
        {
            var inner = JsonNode.Parse(nested)!;
            Change(inner);
            return inner.ToJsonString();
        }
        var json = Pick(kind switch { JsonValueKind.Number => Numbers, JsonValueKind.String => Texts, _ => Others });
        Changes += json[..Math.Min(json.Length, 30)];
        return JsonNode.Parse(json);
    }
}
