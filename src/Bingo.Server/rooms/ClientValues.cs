using System.Text.Json;
using Bingo.Wire;

namespace Bingo.Server;

/// <summary>Reads what a client sent, refusing counts and lengths that no real game sends.</summary>
internal static class ClientValues
{
    public const int MaxIdLength = 128;
    public const int MaxLevel = 100_000;

    public static int Between(this JsonElement value, int min, int max)
    {
        var number = value.AsInt();
        EventRefusal.Unless(number >= min && number <= max, "Number out of range");
        return number;
    }

    /// <summary>Null reads as the empty text.</summary>
    public static string TextUpTo(this JsonElement value, int maxLength)
    {
        var text = value.AsText() ?? "";
        EventRefusal.Unless(text.Length <= maxLength, "Text too long");
        return text;
    }
}
