/*
 * Exercises the game chat in a joined room, from incoming messages to the lines, the unread badge
 * and the focus. The constructor hangs a SocialChatGUI on the hub before it joins, and registers
 * "ann" as the usual sender. Receive broadcasts messages through the hub, while the player's own
 * go in by typing and clicking and are read back from the rig. The tests of the palette and of the
 * private tabs call those classes directly.
 */
namespace Bingo.Tests;

public sealed class ChatTests : IDisposable
{
    private readonly RoomRig _rig = new();

    public ChatTests()
    {
        _rig.Hub.m_ElementsBrodcastGUI.socialChatGUI = Scenes.Add(new SocialChatGUI(_ => { }));
        _rig.Join();
        InfoController.Instance.RegisterPlayer("ann", "Ann", 3, avatar: 1);
    }

    /// <summary>
    /// These strain the layout in different ways: long wrapping text, an unbroken run of wide
    /// letters, joined emoji, mixed writing directions, and markup with 200 line breaks.
    /// </summary>
    public static TheoryData<string> AwkwardTexts =>
    [
        string.Concat(Enumerable.Repeat("a long line ", 40)),
        new string('W', 300),
        string.Concat(Enumerable.Repeat("👩‍👩‍👧🎉", 30)),
        string.Concat(Enumerable.Repeat("ビンゴ大好きمرحبا", 20)),
        "<b>one</b>" + new string('\n', 200) + "two",
    ];

    private TestGame Game => _rig.Game;
    private List<ChatMessageGUI> Lines => [.. Game.Shown<ChatMessageGUI>()];

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_badge_counts_what_was_said_while_the_chat_was_closed()
    {
        Receive(
            ChatMessage.BuildChatMessage("ann", "hi"),
            ChatMessage.BuildPlayerJoinRoomChatMessage("ann"),
            ChatMessage.BuildChatSticker("ann", 3));
        // Three messages came in, but the notice of joining is not something said, so the badge
        // shows 2.
        Assert.Equal("2", Game.Find<Badge>("Unread").Label.Text);

        Game.Click("OpenChat");
        Receive(ChatMessage.BuildChatMessage("ann", "again"));
        // The two earlier messages and this one make three lines; the notice of joining adds none.
        Assert.Equal(3, Lines.Count);

        Game.Click("Close");
        // What arrived while the chat was open counts as read, so closing it brings no badge back.
        Assert.False(Game.Shows("Unread"));
        Assert.Equal("OpenChat", Focus.Selected?.Name);
    }

    [Fact]
    public void Text_and_stickers_are_sent_by_keys_or_clicks_and_an_empty_input_is_not()
    {
        Game.Click("OpenChat");
        Game.Press(Key.Return);
        Game.Type("good luck");
        Game.Press(Key.Return);
        Game.Type("all");
        Game.Click("Send");
        Game.Choose("OpenStickers");
        Game.Choose("Sticker31");

        // Messages without text are filtered out. A sticker travels as its index in the text
        // field, hence "31".
        Assert.Equal(["good luck", "all", "31"], _rig.Chat.Where(message => message.text != "").Select(message => message.text));
        Assert.Equal(
            [ChatMessageType.Normal, ChatMessageType.Normal, ChatMessageType.Sticker],
            Lines.Select(line => line.chatMessageType));
        // Index 31 is drawn with the picture big15, that is 31 - 16.
        Assert.Same(Resources.Picture("Stickers/big15"), Game.Find<Image>("Lines/Sticker").Picture);
        Assert.False(Game.Shows("Stickers"));
    }

    [Theory]
    [InlineData("3", 75f)]
    [InlineData("16", 130f)]
    [InlineData("32", null)]
    [InlineData("-1", null)]
    [InlineData("smile", null)]
    public void Only_a_known_sticker_adds_a_line(string index, float? height)
    {
        Game.Click("OpenChat");
        // The builder takes a number, so the text is replaced afterwards to get in values such as
        // "smile".
        Receive(ChatMessage.BuildChatSticker("ann", 0) with { text = index });
        // Without a line SingleOrDefault gives null, which is the height expected for an unknown
        // sticker.
        Assert.Equal(height, Lines.SingleOrDefault()?.Height);
    }

