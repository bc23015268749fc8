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

    public ChatMessageGUI(ChatMessageType type, string playerName, Color color, string msg, Picture? picture, bool isBig)
    {
        // Another game may send line breaks, which this one's input cannot.
        (playerName, msg) = (playerName.ReplaceLineEndings(" "), msg.ReplaceLineEndings(" "));
        chatMessageType = type;
        var bubble = new Box(Color.White) { LipColor = Palette.Sand, LipHeight = 2 }.Rounded(14).Filling(6, 1, 0, 5);
        Add(bubble);

        if (type is ChatMessageType.Line or ChatMessageType.DoubleLine or ChatMessageType.Bingo)
        {
            (bubble.Color, bubble.BottomColor) = (Palette.Gold.Lighter(0.5f), Palette.Gold);
            bubble.LipColor = Palette.Gold.Darker(0.2f);
            this.Sized(messagewidth, CallHeight).Add(
                new Portrait(56).Docked(Edge.Left, Inset, 2).Having(portrait => portrait.Image.Picture = picture),
                new Label(msg, Fonts.Display(20).In(Palette.Ink).Left.Wrapped).Named("Text").Filling(Inset + 66, 4, 8, 8));
        }
        else if (type == ChatMessageType.Sticker)
        {
            var height = isBig ? BigStickerHeight : SmallStickerHeight;
            this.Sized(messagewidth, height).Add(
                Sender(TextWidth - height + 10),
                new Image(picture).Named("Sticker").Sized(height - 16).Docked(Edge.Right, -10, 2));
        }
        else
        {
            var text = new Label(msg, Fonts.Text(18).In(Palette.Ink).Left.Wrapped).Named("Text").Sized(TextWidth, 0);
            this.Sized(messagewidth, NameHeight + text.PreferredHeight + TextPadding)
                .Add(Sender(TextWidth), text.Docked(Edge.TopLeft, Inset, -NameHeight));
        }

        Label Sender(float width) => new Label(playerName, Fonts.Display(18).In(color).Left.Truncated)
            .Named("Sender").Sized(width, NameHeight).Docked(Edge.TopLeft, Inset, -3);
    }

    public ChatMessageType chatMessageType { get; }
}
