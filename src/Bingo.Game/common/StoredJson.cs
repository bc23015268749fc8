using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bingo.Game;

/// <summary>How JSON stored in the back end spells fields, dates, numbers and enumerations.</summary>
internal static class StoredJson
{
    public static JsonSerializerOptions CreateOptions() => new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter(), new Dates(), new WholeNumbers(), new NoGrid() },
    };

    /// <summary>The clock value travels unchanged both ways; the closing Z never converts it.</summary>
    private sealed class Dates : JsonConverter<DateTime>
    {
        // A run of F also matches a shorter fraction, or none.
        private readonly string[] _accepted =
        [
            "yyyy-MM-ddTHH:mm:ss.FFFFFFZ", "yyyy-MM-dd HH:mm:ssZ", "yyyy-MM-dd HH:mm:ss.FFFFFF", "yyyy-MM-dd HH:mm.ss.FFFF",
        ];

        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            DateTime.ParseExact(
                reader.GetString() ?? "", _accepted, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString("yyyy-MM-ddTHH:mm:ss.FFF'Z'", CultureInfo.InvariantCulture));
    }

    /// <summary>Takes 3.0 for 3, as other writers of this text may give it.</summary>
    private sealed class WholeNumbers : JsonConverter<int>
    {
        public override int Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Math.Round(reader.GetDouble()) is >= int.MinValue and <= int.MaxValue and var number
                ? (int)number
                : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value);
    }

    /// <summary>The player's grid of collected items has a key of its own, so its member is always null.</summary>
    private sealed class NoGrid : JsonConverter<bool[,]>
    {
        public override bool[,]? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            reader.Skip();
            return null;
        }

        public override void Write(Utf8JsonWriter writer, bool[,] value, JsonSerializerOptions options) =>
            writer.WriteNullValue();
    }
}
