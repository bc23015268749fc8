/*
 * Keeps the list in memory and rewrites the whole file after each change, so that a later run can
 * offer what this one left unconfirmed. Only the constructor reads the file.
 */
using System.Text.Json;

namespace Bingo.Platform;

/// <summary>The purchases that were paid for and not yet confirmed, kept in the data folder.</summary>
public sealed class PendingPurchases
{
    public const string FileName = "pending-purchases.json";

    private readonly string _path;
    private readonly List<Entry> _entries = [];

    public PendingPurchases(string dataFolder)
    {
        _path = Path.Combine(dataFolder, FileName);
        try
        {
            if (!File.Exists(_path))
                return;
            // A file holding null counts as empty, and null entries are dropped.
            var stored = JsonSerializer.Deserialize<Entry?[]>(File.ReadAllBytes(_path), JsonSerializerOptions.Strict) ?? [];
            _entries.AddRange(stored.OfType<Entry>());
        }
        catch (Exception error) when (error is JsonException || SafeFile.IsFileError(error))
        {
            // An unreadable file is put out of the way and the list starts empty.
            SafeFile.MoveAside(_path);
        }
    }

    /// <summary>
    /// This is the live list, so copy it before a loop that may add or remove.
    /// </summary>
    public IReadOnlyList<Entry> All => _entries;

    public void Add(Purchase purchase)
    {
        _entries.Add(new Entry(purchase.Product.Id, purchase.TransactionId, purchase.Receipt));
        Save();
    }

    public void Remove(string transactionId)
    {
        if (_entries.RemoveAll(entry => entry.TransactionId == transactionId) > 0)
            Save();
    }

    private void Save() => SafeFile.TryWrite(_path, JsonSerializer.SerializeToUtf8Bytes(_entries));

    public sealed record Entry(string ProductId, string TransactionId, string Receipt);
}
