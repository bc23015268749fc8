/*
 * Builds the login dialogs as one hidden layer: the choice of provider, an e-mail form and two
 * alerts about sent mail. The social and guest choices run actions handed in by the owner, while
 * the e-mail choice stays within this class. One form serves signing in, signing up and resetting
 * a password. Its messages share one space and its rows of buttons another, so the form changes
 * its purpose by showing and hiding them, with the fields staying in place.
 */
namespace Bingo.Game;

public sealed partial class NewLoginGUI
{
    private const float RowWidth = 480;
    /// <summary>
    /// A fixed height, so the fields below do not move when a message of another length is shown.
    /// </summary>
    private const float MessageHeight = 92;

    private readonly Node panel;
    private readonly Popup mainPopup;
    private readonly Popup emailPopup;
    private readonly Popup validateEmailAlert;
    private readonly Popup emailResetedAlert;
    private readonly TextField emailInputField;
    private readonly TextField passwordInputField;
    /// <summary>
    /// This row and the next two lie in a node only one button high, so just one of them should be
    /// active at a time.
    /// </summary>
    private readonly Node panelEmailSignIn;
    private readonly Node panelEmailSignUp;
    private readonly Node panelEmailReset;
    private readonly Button signInWithEmailButton;
    private readonly Button signUpWithEmailButton;
    private readonly Button resetPasswordButton;
    private readonly Label signInMessage;
    private readonly Label wrongEmailFormatError;
    private readonly Label passwordTooShortError;
    private readonly Label _signUpMessage;
    private readonly Label _resetMessage;
    private readonly Label _failureNotice;

    /// <param name="social">Run when the player chooses the social network.</param>
    /// <param name="guest">Run when the player goes on without an account.</param>
    public NewLoginGUI(Action social, Action guest)
    {
        // Wrapping the four popups in one layer lets them be hidden or shown together, whatever
        // each one's own state.
        this.Filling().Add(panel = Kit.Layer(
            mainPopup = Kit.Dialog("login.title",
                new Logo(300),
                _failureNotice = Kit.Paragraph("login.failed").Having(notice => notice.Color = Palette.Danger).Hidden(),
                Provider("login.guest", "Icons/ticket", guest, Palette.Go, height: 76),
                Kit.Label("login.or", Fonts.Caption).Sized(RowWidth, 0),
                Provider("login.email", "Startup/mail", OnOpenLoginWithEmail, Palette.Button),
                Provider("login.social", "Icons/friends", social, Palette.Blue)).Closable(guest),

            emailPopup = Kit.Dialog("login.email.title",
                new Node(
                    signInMessage = Message("login.hint", Palette.Ink),
                    _signUpMessage = Message("login.signup.why", Palette.Ink),
                    _resetMessage = Message("login.reset.why", Palette.Ink),
                    wrongEmailFormatError = Message("login.wrongemail", Palette.Danger),
                    passwordTooShortError = Message("login.shortpassword", Palette.Danger))
                    .Sized(0, MessageHeight).FullWidth(Sheet.Margin),
                emailInputField = new TextField("login.address", RowWidth),
                passwordInputField = new TextField("login.password", RowWidth) { IsPassword = true },
                new Node(
                    panelEmailSignIn = Actions(signInWithEmailButton = Kit.Button("login.signin", OnSigninWithEmail)),
                    panelEmailSignUp = Actions(signUpWithEmailButton = Kit.Button("login.signup", OnSignupWithEmail)),
                    panelEmailReset = Actions(resetPasswordButton = Kit.Button("login.reset", OnPasswordReset, Palette.Orange)))
                    .Sized(RowWidth, Metrics.ButtonHeight + 8)),

            validateEmailAlert = MailAlert("login.verify", "Startup/mail", OnValidateEmailAlertOK),
            emailResetedAlert = MailAlert("login.sent", "Startup/mailbox", OnPasswordResetedAlertOK)).Hidden());

        // The ! relies on mainPopup having been made Closable above. The button starts hidden, and
        // OpenLoginPopup activates it through CloseButton.
        CloseButton = mainPopup.Sheet.CloseButton!.Hidden();
        emailInputField.TextChanged += OnEmailChange;
        // Enter leads from the address to the password, and from there to OnPasswordSubmitted.
        emailInputField.Submitted += passwordInputField.Select;
        passwordInputField.TextChanged += OnPasswordChange;
        passwordInputField.Submitted += OnPasswordSubmitted;
    }

    /// <summary>The corner button of the choice of provider. Declining to choose is playing as a guest.</summary>
    public Button CloseButton { get; }

    private static TextButton Provider(
        string term, string picture, Action chosen, Color tone, float height = Metrics.ButtonHeight)
    {
        // Text and icon scale with the height: at 76 the text size is 31.92 and the icon 47.12.
        // The label's left inset of 72 leaves room for the icon pinned at 42.
        var button = Kit.Button(term, chosen, tone, height * 0.42f).Sized(RowWidth, height);
        button.Label.Filling(72, 0, 40, 0);
        button.Face.Add(Kit.Icon(picture, height * 0.62f).Pinned(Edge.Left, 42));
        return button;
    }

    /// <summary>
    /// Both texts derive from one term: "login.verify" gives "login.verify.title" and
    /// "login.verify.text". The outbox note shows only when the configured server is on this
    /// machine, such as localhost. If the setting is no absolute address, TryCreate fails and the
    /// note stays hidden.
    /// </summary>
    private static Popup MailAlert(string term, string picture, Action confirmed) => Kit.Dialog($"{term}.title",
        new Emblem(picture),
        Kit.Paragraph($"{term}.text"),
        Kit.Label("login.outbox", Fonts.Caption.Wrapped).FullWidth(Sheet.Margin)
            .Having(note => note.Active = Uri.TryCreate(Settings.Current.Server, UriKind.Absolute, out var at) && at.IsLoopback),
        Kit.Button("kit.ok", confirmed));

    /// <summary>
    /// Filling stretches each message over the whole shared space, so two active ones would
    /// overlap.
    /// </summary>
    private static Label Message(string term, Color color) => Kit.Label(term, Fonts.Body.Wrapped.In(color)).Filling();

    /// <summary>
    /// Each call makes its own back button, so every purpose of the form has a way out. The two
    /// widths, 164 + 300, leave 16 of the 480 of RowWidth between them.
    /// </summary>
    private Stack Actions(Button action) => Kit.Row(
        Kit.Button("kit.back", OnCloseLoginWithEmail, Palette.Button).Sized(164, Metrics.ButtonHeight),
        action.Sized(300, Metrics.ButtonHeight));
}
