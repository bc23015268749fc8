/*
 * Checks the layout of each screen that a Tour visits, once per language. The Tour calls back at
 * every stop, where Faults looks for cut text and for nodes outside the window or their popup. The
 * callback gathers the faults and the names of popups built and shown, and the test judges them
 * after Walk has ended, so one run reports all faults together.
 */
using System.Text.RegularExpressions;

namespace Bingo.Tests;

/// <summary>
/// Every screen in every language. With BINGO_SCREENSHOTS set to a folder, it also leaves a picture of each there.
/// </summary>
public sealed class LanguageJourneys
{
    public static TheoryData<string> Languages => [.. Localization.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_and_control_fits(string language)
    {
        var pictures = Environment.GetEnvironmentVariable("BINGO_SCREENSHOTS");
        if (pictures is not null)
            Directory.CreateDirectory(pictures);
        var stops = 0;
        Dictionary<string, string> faults = [];
        HashSet<string> built = [], seen = [];
        using var tour = new Tour(language, (game, name) =>
        {
            // The description is the key and the first stop to show it is kept, so a fault seen on
            // many screens is reported once.
            foreach (var fault in Faults(game))
                faults.TryAdd(fault, name);
            // Counts popups that exist but are hidden. Any that is never among the shown ones by
            // the end is a gap in the tour.
            built.UnionWith(game.App.Stage.Root.Tree().OfType<Popup>().Select(popup => popup.Name));
            seen.UnionWith(game.Shown<Popup>().Select(popup => popup.Name));
            // The running number keeps the pictures in order and apart when two stops share a
            // name. The eighth stop, named "tutorial.line", ends in 007-tutorial-line.png.
            if (pictures is not null)
                game.Screenshot(Path.Combine(pictures, $"{language}-{stops++:000}-{Regex.Replace(name, @"\W+", "-")}.png"));
        });

        tour.Walk();

        Assert.True(faults.Count == 0, string.Join('\n', faults.Select(fault => $"At {fault.Value}: {fault.Key}")));
        Assert.True(built.SetEquals(seen), $"The tour misses the popups {string.Join(", ", built.Except(seen))}");
    }

    private static IEnumerable<string> Faults(TestGame game)
    {
        var stage = game.App.Stage.Root;

        // Hidden labels count too: they are the messages of states that the tour does not reach. Names may end in an ellipsis.
        foreach (var label in stage.Tree().OfType<Label>().Where(label => label.Style.Overflow != Overflow.Ellipsis))
        {
            if (label.IsCut || label.IsNarrowed)
                yield return $"{Describe(label)} is {(label.IsCut ? "cut" : "narrowed")}";
        }

        var panels = game.Shown<Popup>().Select(popup => popup.Panel);
        // The pattern "Label or Control" is tested as a whole before the &&, so scrolling exempts
        // both kinds. Popup panels are added afterwards without that exemption.
        foreach (var node in game.Shown<Node>().Where(node => node is Label or Control && !Scrolls(node)).Concat(panels))
        {
            if (!Holds(stage.Bounds, node))
                yield return $"{Describe(node)} leaves the window";
            // Climbs from the node's parent to the nearest one that is the body of a sheet. A node
            // outside any sheet finds none and is held to the window alone.
            if (node.Lineage().Skip(1).FirstOrDefault(parent => parent.Parent is Sheet sheet && parent == sheet.Body) is { } body
                && !Holds(body.StageBounds, node))
                yield return $"{Describe(node)} leaves its popup";
        }
    }

    /// <summary>Whether it belongs to something that scrolls or slides out of sight on purpose.</summary>
    private static bool Scrolls(Node node) =>
        node.Lineage().Skip(1).Any(parent => parent is ScrollRooms or BingoBall or PrizesItemGUI or { ClipsChildren: true });

    /// <summary>
    /// Two opposite corners are enough for an upright rectangle. The area grows by 1 so that
    /// rounding at an edge is no fault.
    /// </summary>
    private static bool Holds(Rect area, Node node) =>
        area.Grown(1).Contains(node.StageBounds.PointAt(Edge.TopLeft))
            && area.Grown(1).Contains(node.StageBounds.PointAt(Edge.BottomRight));

    private static string Describe(Node node) => node is Label label ? $"\"{label.Text}\"" : $"{node.Parent}/{node}";
}
