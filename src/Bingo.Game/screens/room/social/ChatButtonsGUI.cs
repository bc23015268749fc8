/*
 * Keeps four tabs in a row: slot 0 for the room, and three that are lent to friends and hidden
 * until then. A tab's Active flag doubles as its taken mark, so lending and freeing both go
 * through Slot.Assign, which sets id, unread count and visibility together. Incoming messages
 * raise the count of the tab they belong to, and selecting a tab clears it. These paths share
 * selectedButton, which is an index, so closing gaps must be followed by a new selection.
 */
namespace Bingo.Game;

/// <summary>
/// The tabs of the room's chat (slot 0) and of private ones. Nothing drives it: the server has no private chats.
/// </summary>
public sealed class ChatButtonsGUI : Stack
{
    private const int Slots = 4;

    private readonly Slot[] _slots;
    private int selectedButton;

    public ChatButtonsGUI() : base(Axes.Horizontal)
    {
        _slots = [.. Enumerable.Range(0, Slots).Select(n => new Slot(() => SelectButton(n)) { Active = n == 0 })];
        Spaced(4).Add(_slots);
    }

    /// <summary>Gives a friend the first free tab. False when there is none.</summary>
    public bool AssigChatButtonToSender(string? friendId)
    {
        Log.Info($"AssigChatButtonToSender {friendId}");
        return !string.IsNullOrEmpty(friendId) && AssignIfFree(friendId, unread: 0);
    }

    public string SelectButton(int n)
    {
        // Set before OnChatOpened, which clears the count of whichever tab this index names.
        selectedButton = n;
        foreach (var slot in _slots)
            slot.Interactable = slot != _slots[n];
        OnChatOpened();
        return GetButtonFriendId(n);
    }

    public void SelectButtonById(string? friendId)
    {
        if (SlotOf(friendId) is >= 0 and var n)
            SelectButton(n);
    }

    public string GetButtonFriendId(int n) => _slots[n].FriendId;

    public void OnChatOpened() => _slots[selectedButton].Unread = 0;

    /// <summary>Frees the friend's tab and closes the gap.</summary>
    public void OnLeaveChat(string friendId)
    {
        foreach (var slot in _slots.Skip(1).Where(slot => slot.FriendId == friendId))
            slot.Assign("", unread: 0);
        ReoderButtons();
        SelectButton(0);
    }

    public void OnGameChatMessage(ChatMessage msg, string? friendId)
    {
        var n = SlotOf(friendId);
        // An unknown friend gives n = -1 and is dropped here, before n is used as an index. The
        // room's tab counts only texts and stickers, while a friend's tab counts every type.
        var counts = n > 0 || (n == 0 && msg.type is ChatMessageType.Normal or ChatMessageType.Sticker);
        if (counts && !(IsShown && n == selectedButton))
            _slots[n].Unread++;
    }

    public int GetNumMsg2Read() => _slots.Sum(slot => slot.Unread);

    private bool AssignIfFree(string friendId, int unread)
    {
        var free = _slots.Skip(1).FirstOrDefault(slot => !slot.Active);
        free?.Assign(friendId, unread);
        return free is not null;
    }

    private void ReoderButtons()
    {
        foreach (var slot in _slots.Skip(1).Where(slot => slot.Active))
        {
            // Copied before the tab is freed, since Assign overwrites both. With tab 1 free, b in
            // 2 and c in 3, b moves to 1 and then c to 2; a tab with no gap before it gets its own
            // place back.
            var (friendId, unread) = (slot.FriendId, slot.Unread);
            slot.Assign("", unread: 0);
            AssignIfFree(friendId, unread);
        }
    }

    private int SlotOf(string? friendId) => Array.FindIndex(_slots, slot => slot.FriendId == (friendId ?? ""));

    private sealed class Slot : GlossyButton
    {
        private readonly Label _name = Kit.Label("chat.title", Fonts.Display(16).Truncated).Filling(4);
        private readonly Badge _badge = new Badge(size: 26).Hidden();

        public Slot(Action clicked) : base(clicked, Palette.Button) => this.Sized(66, 40).Rounded(14).Add(_name, _badge);

        public string FriendId { get; private set; } = "";

        public int Unread
        {
            get;
            set => (field, _badge.Active, _badge.Label.Text) = (value, value > 0, Kit.Digits(value));
        }

        public void Assign(string friendId, int unread)
        {
            (FriendId, Unread, Active) = (friendId, unread, friendId.Length > 0);
            _name.Text = InfoController.Instance.GetPlayerName(friendId);
        }
    }
}
