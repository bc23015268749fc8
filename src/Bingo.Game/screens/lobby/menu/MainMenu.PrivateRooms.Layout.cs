/*
 * Builds the private rooms' panel, where the player picks a type of game, enters a password, and
 * then shares it or joins. The toggles form one group and report the chosen type to
 * OnPrivateRoomTypeChange, while the text field and the buttons report to handlers of the menu.
 * PrivateRoomsGUI exposes the controls for those handlers and gives them the password trimmed;
 * RoomTypeToggle looks after its own appearance.
 */
namespace Bingo.Game;

public sealed partial class MainMenu
{
    /// <summary>The private rooms' dock button and panel.</summary>
    private sealed class PrivateRoomsGUI
    {
        /// <summary>
        /// Limits the text as typed, so spaces that Password later trims away count towards it.
        /// </summary>
        private const int LongestPassword = 32;

        public PrivateRoomsGUI(MainMenu menu)
        {
            // Shared by the toggles below, to make them alternatives to one another.
            var group = new ToggleGroup();
            // The position in the row is also the type's number, which RoomTypeToggle casts to
            // BingoType, so the order follows that enum.
            roomTypes = [.. Enumerable.Range(0, PrivateRoomTypes).Select(type => new RoomTypeToggle(type) { Group = group })];
            button = new DockButton("Icons/private", "private.title", menu.OpenPanelPrivateRooms);
            dialogPasswordInputField = new TextField("private.password", 560) { MaxLength = LongestPassword };
            // Changing the text and submitting it are separate events: the first follows the
            // typing, the second is the player's Enter.
            dialogPasswordInputField.TextChanged += menu.OnPrivateRoomPasswordChange;
            dialogPasswordInputField.Submitted += menu.OnPrivateRoomPasswordSubmitted;

            // Enter on the row of types goes on to the next step.
            RoomTypeToggleGroup = new Button(dialogPasswordInputField.Select) { KeepsSideKeys = true }
                .Named(nameof(RoomTypeToggleGroup)).Sized(656, 224).Rounded(22).Holding(Kit.Row(roomTypes));

            // The controls are assigned to their properties while the arguments are evaluated,
            // which places and keeps them in one step.
            panel = Kit.Dialog("private.title",
                Kit.Paragraph("private.text"),
                RoomTypeToggleGroup,
                dialogPasswordInputField,
                Kit.Row(
                    shareButton = Kit.Button("private.share", menu.OnPrivateRoomShare, Palette.Blue)
                        .Sized(220, Metrics.ButtonHeight),
                    createOrJoinButton = Kit.Button("private.join", menu.OnPrivateRoomCreateOrJoin)
                        .Sized(324, Metrics.ButtonHeight)),
                shareNote = Kit.Label("private.share.note", Fonts.Caption).FullWidth(Sheet.Margin),
                shareSendDialog = Kit.Label("private.share.sent", Fonts.Caption.In(Palette.Go.Darker(0.25f)))
                    .FullWidth(Sheet.Margin))
                .Wide(740).Closable(menu.ClosePanelPrivateRooms);
            // Added to the inner panel and not to the dialog's content, so that it can hang over
            // the top left corner without taking a place in the column.
            panel.Panel.Add(allwaysFree = new Ribbon(Localization.Translate("private.free"), Palette.Go, 176, 40) { Rotation = 8 }
                .Named("private.free").Pinned(Edge.TopLeft, 70, -22));
            // Keyboard and gamepad players start on the row of types, from which Enter leads to
            // the password.
            panel.DefaultControl = RoomTypeToggleGroup;
        }

        public Popup panel { get; }
        public DockButton button { get; }
        public TextField dialogPasswordInputField { get; }
        public Button RoomTypeToggleGroup { get; }
        public Toggle[] roomTypes { get; }
        public Button createOrJoinButton { get; }
        public Label shareNote { get; }
        public Button shareButton { get; }
        public Label shareSendDialog { get; }
        public Node allwaysFree { get; }

        /// <summary>
        /// Spaces at either end are dropped: " abc " gives "abc", and a text of spaces alone gives
        /// an empty password. Read this instead of the field's Text, so that players who type the
        /// same word agree.
        /// </summary>
        public string Password => dialogPasswordInputField.Text.Trim();
    }

    /// <summary>One type of private room. The keys work on the whole row, so it takes no focus itself.</summary>
    private sealed class RoomTypeToggle : Toggle
    {
        private readonly Box _tile = Kit.Tile();
        private readonly Image _picture;
        private readonly Node _tick;

        public RoomTypeToggle(int type)
        {
            // The type must be a value of BingoType; its name serves as both the node's name and
            // the caption.
            var name = Kit.NameOf((BingoType)type);
            Navigation = Navigation.None;
            this.Named(name).Sized(204, 212).Add(
                _tile.Filling(),
                _picture = new Image(InfoController.Instance.getRoomSprite(type, isPublic: false))
                    .Sized(184, 155).Rounded(12).Docked(Edge.Top, 0, -10),
                new Label(name, Fonts.Display(26).In(Palette.Ink)).Docked(Edge.Bottom, 0, 8),
                _tick = new Tick(38).Pinned(Edge.TopRight, -20, -20));
            // Called once by hand to apply the starting look, after the picture and the tick
            // exist, since OnLookChanged uses both.
            OnLookChanged();
            ValueChanged += () =>
            {
                // Choosing another type changes two toggles, the one going off and the one coming
                // on; only the latter reports its type.
                if (IsOn)
                    OnPrivateRoomTypeChange(type);
            };
        }

        protected override void OnLookChanged()
        {
            // Being chosen wins over being hovered: a chosen tile stays gold under the pointer. A
            // tile that is neither is white, with its picture dimmed to 0.7.
            _tile.Color = IsOn ? Palette.Gold : IsHovered ? Palette.Butter : Color.White;
            _picture.Alpha = IsOn || IsHovered ? 1 : 0.7f;
            _tick.Active = IsOn;
        }
    }
}
