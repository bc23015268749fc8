/*
 * Builds the profile editor's controls and wires their events, in one of two shapes chosen by
 * whether the constructor gets a header. Without one, the popup holds a portrait, the editor and a
 * confirm button; with one, it holds the editor, a card of figures and account deletion, and
 * closes by its corner button. Both shapes share one editor column, so the same handlers serve
 * both and reach the controls of a single shape through nullable fields. The constructor is
 * private: ForNewcomer and ForLobby pick the shape.
 */
namespace Bingo.Game;

public sealed partial class ProfileGUI
{
    private const int LongestName = 24;
    private const int MostDaysInMonth = 31;
    /// <summary>
    /// 125 * 5 = 625, so the strip shows exactly five avatars, and the name field lines up with it.
    /// </summary>
    private const float EditorWidth = AvatarStep * AvatarsInSight;

    private readonly Popup panel;
    private readonly TextField dialogPlayerNameInputField = new("profile.name", EditorWidth) { MaxLength = LongestName };
    private readonly Node avatarsContent = new Node().Sized(AvatarStep * InfoController.AvatarCount, height);
    private readonly Scrollbar avatarsScrollbar;
    /// <summary>
    /// Birthday puts the unset term in front, so an option's index is the day itself: 0 is unset
    /// and 17 is the 17th. OnBirthdayChange stores nothing while either chooser is at 0.
    /// </summary>
    private readonly Chooser birthdayDay =
        Birthday("BirthdayDay", "profile.day", Enumerable.Range(1, MostDaysInMonth).Select(Kit.Digits), 150);
    /// <summary>
    /// One translated term holds the months, split at commas. A translation must keep them in
    /// calendar order, because the position is what gets stored as the month.
    /// </summary>
    private readonly Chooser birthdayMonth =
        Birthday("BirthdayMonth", "profile.month", Localization.Translate("profile.months").Split(','), 230);
    private readonly Image signRawImage = new Image().Named("Sign").Sized(Metrics.FieldHeight).Hidden();
    private readonly Control m_DefaultSelected;

    /// <summary>
    /// This button and the portrait exist only for a newcomer, the three fields after them only in
    /// the lobby. Code used by both shapes must allow for null.
    /// </summary>
    private readonly Button? dialogSignupButton;
    private readonly Portrait? _newcomerPortrait;

    private readonly ProfileHeader? _header;
    private readonly ProfileCard? _card;
    private readonly AccountDeletion? _deletion;

    private ProfileGUI(Action close, ProfileHeader? header)
    {
        var scroll = new ScrollList(avatarsContent, Axes.Horizontal) { Navigation = Navigation.None };
        // The strip takes the focus in place of the list inside it. KeepsSideKeys is what OnFrame
        // looks for before it turns left and right into a change of avatar.
        var strip = new Control { KeepsSideKeys = true, Down = birthdayDay }.Named("Avatars")
            .Sized(EditorWidth, height + 30).Rounded(18);
        var editor = Kit.Column(
            Field("profile.name.title", dialogPlayerNameInputField),
            Field("profile.avatar", strip.Holding(Kit.Tile().Filling(), scroll.Filling(0, 2, 0, 2))),
            Field("profile.birthday", Kit.Row(birthdayDay, birthdayMonth, signRawImage)))
            .Aligned(Align.Start, Align.Start).Spaced(14);
        (avatarsScrollbar, _header) = (scroll.Scrollbar, header);

        // Left and right change these three, so up and down must lead through them all.
        (birthdayDay.Up, birthdayDay.Down, birthdayMonth.Up) = (strip, birthdayMonth, birthdayDay);
        birthdayDay.ValueChanged += OnBirthdayChange;
        birthdayMonth.ValueChanged += OnBirthdayChange;
        dialogPlayerNameInputField.TextChanged += OnNameTyped;
        dialogPlayerNameInputField.EditEnded += OnNameEditEnded;

        if (header is null)
        {
            m_DefaultSelected = dialogPlayerNameInputField;
            Add(panel = Kit.Dialog("profile.new",
                Kit.Row(
                    _newcomerPortrait = new Portrait(76),
                    Kit.Label("profile.new.text", Fonts.Body.Left.Wrapped).Sized(EditorWidth - 76 - Metrics.Gap, 0)),
                editor,
                dialogSignupButton = Kit.Button("profile.confirm", close).Sized(280, Metrics.ButtonHeight))
                .Wide(EditorWidth + (2 * Sheet.Margin)));
            // The way down from the month depends on the shape, so it is set here and not with the
            // shared links above.
            birthdayMonth.Down = dialogSignupButton;
            dialogPlayerNameInputField.Submitted += OnNameSubmitted;
        }
        else
        {
            m_DefaultSelected = strip;
            // Created before the dialog, because its buttons go into the editor column, while the
            // node itself is added after the panel.
            _deletion = new AccountDeletion(birthdayMonth, strip);
            _card = new ProfileCard();
            Add(
                panel = Kit.Dialog("profile.title", Kit.Row(editor.Holding(_deletion.Buttons), _card).Spaced(24))
                    .Wide(0).Closable(close),
                _deletion);
        }
        this.Filling();
        panel.DefaultControl = m_DefaultSelected;
    }

    /// <summary>The lobby's header button. It is apart from this node, so that the lobby can lay it under its popups.</summary>
    public ProfileHeader Header => _header ?? throw new InvalidOperationException("Only the lobby's profile has a header.");

    /// <summary>The popup alone, whose only way on is a name.</summary>
    public static ProfileGUI ForNewcomer(Action confirmed) => new(confirmed, header: null);

    /// <param name="open">Run by the <see cref="Header"/>.</param>
    /// <param name="close">Run by the popup's corner button.</param>
    public static ProfileGUI ForLobby(Action open, Action close) => new(close, new ProfileHeader(open));

    private static Chooser Birthday(string name, string unsetTerm, IEnumerable<string> options, float width) =>
        new Chooser([Localization.Translate(unsetTerm), .. options], width) { KeepsSideKeys = true }.Named(name);

    private static Stack Field(string titleTerm, Node control) =>
        Kit.Column(Kit.Label(titleTerm, Fonts.Display(22).In(Palette.Ink)), control).Aligned(Align.Start, Align.Start).Spaced(4);

    /// <summary>
    /// Enter only moves the focus to the confirm button, so confirming takes a second press. While
    /// the name shows nothing the button is disabled and the focus stays.
    /// </summary>
    private void OnNameSubmitted()
    {
        if (dialogSignupButton is { Interactable: true })
            dialogSignupButton.Select();
    }
}
