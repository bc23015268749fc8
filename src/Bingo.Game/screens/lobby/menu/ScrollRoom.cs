namespace Bingo.Game;

/// <summary>One room's tile in the carousel, with its live players, jackpot and state.</summary>
public sealed partial class ScrollRoom : Node
{
    /// <summary>A room for no more players than this shows no maximum and is never full.</summary>
    private const int SmallRoom = 10;

    public int room { get; }

    private RoomProperties Properties => InfoController.Instance.GetRoomProperties(room, isPublic: true);

    /// <summary>The second skin writes the translated name itself, so it takes the plain picture.</summary>
    public static Picture PictureOf(int room) => Build.Current.Skin == BingoSkin.DrasilBingo
        ? PlainPictureOf(room)
        : InfoController.Instance.getRoomSprite(room, isPublic: true);

    /// <summary>The room's picture without its lettered name, where there is one.</summary>
    public static Picture PlainPictureOf(int room)
    {
        var plain = $"{InfoController.Instance.GetRoomProperties(room, isPublic: true).imagePath}_plain";
        return Resources.HasPicture(plain)
            ? Resources.Picture(plain)
            : InfoController.Instance.getRoomSprite(room, isPublic: true);
    }

    /// <summary>Goes into the room, or says why it is locked.</summary>
    public void Enter()
    {
        if (roomUnlocked)
            OnRoom();
        else
            OnLockedRoom();
    }

    /// <summary>Shows the room's entry in the lobby's table, or no live figures without one.</summary>
    internal void ShowLive(MultiplayerController.RoomInfo? info)
    {
        var isLimited = info?.MaxPlayers > SmallRoom;
        onlinePlayersText.Text = isLimited ? $"{info?.PlayerCount}/{info?.MaxPlayers}" : $"{info?.PlayerCount}";
        jackpotText.Text = info?.Jackpot > 0
            ? $"{Localization.Translate("jackpot.capital")} {Properties.jackpotreward * info.Jackpot}"
            : "";
        gameStateText.Text = info is null ? "" : StateText(info.GameState);
        _players.Active = info is not null;
        _state.Active = gameStateText.Text.Length > 0;
        roomFull.Active = isLimited && info?.PlayerCount >= info?.MaxPlayers;
        unlocked.Interactable = !roomFull.Active;
        _play.Tone = roomUnlocked && !roomFull.Active ? Palette.Go : Palette.Disabled;
    }

    // Not in OnStart: a tile that is out of sight must be up to date when it comes round.
    protected override void OnCreate() => Repeat(1, 1, CheckFullRooms);

    protected override void OnFrame() => HighlightRoom(!Focus.IsVisible && (locked.IsHovered || unlocked.IsHovered));

    private static string StateText(GameState state) => state switch
    {
        GameState.Waiting => "gamestate.waiting",
        GameState.ToLine => "gamestate.toline",
        GameState.Line => "gamestate.line",
        GameState.ToDoubleLine => "gamestate.todouble",
        GameState.DoubleLine => "gamestate.double",
        GameState.ToBingo => "gamestate.tobingo",
        GameState.Bingo => "gamestate.bingo",
        GameState.EndGame => "gamestate.endgame",
        _ => null,
    } is { } term ? Localization.Translate(term) : "";

    private void OnRoom() => m_MainMenu.onGame(room);

    private void OnLockedRoom() => m_MainMenu.OnLockedOpen(room);

    private void HighlightRoom(bool isOn) => outline.Active = isOn;

    private void CheckFullRooms()
    {
        var multiplayer = MultiplayerController.Instance;
        var isLive = roomUnlocked && Properties.online && multiplayer.IsConnected();
        ShowLive(isLive ? multiplayer.GetRoomInfo(Properties.roomName) : null);
    }
}
