/*
 * Converts a Player to and from the string entries of an account. Writing gives the changeable
 * values their own keys and serializes a copy without them as JSON. Reading starts from that JSON
 * and lays the separate keys over it; without the JSON key it falls back to the older layout,
 * where reflection matches keys to field names. Both ways of reading share the step for
 * collections and rewarded actions, which takes the number of rooms from the game document, so
 * InfoController must have loaded that first.
 */
using System.Globalization;
using System.Text.Json;
using Bingo.Wire;
using UserData = System.Collections.Generic.IReadOnlyDictionary<string, Bingo.Wire.UserDataRecord>;

namespace Bingo.Game;

// The record as the back end keeps it: what changes often has a key of its own, and the rest is JSON under "player".
public sealed partial class Player
{
    private const string EnergyKey = "EN";
    private const string KeysKey = "KE";
    private const string LeaderboardsKey = "RL";
    private const string JsonKey = "player";
    private const char Bar = '|';

    // Spelled out, because newer culture data puts a narrow no-break space before AM and PM.
    private const string UpdatedPattern = "M/d/yyyy h:mm:ss tt";

    /// <summary>
    /// Lists are written with a bar after each piece, so leaderboards of 3 and 0 become "3|0|". A
    /// null list becomes an empty string, and the date keeps whole seconds only.
    /// </summary>
    public Dictionary<string, string> ToDictionaryJSON() => new()
    {
        [nameof(coins)] = Digits(coins),
        [nameof(tickets)] = Digits(tickets),
        [EnergyKey] = Digits(energy),
        [KeysKey] = Digits(keys),
        [nameof(totalGames)] = Digits(totalGames),
        [nameof(collectedItems)] = WithBars(collectedItems?.Cast<bool>().Select(found => found.ToString())),
        [nameof(rewardedActions)] = WithBars(rewardedActions?.Select(action => $"{action.Key}:{action.Value}")),
        [LeaderboardsKey] = WithBars(roomLeaderboards?.Select(Digits)),
        [nameof(updated)] = updated.ToString(UpdatedPattern, CultureInfo.InvariantCulture),
        [JsonKey] = JsonSerializer.Serialize(WithoutOwnKeys(), UtilsBingo.GetSerializer()),
    };

    /// <summary>Reads an account's data in either layout; null when there is none.</summary>
    /// <exception cref="FormatException">A number, a flag or the JSON is malformed.</exception>
    public static Player? ToObjectJSON(UserData? data)
    {
        if (data is null || !data.TryGetValue(JsonKey, out var json))
            return ToObject(data);

        // A missing value is passed on as empty text, which is not valid JSON and so ends in a
        // FormatException.
        var player = FromJson(json?.Value ?? "");
        ReadInteger(nameof(coins), ref player.coins);
        ReadInteger(nameof(tickets), ref player.tickets);
        ReadInteger(EnergyKey, ref player.energy);
        ReadInteger(KeysKey, ref player.keys);
        ReadInteger(nameof(totalGames), ref player.totalGames);
        player.ReadCollectionsAndObjectives(data);
        // The closing bar leaves an empty piece at the end: "3|0|" splits into "3", "0" and "".
        // Without dropping it, the list would gain a zero each time it is saved and read.
        if (data.TryGetValue(LeaderboardsKey, out var counters))
            player.roomLeaderboards = [.. Pieces(counters).SkipLast(1).Select(IntegerOrZero)];
        if (data.TryGetValue(nameof(updated), out var date))
            player.updated = UtilsBingo.Parse2DataTime(date?.Value);
        return player.WithRequiredTexts();

        // An absent key leaves what the JSON gave; a key that is there must hold an integer, or
        // the whole read fails.
        void ReadInteger(string key, ref int field)
        {
            if (data.TryGetValue(key, out var text))
                field = Integer(text?.Value);
        }
    }

