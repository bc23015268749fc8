/*
 * Checks the game loop: posted calls, timed and repeating calls, routines, scene changes, focus
 * and pause messages, and random draws. Most tests let callbacks write into _events and compare
 * the whole list, so both the order and the number of calls count. Note makes such callbacks, and
 * Probe is a node that records its own life cycle in the same way. Time moves only as the test
 * steps it, by frames, by seconds with Run, or by a chosen span with Step.
 */
namespace Bingo.Tests;

public sealed class LoopTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string> _events = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public async Task A_post_ends_the_rest_between_frames_once_even_when_it_came_before_the_rest()
    {
        using var game = new TestGame();
        var patience = TimeSpan.FromSeconds(30);
        // Rests on a pool thread, since the call blocks. The hour is far longer than the patience
        // of 30 seconds, so a rest that ends in time was ended by a post.
        Task Rest() => Task.Run(() => game.App.WaitForPosted(TimeSpan.FromHours(1)));

        game.App.Post(() => { });
        await Rest().WaitAsync(patience, TestContext.Current.CancellationToken);
        var second = Rest();
        // The first rest used up the earlier post, so this one has to go on. WhenAny gives it 50
        // ms to end wrongly.
        await Task.WhenAny(second, Task.Delay(50, TestContext.Current.CancellationToken));
        Assert.False(second.IsCompleted);

        game.App.Post(() => { });
        await second.WaitAsync(patience, TestContext.Current.CancellationToken);
    }

    [Fact]
    public void Timed_calls_run_earliest_first_and_in_scheduling_order_among_equals()
    {
        var node = Scenes.Add(new Node());
        node.After(0.02, Note("late"));
        node.After(0.01, Note("first"));
        node.After(0.01, () =>
        {
            _events.Add("second");
            // A call scheduled from within a callback waits for the next frame even with a delay
            // of 0; otherwise a callback that keeps rescheduling itself could hold up the frame
            // for ever.
            node.After(0, Note("next frame"));
        });

        _game.Frame();
        // One frame covers 0.02 seconds or more, so all three calls are due in it and only their
        // times and scheduling order decide.
        Assert.Equal(["first", "second", "late"], _events);
        _game.Frame();
        Assert.Equal("next frame", _events[^1]);
    }

    [Fact]
    public void Cancelling_by_name_takes_every_call_of_that_name_on_that_owner_only()
    {
        var (node, other) = (Scenes.Add(new Node()), Scenes.Add(new Node()));
        // Both delegates come from the same lambda in Note and differ only in what they captured,
        // so a match on the method alone would take "tock" as well.
        var (tick, tock) = (Note("tick"), Note("tock"));
        node.After(1, () => node.Cancel(tick));
        node.After(1, tick);
        node.Repeat(1, 1, tick);
        node.After(1, tock);
        other.After(2, tick);

        _game.Run(5);

        // At one second the first callback cancels the single and the repeating "tick" of its
        // node, although they are due in that same frame. "tock" stays, and the other owner's
        // "tick" follows at two seconds.
        Assert.Equal(["tock", "tick"], _events);
    }

    [Fact]
    public void A_repeating_call_keeps_its_beat_stands_still_at_scale_zero_and_does_not_replay_a_stall()
    {
        Scenes.Add(new Node()).Repeat(0.1, 0.1, Note("tick"));
        _game.Run(60);
        // Exactly 600 beats in 60 seconds: a beat counted from the frame that ran it, not from
        // when it was due, would drift and lose some.
        Assert.Equal(600, _events.Count);

        Time.Scale = 0;
        _game.Run(10);
        Assert.Equal(600, _events.Count);

        Time.Scale = 1;
        _game.App.Step(TimeSpan.FromHours(1));
        _game.Run(1);
        // One second brings ten beats, and the hour's stall may add one or two. Replaying it would
        // add 36,000.
        Assert.InRange(_events.Count, 610, 612);
    }

    [Fact]
    public void Routines_start_at_once_advance_in_start_order_and_end_with_their_owner()
    {
        var (node, doomed) = (Scenes.Add(new Node()), Scenes.Add(new Node()));
        node.Run(Steps("a"));
        doomed.Run(Steps("b"));
        node.Run(Outer());
        _game.Frame();
        doomed.Destroy();
        _game.Frame(3);

        // Run goes to the first yield at once, hence a0, b0 and c0 before a frame has passed.
        // Destroying the owner stops b after b1. "outer" comes last, since Outer goes on only when
        // the inner steps have run out.
        Assert.Equal(["a0", "b0", "c0", "a1", "b1", "c1", "a2", "c2", "outer"], _events);

        IEnumerable<Wait> Steps(string name)
        {
            for (var i = 0; i < 3; i++)
            {
                _events.Add(name + i);
                yield return Wait.Frame;
            }
        }

        IEnumerable<Wait> Outer()
        {
            yield return Wait.For(Steps("c"));
            _events.Add("outer");
        }
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        _game.ExpectError("boom");
        var node = Scenes.Add(new Node());
        _game.App.Post(() => throw new InvalidOperationException("boom"));
        node.After(0, () => throw new InvalidOperationException("boom"));
        node.After(0, Note("survivor"));

        _game.Frame();

        // The survivor was scheduled behind a failing call on the same node, so it shows that one
        // exception does not take the rest of the queue with it.
        Assert.Equal(["survivor"], _events);
        Assert.Equal(2, _game.LogLines.Count(line => line.Contains("boom")));
    }

    [Fact]
    public void A_scene_load_ends_the_old_scene_before_the_new_one_begins_and_spares_what_is_kept()
    {
        Scenes.Register("One", () => new Probe("one", _events));
        Scenes.Register("Two", () => new Probe("two", _events).Holding(new Probe("hidden", _events).Hidden()));
        var kept = Scenes.Keep(new Node());
        Scenes.Load("One");
        _game.Frame();
        // Both calls are due in one second, but this one belongs to a node of the scene that is
        // about to end and must be lost with it.
        Scenes.Find<Probe>()!.After(1, Note("call of the old scene"));
        kept.After(1, Note("call of the kept node"));
        _events.Clear();

        var load = Scenes.LoadAsync("Two");
        // Loading runs up to 0.9 with the old scene still in place; the exchange comes with the
        // last step.
        _game.RunUntil(() => load.Progress >= 0.9f);
        Assert.Equal("One", Scenes.Loaded);
        _game.RunUntil(() => load.IsDone);
        Assert.Equal(0, Time.SinceSceneLoad);
        _game.Run(2);
        // FindAll also returns the inactive node, here second. It was created with its scene, but
        // is enabled and started only now.
        Scenes.FindAll<Probe>()[1].Active = true;
        _game.Frame();

        Assert.Equal(
            [
                "one disable", "one destroy", "two create", "hidden create", "two enable", "two start",
                "call of the kept node", "hidden enable", "hidden start",
            ],
            _events);
    }

    [Fact]
    public void A_gain_of_focus_is_told_only_after_a_loss_and_quitting_comes_before_destruction()
    {
        Scenes.Add(new Probe("p", _events));
        _events.Clear();
        // The game starts out focused and not paused, so these two calls report no change and add
        // no event.
        _game.App.SetFocus(true);
        _game.App.SetPaused(false);
        _game.App.SetFocus(false);
        _game.App.SetFocus(true);
        _game.App.Dispose();

        Assert.Equal(["p focus False", "p focus True", "p quit", "p disable", "p destroy"], _events);
    }

    [Fact]
    public void Draws_keep_their_bounds_and_repeat_for_a_seed()
    {
        static List<int> Draws(int seed)
        {
            using var game = new TestGame(new TestSetup { Seed = seed });
            return [.. Enumerable.Range(0, 200).Select(_ => Dice.Range(3, 6))];
        }

        Assert.Equal(7, Dice.Range(7, 7));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(Dice.Range(0.5f, 0.75f), 0.5f, 0.75f));
        // The upper bound is left out for whole numbers, so Range(3, 6) gives 3, 4 and 5. Equal
        // bounds, as in Range(7, 7), give that number.
        Assert.Equal([3, 4, 5], Draws(1).Distinct().Order());
        Assert.Equal(Draws(1), Draws(1));
        Assert.NotEqual(Draws(1), Draws(2));
    }

    /// <summary>
    /// Returns a new delegate on each call, so a test that wants to cancel one has to keep it in a
    /// variable.
    /// </summary>
    private Action Note(string text) => () => _events.Add(text);

    /// <summary>
    /// Writes its name and the hook into the shared list, so the events of several nodes stand in
    /// one sequence.
    /// </summary>
    private sealed class Probe(string name, List<string> events) : Node
    {
        protected override void OnCreate() => events.Add($"{name} create");
        protected override void OnStart() => events.Add($"{name} start");
        protected override void OnEnable() => events.Add($"{name} enable");
        protected override void OnDisable() => events.Add($"{name} disable");
        protected override void OnDestroy() => events.Add($"{name} destroy");
        protected override void OnQuit() => events.Add($"{name} quit");
        protected override void OnFocusChanged(bool hasFocus) => events.Add($"{name} focus {hasFocus}");
        protected override void OnPauseChanged(bool isPaused) => events.Add($"{name} pause {isPaused}");
    }
}
