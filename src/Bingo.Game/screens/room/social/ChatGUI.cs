using System.Globalization;

namespace Bingo.Game;

/// <summary>The chat window: the room's lines, the text input and the stickers. Lines keep arriving while it is closed.</summary>
public sealed partial class ChatGUI : Node
{
    private const int StickersPerSize = 16;

    /// <summary>A sticker is sent as its index here, so the order is shared with every other player's game.</summary>
    private static readonly IReadOnlyList<(string Picture, bool IsBig)> m_ChatStickers =
    [
        .. Enumerable.Range(0, StickersPerSize).Select(number => ($"Stickers/small{number:00}", false)),
        .. Enumerable.Range(0, StickersPerSize).Select(number => ($"Stickers/big{number:00}", true)),
    ];

    public int nMessages => m_ChatContent.Children.Count;

    private static bool IsBanned => PlayerController.Instance.Player.chatBanned;

    public void OpenXat()
    {
        Active = true;
        m_ChatBanned.Active = IsBanned;
        _composer.Active = !IsBanned;
        ShowNewestLine();
        (IsBanned ? m_DefaultSelectedOnChatBanned : m_DefaultSelectedOnOpen).Select();
    }

    public void CloseXat()
    {
        Active = false;
        m_DefaultSelectedOnClose.Select();
    }

    public void ShowNewestLine() => m_ChatScroll.ScrollToEnd();

    public void OnOpenStickers()
    {
        m_ChatStickersPanel.Active = true;
        m_DefaultSelectedOnOpenStickers.Select();
    }

    public void OnCloseStickers()
    {
        m_ChatStickersPanel.Active = false;
        m_DefaultSelectedOnCloseStickers.Select();
    }

    /// <summary>Sends what was typed. The room's echo adds the line.</summary>
    public void OnNewMessage()
    {
        if (IsBanned || ChatInputField.Text.Length == 0)
            return;
        RoomController.Instance.SendChatMessage(ChatInputField.Text);
        ChatInputField.Text = "";
    }

    public void OnNewSticker(int sticker)
    {
        if (IsBanned)
            return;
        Log.Info($"OnNewSticker {sticker}");
        RoomController.Instance.SendChatSticker(sticker);
        OnCloseStickers();
    }

    public void OnGameChatMessage(ChatMessage msg, Color color)
    {
        if (msg.type is not (ChatMessageType.Normal or ChatMessageType.Sticker))
            return;
        Unlock();
        if (msg.type == ChatMessageType.Normal)
        {
            NewMessageToSlider(msg.type, msg.user, msg.text, picture: null, isBig: false, color);
        }
        else if (int.TryParse(msg.text, CultureInfo.InvariantCulture, out var index)
            && index >= 0 && index < m_ChatStickers.Count)
        {
            var (picture, isBig) = m_ChatStickers[index];
            NewMessageToSlider(msg.type, msg.user, "", Resources.Picture(picture), isBig, color);
        }
    }

    public void NewMessageToSlider(
        ChatMessageType chatMessageType, string? playerId, string msg, Picture? picture, bool isBig, Color color)
    {
        var name = InfoController.Instance.GetPlayerName(playerId) + ":";
        var line = new ChatMessageGUI(chatMessageType, name, color, msg, picture, isBig);

        // Placed once rather than by a stack, so that a new line costs the same however long the chat has grown.
        m_ChatContent.Add(line.Docked(Edge.TopLeft, 0, -m_ChatContent.Height));
        m_ChatContent.Size += new Vector2(0, line.Height);
        Log.Info(FormattableString.Invariant($"contentHeight:{m_ChatContent.Height} preferredHeight{line.Height}"));
        _emptyNotice.Active = false;
        ShowNewestLine();
    }

    /// <summary>Switches to the layout of the room's chat. Only private chats would need it, or <see cref="Clear"/>.</summary>
    public void Init()
    {
        m_Profile.Active = m_LeftChatButton.Active = false;
        m_PublicChatTitle.Active = true;
    }

    public void Clear()
    {
        m_ChatContent.DestroyChildren();
        m_ChatContent.Size = m_ChatContent.Size with { Y = 0 };
        ShowNewestLine();
        _emptyNotice.Active = ChatInputField.Interactable = m_ChatStickersButton.Interactable = true;
    }

    public void Unlock()
    {
        ChatInputField.Interactable = m_ChatStickersButton.Interactable = true;
        m_WaitingResponse.Active = false;
    }

    protected override void OnStart() => Log.Info($"[ChatGUI] Chat Banned:{IsBanned}");

    // A daub with the mouse in the middle of a sentence must not take the keyboard: Enter would then press the card.
    protected override void OnFrame()
    {
        if (ChatInputField.Text.Length > 0 && !Focus.IsVisible && Focus.Selected?.Lineage().OfType<CardGUI>().Any() == true)
            ChatInputField.Select();
    }
}
