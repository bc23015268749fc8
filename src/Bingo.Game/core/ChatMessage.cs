using System.Globalization;

namespace Bingo.Game;

/// <summary>One chat line or room announcement. The builders do not moderate the text.</summary>
public sealed record ChatMessage
{
    public ChatMessageType type;

    /// <summary>The typed text or the sticker's index; empty for announcements.</summary>
    public string text = "";

    /// <summary>The id of the player who wrote, claimed, entered or left.</summary>
    public string user = "";

    public static ChatMessage BuildChatMessage(string playerId, string text) => Build(ChatMessageType.Normal, playerId, text);

    public static ChatMessage BuildChatSticker(string playerId, int sticker) =>
        Build(ChatMessageType.Sticker, playerId, sticker.ToString(CultureInfo.InvariantCulture));

    public static ChatMessage BuildUserChatMessage(string text) =>
        BuildChatMessage(PlayerController.Instance.GetPlayerId(), text);

    public static ChatMessage BuildUserChatSticker(int sticker) =>
        BuildChatSticker(PlayerController.Instance.GetPlayerId(), sticker);

    public static ChatMessage BuildPlayerJoinRoomChatMessage(string playerId) => Build(ChatMessageType.UserEnterRoom, playerId);

    public static ChatMessage BuildPlayerLeaveRoomChatMessage(string playerId) => Build(ChatMessageType.UserLeaveRoom, playerId);

    public static ChatMessage BuildLineChatMessage(string playerId) => Build(ChatMessageType.Line, playerId);

    public static ChatMessage BuildDoubleLineChatMessage(string playerId) => Build(ChatMessageType.DoubleLine, playerId);

    public static ChatMessage BuildBingoChatMessage(string playerId) => Build(ChatMessageType.Bingo, playerId);

    // These three are uncalled on purpose: the server has no private chats.
    public static ChatMessage BuildPrivateChatRequest(string playerId) => Build(ChatMessageType.PrivateChatRequest, playerId);

    public static ChatMessage BuildPrivateChatResponse(string playerId, bool wannachat) =>
        Build(wannachat ? ChatMessageType.PrivateChatResponseOK : ChatMessageType.PrivateChatResponseKO, playerId);

    public static ChatMessage BuildPlayerLeavePrivateChatMessage(string playerId) =>
        Build(ChatMessageType.UserLeavePrivateChat, playerId);

    private static ChatMessage Build(ChatMessageType type, string playerId, string text = "") =>
        new() { type = type, user = playerId, text = text };
}
