namespace Bingo.Game;

public sealed partial class GameGUI
{
    /// <summary>The popup that says why no game is to be seen. It covers the home button, so it has a way out of its own.</summary>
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