    /// <summary>Reads the older layout, which has one key per field; null when there is no data.</summary>
    /// <exception cref="FormatException">A number or a flag is malformed.</exception>
    public static Player? ToObject(UserData? data)
    {
        if (data is null || data.Count == 0)
            return null;

        var player = new Player();
        foreach (var field in typeof(Player).GetFields().Where(field => !field.IsStatic))
        {
            var isSkipped = field.Name is nameof(fbName) || (field.Name is nameof(playerId) && PlayerController.IAmAnAdmin);
            // ParseField gives null for a null string and for types it does not handle, and the
            // field then keeps its initial value. Here energy and keys go by their full field
            // names, not by the short keys of the newer layout.
            if (!isSkipped && data.TryGetValue(field.Name, out var text) && ParseField(field.FieldType, text?.Value) is { } value)
                field.SetValue(player, value);
        }
        player.ReadCollectionsAndObjectives(data);
        return player;
    }

    /// <summary>
    /// An unreadable piece becomes 0 instead of being left out, so the others keep their positions:
    /// "4,x,7" gives 4, 0, 7.
    /// </summary>
    public static int[] String2IntArray(string? text) =>
        string.IsNullOrEmpty(text) ? [] : [.. text.Split(',').Select(IntegerOrZero)];

    public static string Array2String(IEnumerable<string>? list) => string.Join(',', list ?? []);

    private static Player FromJson(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<Player>(json, UtilsBingo.GetSerializer()) ?? throw new JsonException("No player.");
        }
        catch (JsonException error)
        {
            // Callers have to catch only FormatException, whether a number or the JSON is
            // malformed.
            throw new FormatException(error.Message, error);
        }
    }

    private static object? ParseField(Type type, string? text) => type switch
    {
        _ when type == typeof(string) => text,
        _ when type == typeof(string[]) => text?.Split(','),
        _ when type == typeof(int) => Integer(text),
        _ when type == typeof(int[]) => String2IntArray(text),
        _ when type == typeof(bool) => bool.Parse(text ?? ""),
        _ when type == typeof(float) => UtilsBingo.Parse2Float(text),
        _ when type == typeof(DateTime) => UtilsBingo.Parse2DataTime(text),
        _ when type == typeof(AppRated) => NamedOrFirst<AppRated>(text),
        _ => null,
    };

    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string WithBars(IEnumerable<string>? pieces) => string.Concat((pieces ?? []).Select(piece => piece + Bar));

    private static string[] Pieces(UserDataRecord? entry) => (entry?.Value ?? "").Split(Bar);

    private static int Integer(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new FormatException($"\"{text}\" is not an integer.");

    private static int IntegerOrZero(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>
    /// Enum.Parse alone would also accept numbers and comma-separated names. Checking for an exact
    /// name first turns those, like null and unknown text, into the value 0.
    /// </summary>
    private static T NamedOrFirst<T>(string? name) where T : struct, Enum =>
        Enum.GetNames<T>().Contains(name) ? Enum.Parse<T>(name!) : default;

    private Player WithoutOwnKeys()
    {
        // The copy is shallow and shares its arrays with this player. Only its fields may be
        // replaced; clearing an array's contents would clear the live player's too.
        var rest = (Player)MemberwiseClone();
        rest.coins = rest.tickets = rest.energy = rest.keys = rest.totalGames = 0;
        rest.collectedItems = null;
        rest.rewardedActions = null;
        rest.roomLeaderboards = null;
        rest.updated = default;
        return rest;
    }

    private void ReadCollectionsAndObjectives(UserData data)
    {
        // The grid always gets the current number of rooms: pieces beyond it are ignored, and
        // rooms without a piece stay false.
        collectedItems = new bool[InfoController.Instance.GameInfo.Rooms.Length, ItemsPerCollection];
        // Undoes the row-by-row order of writing. With 5 items per collection, for example, piece
        // 7 would land at room 1, item 2.
        foreach (var (index, piece) in Pieces(data.GetValueOrDefault(nameof(collectedItems))).Take(collectedItems.Length).Index())
            collectedItems[index / ItemsPerCollection, index % ItemsPerCollection] = piece == bool.TrueString;

        if (!data.TryGetValue(nameof(rewardedActions), out var states))
            return;
        rewardedActions = [];
        foreach (var piece in Pieces(states))
        {
            // Only a piece with exactly one colon counts, which also passes over the empty one
            // after the last bar.
            if (piece.Split(':') is [var code, var state])
                rewardedActions[code] = NamedOrFirst<ActionState>(state);
        }
    }
}
