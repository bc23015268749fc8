/*
 * Keeps every value as a string in one Store, which reads the JSON file when it is constructed.
 * The typed getters parse that string and the typed setters format it, both in the invariant
 * culture, so a file reads the same under any locale. Changes stay in memory, marked by IsDirty,
 * until Flush or Dispose writes the whole set.
 */
using System.Globalization;
using System.Text.Json;

namespace Bingo.Engine;

/// <summary>Small values kept between runs. They are written by <see cref="Flush"/> and when the program ends.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static Store Current => App.State<Store>();

    public static bool Has(string key) => Current.Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Current.Values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// Text that is no integer, such as "1.5", gives the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>
    /// "NaN" parses as a float, so the finite check is what turns it into the fallback.
    /// </summary>
    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : fallback;

    public static void Set(string key, string value)
    {
        // Compared before the value is stored, or the two would always match; |= keeps an earlier
        // unsaved change.
        Current.IsDirty |= Current.Values.GetValueOrDefault(key) != value;
        Current.Values[key] = value;
    }

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Unlike ||, |= still runs Remove when the store is already dirty.
    /// </summary>
    public static void Delete(string key) => Current.IsDirty |= Current.Values.Remove(key);

    public static void Flush() => Current.Flush();

    private sealed class Store : IDisposable
    {
        private readonly string _path = Path.Combine(App.Current.DataFolder, FileName);

        public Store()
        {
            try
            {
                if (!File.Exists(_path))
                    return;
                using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
                // Numbers and booleans become their text, and the last of duplicate names wins. A
                // root that is no object throws InvalidOperationException, handled below.
                foreach (var entry in document.RootElement.EnumerateObject())
                    Values[entry.Name] = entry.Value.ToString();
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException || SafeFile.IsFileError(error))
            {
                Values.Clear();
                // Moved away now, because the next Flush would replace the unreadable file.
                SafeFile.MoveAside(_path);
            }
        }

        public Dictionary<string, string> Values { get; } = [];
        public bool IsDirty { get; set; }

        public void Flush()
        {
            if (!IsDirty)
                return;
            using var bytes = new MemoryStream();
            // The writer buffers, so it must be disposed before the bytes are taken.
            using (var json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                foreach (var (key, value) in Values)
                    json.WriteString(key, value);
                json.WriteEndObject();
            }
            // A failed write leaves the store dirty, so the next Flush tries again.
            IsDirty = !SafeFile.TryWrite(_path, bytes.ToArray());
        }

        public void Dispose() => Flush();
    }
}
