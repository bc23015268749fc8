using System.Collections.Concurrent;

namespace Bingo.Tests;

/// <summary>Counts, by kind and name, what a run has done and where it has been. Safe from any thread.</summary>
internal sealed class Coverage
{
    private readonly ConcurrentDictionary<(string Kind, string Name), int> _counts = [];

    public void Count(string kind, string name) => _counts.AddOrUpdate((kind, name), 1, (_, count) => count + 1);

    /// <summary>Notes that there is such a thing, so that the report shows it even if it is never reached.</summary>
    public void Expect(string kind, string name) => _counts.TryAdd((kind, name), 0);

    public bool Has(string kind, string name) => _counts.GetValueOrDefault((kind, name)) > 0;

    public override string ToString() => string.Join('\n', _counts
        .OrderByDescending(entry => entry.Value)
        .GroupBy(entry => entry.Key.Kind)
        .Select(kind => $"{kind.Key} ({kind.Sum(entry => entry.Value)}): "
            + string.Join(", ", kind.Select(entry => $"{entry.Key.Name} {entry.Value}"))));
}
