namespace Bingo.Game;

// Trouble with the connection, and what the player gets back for it.
public sealed partial class GameGUI
{
    /// <summary>An error has interrupted the current game, so leaving it refunds what it cost.</summary>
    private bool gameWithError;

    public void OnGameRefunded(int tickets, int energy)
    {
        if (IsDestroyed)
            return;
        ForgetError();
        _refunded.Show(tickets, energy);
        _refundedNotice.Open();
    }

    /// <summary>Also withdraws an open offer of a refund, which would no longer be paid.</summary>
    private void ForgetError()
    {
        gameWithError = false;
        if (m_ConfirmLeaveRoomWithErrorDialog.Active)
            Stay();
    }

    /// <summary>The tickets and the energy that go back to the player.</summary>
    private sealed class Refund : Stack
    {
        private readonly AmountTile m_ConfirmLeaveRoomWithErrorTickets = new(CurrencyType.Tickets);
        private readonly AmountTile m_ConfirmLeaveRoomWithErrorEnergy = new(CurrencyType.Energy);

        public Refund() : base(Axes.Horizontal) =>
            Spaced(Metrics.Gap).Add(m_ConfirmLeaveRoomWithErrorTickets, m_ConfirmLeaveRoomWithErrorEnergy);

        public void Show(int tickets, int energy)
        {
            m_ConfirmLeaveRoomWithErrorTickets.Text = $"+{Kit.Digits(tickets)}";
            m_ConfirmLeaveRoomWithErrorEnergy.Text = $"+{Kit.Digits(energy)}";
        }
    }

    /// <summary>
    /// The popup that says why no game is to be seen. It covers the home button, so it has a way out of its own.
    /// </summary>
    private sealed class OnlineMessagesGUI
    {
        public readonly Popup popup;

        private readonly Dictionary<GameState, Node> _messages;

        public OnlineMessagesGUI(GameGUI screen)
        {
            _messages = new()
            {
                [GameState.JoiningRoom] = Message("network.joiningRoom", new Spinner(72)),
                [GameState.ServerError] = Message("network.serverError", new Emblem("Play/warning")),
                [GameState.ConnectionLost] = Message("network.connectionLost", new Emblem("Play/unplugged")),
                [GameState.LeavingRoom] = Message("network.leavingRoom", new Spinner(72)),
                [GameState.RoomFull] = Message("network.roomFull", new Emblem("Play/crowd")),
            };
            popup = Dialog("network.title", Kit.Button("leave.confirm", screen.onHome, Palette.Button), _messages.Values);
        }

        /// <summary>Shows the state's message, or hides the popup for a state that has none.</summary>
        public void Show(GameState state)
        {
            foreach (var (about, message) in _messages)
                message.Active = about == state;
            popup.Active = _messages.ContainsKey(state);
        }

        public void Hide() => popup.Active = false;

        private static Stack Message(string term, Node picture) =>
            Kit.Column(picture, Kit.Paragraph(term)).Sized(Metrics.DialogWidth, 0);
    }
}
