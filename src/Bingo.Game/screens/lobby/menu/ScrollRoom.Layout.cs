/*
 * Builds a room's tile once, in the constructor, and keeps references to the parts that change
 * later. ShowLive fills in the players, jackpot and state and reveals their chips, which start
 * hidden. Two full-size buttons cover the tile, one for a locked room and one for an unlocked
 * room, and both hand the click to the carousel's callback. The carousel then either turns to the
 * tile or calls Enter.
 */
namespace Bingo.Game;

public sealed partial class ScrollRoom
{
    /// <summary>
    /// ScrollRooms also uses this width as the distance between neighbouring tiles, so changing it
    /// moves the whole carousel.
    /// </summary>
    public const float TileWidth = 420;
    public const float TileHeight = 460;
    public const float TileRadius = 32;

    private const float Margin = 24;

    private readonly MainMenu m_MainMenu;
    /// <summary>
    /// Decided once, when the tile is built. The covers, the tint and the ribbon follow it, and
    /// Enter and the live check read it later.
    /// </summary>
    private readonly bool roomUnlocked;
    private readonly Button locked;
    private readonly Button unlocked;
    private readonly Label onlinePlayersText;
    private readonly Label jackpotText;
    private readonly Label gameStateText;
    private readonly Node roomFull;
    private readonly Node outline;
    private readonly Node _players;
    private readonly Node _state;
    private readonly Ribbon _play;

    public ScrollRoom(MainMenu menu, int room, Action<ScrollRoom> clicked)
    {
        (m_MainMenu, this.room) = (menu, room);
        // Properties looks the room up by its number, so room has to be assigned before this line.
        roomUnlocked = PlayerController.Instance.GetLevel() >= Properties.level;
        // An online room counts as offline while the player is offline; the label and the status
        // dot both follow this value.
        var isOnline = Properties.online && PlayerController.online;
        var lettering = Fonts.On(UtilsBingo.HexToColor(Properties.bgcolor).Darker(0.5f), 52);
        // A level at or above ComingSoonLevel is a marker, not a goal to reach, so the tile says
        // the room is coming instead of naming the level.
        var requirement = Properties.level < RoomProperties.ComingSoonLevel
            ? Localization.Translate("room.level", Properties.level)
            : Localization.Translate("room.soon");

        var bingoTypeText = new Label(Kit.NameOf(Properties.type), Fonts.Heading);
        var onlineText = Kit.Label(isOnline ? "room.online" : "room.onffline", Fonts.Body);
        var tint = roomUnlocked ? Color.White : Palette.Muted.Lighter(0.15f);
        // At 392 wide in a tile of 420, the picture leaves 14 on each side, the same as its
        // distance from the top.
        var picture = new Image(PictureOf(room)) { Fit = Fit.Cover, Tint = tint }
            .Sized(392, 330).Rounded(20).Docked(Edge.Top, 0, -14).Holding(
                _state = Chip(gameStateText = Kit.Value(Fonts.Text(19))).Docked(Edge.BottomLeft, 10, 10),
                _players = Chip(Kit.Icon("Icons/players", 24), onlinePlayersText = Kit.Value(Fonts.Text(19)))
                    .Docked(Edge.BottomRight, -10, 10),
                roomFull = new Ribbon(Localization.Translate("room.full"), Palette.Danger, 240, 64) { Rotation = 8 }.Hidden());
        if (Build.Current.Skin == BingoSkin.DrasilBingo)
        {
            var roomNameText = new Label(InfoController.Instance.GetLocalizedRoomName(Properties.roomName), lettering);
            picture.Add(roomNameText.Sized(360, 70).Docked(Edge.Top, 0, -14));
        }

        // The order of the children matters. The gold outline reaches 5 beyond the tile on each
        // side and lies behind the white box, so only a rim shows; its radius of 37 keeps the
        // corners parallel. The covers come last, over everything they must take clicks for.
        this.Named($"Room{room}").Sized(TileWidth, TileHeight).Rounded(TileRadius).Cached().Add(
            outline = new Box(Palette.Gold).Rounded(TileRadius + 5).Filling(-5).Hidden(),
            new Box(Color.White) { BottomColor = Palette.Cream, Shadow = 5 }.Rounded(TileRadius).Filling(),
            picture,
            // Never shown: without a connection an online room is simply played offline.
            new Node().Named("onlyOnline").Hidden(),
            bingoTypeText.Docked(Edge.BottomLeft, Margin, 66),
            Kit.Row(new StatusDot(isOnline ? Palette.Go : Palette.Disabled), onlineText)
                .Spaced(8).Docked(Edge.BottomRight, -Margin, 71),
            jackpotText = Kit.Value(Fonts.Display(25).In(Palette.Orange).Left).Sized(210, 50).Docked(Edge.BottomLeft, Margin, 12),
            _play = new Ribbon(Localization.Translate("room.play"), roomUnlocked ? Palette.Go : Palette.Disabled, 156, 50)
                .Rounded(24).Docked(Edge.BottomRight, -18, 12),
            unlocked = Cover(nameof(unlocked), roomUnlocked),
            locked = Cover(nameof(locked), !roomUnlocked).Holding(
                Kit.Icon(Icons.Lock, 120).At(0, 36),
                new Label(requirement, Fonts.Display(28).In(Palette.Muted).Left).Sized(210, 50)
                    .Docked(Edge.BottomLeft, Margin, 12)));

        // Exactly one cover is active, since the two calls pass opposite values. Neither takes
        // part in navigation, because keys reach the room through the carousel's own Selectable.
        Button Cover(string name, bool isShown) =>
            new Button(() => clicked(this)) { Active = isShown, Navigation = Navigation.None }.Named(name).Filling();
    }

    /// <summary>
    /// Hidden until ShowLive has something to put in it; the glass fills the chip behind its
    /// content.
    /// </summary>
    private static Stack Chip(params Node[] content) =>
        Kit.Row([Kit.Glass().Rounded(Metrics.Pill).Filling(), .. content]).Spaced(6).Padded(12, 5).Hidden();
}
