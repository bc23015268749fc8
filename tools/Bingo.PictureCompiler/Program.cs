// Writes beside every SVG file under a folder its drawing commands in Skia's own format, NAME.skp, which is what the game embeds.
// Loading an SVG reader would take longer than all the rest of the game's start.
using System.Text.RegularExpressions;
using Svg.Skia;

// Text would need a font, a filter is too slow on the CPU, and the others are slips of the export.
var forbidden = new Regex("<text|<filter|href=\"(set|art):|NaN|undefined");

foreach (var file in Directory.GetFiles(args[0], "*.svg", SearchOption.AllDirectories))
{
    var source = File.ReadAllText(file);
    using var reader = new SKSvg();
    if (forbidden.Match(source) is { Success: true } found)
        return Fail(file, $"A picture must not contain {found.Value}");
    if (reader.FromSvg(source) is not { } drawing)
        return Fail(file, "This is not a picture");
    using var compiled = File.Create(Path.ChangeExtension(file, ".skp"));
    drawing.Serialize(compiled);
}
return 0;

static int Fail(string file, string reason)
{
    Console.Error.WriteLine($"{file}: error: {reason}");
    return 1;
}
