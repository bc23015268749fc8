/*
 * Runs the measurements named on the command line, or all of them when none is named, and prints
 * their figures as rows of one table.
 */
using System.Globalization;
using Bingo.Bench;

// Figures are formatted with the current culture, so without this a machine's locale could print
// 0.5 as 0,5.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var measurements = new Dictionary<string, Func<IEnumerable<Figure>>>
{
    // First, before the others have left anything on the heap.
    ["heap"] = Heap.Measure,
    ["start"] = () => Desk.Measure(Starts.Measure),
    ["frames"] = Frames.Measure,
    ["transitions"] = Transitions.Measure,
    ["idle"] = () => [.. Desk.Measure(Idling.Measure), .. IdleServer.Measure()],
    ["memory"] = () => Desk.Measure(PeakMemory.Measure),
    ["sockets"] = Sockets.Measure,
    ["tuning"] = Tuning.Measure,
};

// All names are checked before anything runs, so a mistyped last name does not cost the minutes
// that the earlier ones take.
if (args.FirstOrDefault(name => !measurements.ContainsKey(name)) is { } unknown)
{
    Console.Error.WriteLine($"There is no measurement \"{unknown}\". Choose from: {string.Join(", ", measurements.Keys)}");
    return 2;
}

Console.WriteLine(new Figure("What", "Measured", "Goal", "Floor"));
foreach (var name in args.Length > 0 ? args : [.. measurements.Keys])
{
    foreach (var figure in measurements[name]())
        Console.WriteLine(figure);
}
return 0;
