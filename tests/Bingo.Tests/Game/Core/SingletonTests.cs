/*
 * Checks how a singleton is found or created, how long it lives and what it logs. An instance
 * created on demand outlives scene loads, whereas one placed in a scene goes with it and leaves
 * the type without an instance. Two empty subclasses show that this state is kept per type.
 */
namespace Bingo.Tests;

public sealed class SingletonTests
{
    private sealed class First : Singleton<First>;

    private sealed class Second : Singleton<Second>;

    [Fact]
    public void A_created_instance_survives_scene_loads_and_belongs_to_one_program()
    {
        using var game = new TestGame();
        Scenes.Register("Empty", () => new Node());
        var instance = First.Instance;
        Scenes.Load("Empty");
        game.Frame();

        Assert.Same(instance, First.Instance);
        Assert.Equal("(singleton) First", instance.Node.Name);
        var logged = Assert.Single(game.LogLines, line => line.StartsWith("[Singleton]", StringComparison.Ordinal)
            && line.Contains("First", StringComparison.Ordinal));
        Assert.StartsWith("[Singleton] An instance of First is needed in the scene, so '(singleton) First' was created", logged);
        // Starting a second program gives First a new instance, although the first program has not
        // been disposed yet.
        using var other = new TestGame();
        Assert.NotSame(instance, First.Instance);
    }

    [Fact]
    public void An_instance_found_in_the_scene_ends_with_it_and_does_not_come_back()
    {
        using var game = new TestGame();
        Scenes.Register("Empty", () => new Node());
        var placed = Scenes.Add(new Node { Name = "Placed" }).Attach(new First());
        Assert.Same(placed, First.Instance);
        Assert.Contains("[Singleton] Using instance already created: Placed", game.LogLines);

        Scenes.Load("Empty");
        game.Frame();

        // Reading twice shows that the null is permanent and that each read logs its own message,
        // which makes the two counted below. Second is unaffected.
        Assert.Null(First.Instance);
        Assert.Null(First.Instance);
        Assert.NotNull(Second.Instance);
        Assert.Equal(2, game.LogLines.Count(line => line.Contains("'First' already destroyed", StringComparison.Ordinal)));
    }

    [Fact]
    public void Of_two_placed_instances_the_first_is_used_with_an_error()
    {
        using var game = new TestGame();
        // The duplicate is reported as an error, and the instance placed first is still returned.
        game.ExpectError("never be more than 1 singleton");
        var first = Scenes.Add(new Node()).Attach(new First());
        Scenes.Add(new Node()).Attach(new First());

        Assert.Same(first, First.Instance);
        Assert.Contains(game.LogLines, line => line.Contains("never be more than 1 singleton"));
    }
}