    [Fact]
    public void A_claim_is_told_once_with_the_claimant_s_name()
    {
        _rig.Seat("ann");
        _rig.Controller.BuyCards(1);
        _rig.RunTo(GameState.ToLine);
        _rig.Win(GameCallType.Line, "ann");
        // A claim gets a line in the chat but does not count as unread.
        Assert.False(Game.Shows("Unread"));

        Game.Click("OpenChat");
        Assert.Equal(85, Assert.Single(Lines).Height);
        Assert.Contains("Ann" + Localization.Translate("player.calls.line"), Game.Texts);
    }

    [Fact]
    public void A_banned_player_reads_but_cannot_write()
    {
        _rig.Player.chatBanned = true;
        Game.Click("OpenChat");
        // Calling the handler directly goes round the missing input; the single line at the end is
        // then ann's, so no sticker was sent.
        Scenes.Find<ChatGUI>()!.OnNewSticker(1);
        Receive(ChatMessage.BuildChatMessage("ann", "hi"));

        Assert.True(Game.Shows("chat.banned"));
        Assert.Empty(Game.Shown<InputField>());
        Assert.Single(Lines);
    }

    [Theory]
    [MemberData(nameof(AwkwardTexts))]
    public void An_awkward_text_or_name_stays_within_its_line_and_the_newest_line_is_in_sight(string text)
    {
        // The name takes the same awkward text, so that the sender label is strained along with
        // the message.
        InfoController.Instance.ChangePlayerName("ann", text);
        var message = ChatMessage.BuildChatMessage("ann", text);
        Receive(message, message, ChatMessage.BuildChatSticker("ann", 20));
        Game.Click("OpenChat");
        Game.Run(1);
        Game.Draw();

        var (said, sender) = (Game.Find<Label>("Lines/Text"), Game.Find<Label>("Lines/Sender"));
        // Each line break becomes one space, and the markup stays as plain characters.
        Assert.Equal(text.Replace('\n', ' '), said.Text);
        Assert.False(said.IsCut);
        // The first message must end above the third line, so a tall text cannot run into the
        // newest one.
        Assert.True(said.StageBounds.Bottom >= Lines[2].StageBounds.Top);
        Assert.True(sender.PreferredHeight <= sender.Height);
        Assert.True(Game.Find("Lines").Parent!.StageBounds.Contains(Lines[2].StageBounds.Center));
    }

    [Fact]
    public void Colours_go_round_the_palette_in_order_of_first_appearance()
    {
        // Colours are handed out by a static method that remembers ids, so a fresh game is needed
        // for p0 to be the first.
        using var fresh = new TestGame();
        Assert.Equal(new Color(0, 0, 1), SocialChatGUI.GetPlayerColor(""));
        var colors = Enumerable.Range(0, 11).Select(n => SocialChatGUI.GetPlayerColor($"p{n}")).ToList();

        Assert.Equal(new Color(0.078125f, 0.44921875f, 0.11328125f), colors[0]);
        Assert.Equal(10, colors.Distinct().Count());
        // Eleven ids share ten colours: p10 starts the round again with p0's, and asking for p4
        // once more gives the colour it had.
        Assert.Equal((colors[0], colors[4]), (colors[10], SocialChatGUI.GetPlayerColor("p4")));
    }

    [Fact]
    public void Private_tabs_count_what_is_unread_and_close_their_gaps()
    {
        var tabs = Scenes.Add(new ChatButtonsGUI());
        string[] friends = ["", "ann", "bob", "cy", "one too many"];
        // The empty id already has the first tab, and after three friends no tab is left for the
        // last.
        Assert.Equal([false, true, true, true, false], friends.Select(tabs.AssigChatButtonToSender));

        tabs.SelectButtonById("ann");
        foreach (var friend in friends)
            tabs.OnGameChatMessage(ChatMessage.BuildChatMessage(friend, "hi"), friend);
        // Five messages arrive, but ann's tab is open and the last friend has none, which leaves 5
        // - 2 = 3.
        Assert.Equal(3, tabs.GetNumMsg2Read());

        tabs.OnLeaveChat("bob");
        // Cy moves up from the fourth tab into bob's place, and the fourth becomes free.
        Assert.Equal(["", "ann", "cy", ""], Enumerable.Range(0, 4).Select(tabs.GetButtonFriendId));
        Assert.Equal(1, tabs.GetNumMsg2Read());
    }

    private void Receive(params IEnumerable<ChatMessage> messages)
    {
        foreach (var message in messages)
            _rig.Hub.BroadcastGameChatMessage(message);
    }
}
