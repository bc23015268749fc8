/*
 * Logs what several listeners hear from one broadcaster, to pin down its delivery order and which
 * receivers outlast a second Init.
 */
namespace Bingo.Tests;

public sealed class RoomBroadcasterTests
{
    private sealed class Listener(Action<int> hear) : Node, IRoomReceiver
    {
        public void OnUpdateCard(int numcard) => hear(numcard);
    }

    [Fact]
    public void Living_slots_hear_first_nested_events_overtake_and_a_new_visit_drops_the_rest()
    {
        using var game = new TestGame();
        var heard = new List<string>();
        var hub = new RoomBroadcaster();
        var gone = Named("gone");
        gone.Destroy();
        hub.m_ElementsBrodcastGUI.rankingGUI = Named("ranking");
        hub.m_ElementsBrodcastGUI.gameInfoGUI = gone;
        hub.m_ElementsBrodcastGUI.gameGUI = new Listener(card =>
        {
            heard.Add($"screen{card}");
            // Broadcasting from inside a handler serves card 2 to everyone before the others get
            // card 1, hence ranking2 and bot2 precede ranking1 and bot1.
            if (card == 1)
                hub.BroadcastUpdateCard(2);
        });

        hub.Init();
        hub.RegisterReceiver(Named("bot"));
        hub.BroadcastUpdateCard(1);
        // A second Init drops the registered bot but keeps the slots, so card 3 never reaches it.
        hub.Init();
        hub.BroadcastUpdateCard(3);

        Assert.Equal(["screen1", "screen2", "ranking2", "bot2", "ranking1", "bot1", "screen3", "ranking3"], heard);

        Listener Named(string name) => new(card => heard.Add($"{name}{card}"));
    }
}
