namespace Bingo.Game;

/// <summary>
/// The social side of the play screen: feeds the chat window and the players panel, and counts unread messages.
/// </summary>
public sealed partial class SocialChatGUI : Node, IRoomReceiver
{
    private static readonly Color NobodysColor = new(0, 0, 1);

    private static readonly IReadOnlyList<Color> colors =
    [
        new(0.078125f, 0.44921875f, 0.11328125f),
        new(0, 0, 1),
        new(1, 0, 0),
        new(1, 0, 1),
        new(0.5f, 0.5f, 0.5f),
        new(0, 0, 0),
        new(0.734375f, 0, 1),
        new(0, 0.54296875f, 1),
        new(1, 0.43359375f, 0),
        new(1, 0.43359375f, 1),
    ];

    private int nummsg2read;

    /// <summary>Colours are handed out in order of first appearance, and kept for as long as the program runs.</summary>
    public static Color GetPlayerColor(string? playerId)
    {
        if (string.IsNullOrEmpty(playerId))
            return NobodysColor;
        var playerColors = App.State<HandedOut>().playerColors;
        playerColors.TryAdd(playerId, colors[playerColors.Count % colors.Count]);
        return playerColors[playerId];
    }

    public void OnGameState(GameState gameState, string? playerId)
    {
        var color = GetPlayerColor(playerId);
        if (CallOf(gameState) is { } type)
        {
            var picture = InfoController.Instance.GetPlayerSprite(playerId);
            m_ChatGUI.NewMessageToSlider(type, playerId, ClaimText.By(playerId, gameState), picture, isBig: false, color);
        }
        m_PlayersGUI.PutPlayers2Slider();
    }

    public void OnGameChatMessage(ChatMessage message, string? senderId)
    {
        m_ChatGUI.OnGameChatMessage(message, GetPlayerColor(message.user));
        if (message.type is ChatMessageType.Normal or ChatMessageType.Sticker)
            SetNumMessages2Read(nummsg2read + 1);
        // Comings and goings are told this way, and would otherwise show only at the next game state.
        else if (message.type is ChatMessageType.UserEnterRoom or ChatMessageType.UserLeaveRoom)
            m_PlayersGUI.PutPlayers2Slider();
    }

    // The two panels share one place on the screen, so opening one closes the other.
    public void OnOpenXat()
    {
        m_PlayersGUI.Active = false;
        m_ChatGUI.OpenXat();
        SetNumMessages2Read(0);
    }

    public void OnCloseXat() => m_ChatGUI.CloseXat();

    public void OnOpenPlayers()
    {
        m_ChatGUI.Active = false;
        m_PlayersGUI.OpenPlayers();
    }

    public void OnClosePlayers() => m_PlayersGUI.ClosePlayers();

    private static ChatMessageType? CallOf(GameState state) => state switch
    {
        GameState.Line => ChatMessageType.Line,
        GameState.DoubleLine => ChatMessageType.DoubleLine,
        GameState.Bingo => ChatMessageType.Bingo,
        _ => null,
    };

    private void SetNumMessages2Read(int count)
    {
        nummsg2read = m_ChatGUI.Active ? 0 : count;
        _unreadBadge.Active = nummsg2read > 0;
        m_MsgNumText.Text = Kit.Digits(nummsg2read);
    }

    private sealed class HandedOut
    {
        public readonly Dictionary<string, Color> playerColors = [];
    }
}
