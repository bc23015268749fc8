namespace Bingo.Game;

/// <summary>The receivers that a scene wires to its hub. Any of them may be missing.</summary>
public sealed class ElementsBrodcastGUI
{
    public IRoomReceiver? gameGUI;
    public IRoomReceiver? gameInfoGUI;
    public IRoomReceiver? gameInfoWaitingNextGameGUI;
    public IRoomReceiver? socialChatGUI;
    public IRoomReceiver? bingoBallsSlider;
    public IRoomReceiver? rankingGUI;
    public IRoomReceiver? playerAuto;
    public IRoomReceiver? infoRewardsGUI;
    public IRoomReceiver? adminGameInfo;

    internal IEnumerable<IRoomReceiver?> InDeliveryOrder() =>
    [
        gameGUI, gameInfoGUI, gameInfoWaitingNextGameGUI, socialChatGUI, bingoBallsSlider,
        rankingGUI, playerAuto, infoRewardsGUI, adminGameInfo,
    ];
}

/// <summary>
/// The scene's room event hub: hands each event at once to every receiver, in order. Broadcasts may nest.
/// A scene places one with <c>Attach(new RoomBroadcaster(new() { gameGUI = this }))</c>.
/// </summary>
public sealed class RoomBroadcaster(ElementsBrodcastGUI? elements = null) : Component
{
    public readonly ElementsBrodcastGUI m_ElementsBrodcastGUI = elements ?? new();

    private List<IRoomReceiver> receivers = [];

    /// <summary>Starts a visit: only the scene's own receivers remain.</summary>
    public void Init()
    {
        var wired = m_ElementsBrodcastGUI.InDeliveryOrder().OfType<IRoomReceiver>();
        receivers = [.. wired.Where(receiver => receiver is not Actor { IsDestroyed: true })];
    }

    /// <summary>Adds a receiver until the next <see cref="Init"/>.</summary>
    public void RegisterReceiver(IRoomReceiver receiver) => receivers = [.. receivers, receiver];

    public void BroadcastRoomProperties(RoomProperties roomProperties) =>
        receivers.ForEach(receiver => receiver.OnRoomProperties(roomProperties));

    public void BroadcastGameState(GameState gameState, string? playerId = null) =>
        receivers.ForEach(receiver => receiver.OnGameState(gameState, playerId));

    public void BroadcastBallCallOut(List<int> numbers) => receivers.ForEach(receiver => receiver.OnBallCallOut(numbers));

    public void BroadcastUpdateAllCards() => receivers.ForEach(receiver => receiver.OnUpdateAllCards());

    /// <summary>No room sends it: they update all cards at once.</summary>
    public void BroadcastUpdateCard(int numcard) => receivers.ForEach(receiver => receiver.OnUpdateCard(numcard));

    public void BroadcastGameInfo(CurrentGameInfo gameInfo) => receivers.ForEach(receiver => receiver.OnGameInfo(gameInfo));

    public void BroadcastGameChatMessage(ChatMessage message, string? senderId = null) =>
        receivers.ForEach(receiver => receiver.OnGameChatMessage(message, senderId));

    public void BroadcastRanking(Dictionary<string, int> ranking) => receivers.ForEach(receiver => receiver.OnRanking(ranking));

    public void BroadcastGameRefunded(int tickets, int energy) =>
        receivers.ForEach(receiver => receiver.OnGameRefunded(tickets, energy));
}
