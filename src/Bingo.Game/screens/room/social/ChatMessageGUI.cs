/*
 * Builds one chat line of fixed width whose height depends on its content. The constructor picks
 * one of three layouts from the message type, then sizes the line through GetPreferedHeight. The
 * chat window reads that height to place the next line, so it must be final when the constructor
 * ends. The call layout shows a portrait and the text without the sender's name, and the sticker
 * layout ignores the text.
 */
namespace Bingo.Game;

/// <summary>One line of the chat: a text, a sticker, or a player's call.</summary>
public sealed class ChatMessageGUI : Node
{
    private const float messagewidth = 268;
    private const float CallHeight = 85;
    private const float SmallStickerHeight = 75;
    private const float BigStickerHeight = 130;
    private const float TextPadding = 10;
    private const float NameHeight = 26;

    /// <summary>From the line's sides to what it shows.</summary>
    private const float Inset = 16;

    private const float TextWidth = messagewidth - (2 * Inset) + 6;

    /// <summary>
    /// Stays null for stickers, which is how GetPreferedHeight tells them from texts.
    /// </summary>
    private readonly Label? m_ChatMessageText;
    private readonly bool isBig;

    public ChatMessageGUI(ChatMessageType type, string playerName, Color color, string msg, Picture? picture, bool isBig)
    {
        (chatMessageType, this.isBig) = (type, isBig);

        // Another game may send line breaks, which this one's input cannot.
        msg = msg.ReplaceLineEndings(" ");
        var bubble = new Box(Color.White) { LipColor = Palette.Sand, LipHeight = 2 }.Rounded(14).Filling(6, 1, 0, 5);
        Add(bubble);

        if (IsCall)
        {
            (bubble.Color, bubble.BottomColor) = (Palette.Gold.Lighter(0.5f), Palette.Gold);
            bubble.LipColor = Palette.Gold.Darker(0.2f);
            Add(
                new Portrait(56).Docked(Edge.Left, Inset, 2).Having(portrait => portrait.Image.Picture = picture),
                m_ChatMessageText = Message(Fonts.Display(20)).Filling(Inset + 66, 4, 8, 8));
        }
        else if (type == ChatMessageType.Sticker)
        {
            // A small sticker is 75 - 16 = 59 units a side, which leaves 242 - 59 - 6 = 177 for
            // the name; a big one is 114 and leaves 122.
            var side = GetPreferedHeight() - 16;
            Add(Sender(TextWidth - side - 6), new Image(picture).Named("Sticker").Sized(side).Docked(Edge.Right, -10, 2));
        }
        else
        {
            Add(
                Sender(TextWidth),
                m_ChatMessageText = Message(Fonts.Text(18)).Sized(TextWidth, 0).Docked(Edge.TopLeft, Inset, -NameHeight));
        }
        this.Sized(messagewidth, GetPreferedHeight());

        Label Message(TextStyle style) => new Label(msg, style.In(Palette.Ink).Left.Wrapped).Named("Text");

        Label Sender(float width) => new Label(playerName, Fonts.Display(18).In(color).Left.Truncated)
            .Named("Sender").Sized(width, NameHeight).Docked(Edge.TopLeft, Inset, -3);
    }

    public ChatMessageType chatMessageType { get; }

    private bool IsCall => chatMessageType is ChatMessageType.Line or ChatMessageType.DoubleLine or ChatMessageType.Bingo;

    /// <summary>
    /// Calls are tested first because they have a text label too. A text whose label needs 22 units
    /// gives 26 + 22 + 10 = 58.
    /// </summary>
    private float GetPreferedHeight() =>
        IsCall ? CallHeight
        : m_ChatMessageText is not null ? NameHeight + m_ChatMessageText.PreferredHeight + TextPadding
        : isBig ? BigStickerHeight
        : SmallStickerHeight;
}
