using Bingo.Bench;

var measurements = new Dictionary<string, Func<IEnumerable<Figure>>>
{
    ["frames"] = Frames.Measure,
    ["sockets"] = Sockets.Measure,
    ["tuning"] = Tuning.Measure,
};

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
