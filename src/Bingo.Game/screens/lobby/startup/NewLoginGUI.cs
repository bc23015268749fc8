/*
 * Runs the login dialog as a set of screens of which one shows at a time. Open and
 * SilentLoginWithEmail store the caller's two callbacks; the button handlers then check the
 * fields, hide the dialog and ask the backend. A login error goes through ShowRemedy, which brings
 * the dialog back at a fitting screen; an error without a remedy reaches the caller. The screens
 * share the same e-mail and password fields, so what was typed for a login carries over to sign-up
 * and reset.
 */
using System.Text.RegularExpressions;
using static Bingo.Game.BackendController;

namespace Bingo.Game;

/// <summary>The login dialog. It deals with the errors that the player can mend; success and the rest go to its caller.</summary>
public sealed partial class NewLoginGUI : Node
{
    private const int ShortestPassword = 8;

    /// <summary>
    /// Both start as no-ops, so a handler can call them before a caller has set any. Open and
    /// SilentLoginWithEmail replace them as a pair.
    /// </summary>
    private BackendCallBack callback = () => { };
    private BackendErrorCallBack callbackError = _ => { };

    public bool IsShownEmailSignUp => panelEmailSignUp.IsShown;
    public bool IsShownPasswordReset => panelEmailReset.IsShown;

    // \z, because $ would let a closing line break pass.
    [GeneratedRegex(@"^[a-zA-Z0-9_.+-]+@[a-zA-Z0-9-]+\.[a-zA-Z0-9-.]+\z")]
    private static partial Regex EmailPattern { get; }

    public void Open(BackendCallBack _callback, BackendErrorCallBack _callbackError)
    {
        (callback, callbackError) = (_callback, _callbackError);
        ShowMainPopup();
    }

    /// <summary>
    /// Clears the failure notice too, so a notice must be set after closing, as Fail does once the
    /// backend has answered.
    /// </summary>
    public void Close() => panel.Active = _failureNotice.Active = false;

    /// <summary>Has the choice of provider say that the last login failed, until the player tries again.</summary>
    public void NoteFailure() => _failureNotice.Active = true;

    /// <summary>Logs in with the stored credentials. It shows itself only for an error that the player can mend.</summary>
    public void SilentLoginWithEmail(BackendCallBack _callback, BackendErrorCallBack _callbackError)
    {
        (callback, callbackError) = (_callback, _callbackError);
        // An error without a remedy goes straight to the caller and not through Fail, so a silent
        // attempt leaves no failure notice.
        BackendController.SilentLoginWithEmail(callback, error =>
        {
            if (!ShowRemedy(error))
                callbackError(error);
        });
    }

    private void OnOpenLoginWithEmail()
    {
        Log.Info("OnOpenLoginWithEmail");
        _failureNotice.Active = false;
        ShowEmailSignIn();
        emailInputField.Select();
    }

    private void OnCloseLoginWithEmail()
    {
        Log.Info("OnCloseLoginWithEmail");
        ShowMainPopup();
    }

    private void OnSigninWithEmail()
    {
        Log.Info("OnLoginWithEmail");
        if (!AreBothValid())
            return;
        // Hidden while the backend works. ShowRemedy activates the panel again if the player has
        // something to mend.
        Close();
        LoginWithEmail(emailInputField.Text, passwordInputField.Text, callback, error =>
        {
            if (!ShowRemedy(error))
                Fail(error);
        });
    }

    private void OnSignupWithEmail()
    {
        Log.Info("OnSignupWithEmail");
        if (!AreBothValid())
            return;
        Close();
        // Success leads into a normal login with the same two fields, which checks and closes once
        // more. A sign-up error goes to Fail without a look at ShowRemedy.
        SignUpWithEmail(emailInputField.Text, passwordInputField.Text, OnSigninWithEmail, Fail);
    }

    private void OnPasswordReset()
    {
        Log.Info("OnPasswordReset");
        // The password is left unchecked, since a player who has forgotten it may have typed
        // anything or nothing.
        if (!IsAValidEmail(emailInputField.Text))
            return;
        // Blocks a second request while one is pending. Answered enables the button again on
        // success and on error, even if the dialog has been closed by then.
        resetPasswordButton.Interactable = false;
        AttemptPassRecovery(emailInputField.Text, () => Answered(() =>
        {
            // Emptied before the alert is shown: should this count as an edit, OnEdited would
            // switch to the sign-in screen, and the alert has to come last to win.
            passwordInputField.Text = "";
            ShowResetEmailAlert();
        }), error => Answered(() => Fail(error)));

        // The dialog stays usable meanwhile, and must not come back over a login that the player has gone on to.
        void Answered(Action show)
        {
            resetPasswordButton.Interactable = true;
            if (panel.Active)
                show();
        }
    }

    private void OnValidateEmailAlertOK()
    {
        // When verification is mandatory the player has to sign in again; otherwise the login
        // carries on with the stored success callback.
        if (InfoController.Instance.GameInfo.mandatoryEmailVerification)
        {
            ShowEmailSignIn();
            signInWithEmailButton.Select();
            return;
        }
        Close();
        ContinueAfterEmailValidationAlert(callback);
    }

    private void OnPasswordResetedAlertOK()
    {
        ShowEmailSignIn();
        emailInputField.Select();
    }

    private void OnEmailChange() => OnEdited("OnEmailChange");

    private void OnPasswordChange() => OnEdited("OnPasswordChange");

    private void OnEdited(string logLine)
    {
        Log.Info(logLine);
        // Sign-up and reset were offered for the credentials as they stood. Once either field
        // changes, the player goes back to signing in with the new ones.
        if (IsShownEmailSignUp || IsShownPasswordReset)
            ShowEmailSignIn();
    }

    /// <summary>Enter in the password field signs in. It never creates an account or sends a mail by itself.</summary>
    private void OnPasswordSubmitted()
    {
        // On the other screens Enter only moves the focus to the action button, which
        // ShowEmailScreen has set as the field's lower neighbour.
        if (panelEmailSignIn.IsShown)
            OnSigninWithEmail();
        else
            passwordInputField.Down?.Select();
    }

    /// <summary>
    /// The notice is set before the caller hears of the error, so that it is already there if the
    /// caller reopens the dialog from its callback.
    /// </summary>
    private void Fail(int error)
    {
        NoteFailure();
        callbackError(error);
    }

    /// <summary>Opens the screen that answers an error; false when there is none.</summary>
    private bool ShowRemedy(int error)
    {
        switch (error)
        {
            case LoginError.AccountNotFound or LoginError.InvalidParameters:
                ShowEmailSignUp();
                return true;
            case LoginError.WrongEmailOrPassword:
                ShowPasswordReset();
                return true;
            case LoginError.EmailNotVerified:
                ShowValidateEmailAlert();
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Stops at the first bad field, so a wrong e-mail and a short password together give only the
    /// e-mail message.
    /// </summary>
    private bool AreBothValid() => IsAValidEmail(emailInputField.Text) && IsAValidPassword(passwordInputField.Text);

    /// <summary>
    /// Refuse runs only when the match fails, and its false becomes the result. "a@b" is refused,
    /// for example, because no dot follows the @.
    /// </summary>
    private bool IsAValidEmail(string email) => EmailPattern.IsMatch(email) || Refuse("Wrong Email ", wrongEmailFormatError);

    private bool IsAValidPassword(string password) =>
        password.Length >= ShortestPassword || Refuse("Wrong password ", passwordTooShortError);

    private bool Refuse(string logLine, Label message)
    {
        Log.Info(logLine);
        ShowAlone(message);
        return false;
    }

    private void ShowMainPopup() => ShowPopup(mainPopup);

    private void ShowValidateEmailAlert() => ShowPopup(validateEmailAlert);

    private void ShowResetEmailAlert() => ShowPopup(emailResetedAlert);

    private void ShowEmailSignIn() => ShowEmailScreen(panelEmailSignIn, signInMessage, signInWithEmailButton);

    private void ShowEmailSignUp()
    {
        ShowEmailScreen(panelEmailSignUp, _signUpMessage, signUpWithEmailButton);
        signUpWithEmailButton.Select();
    }

    private void ShowPasswordReset()
    {
        ShowEmailScreen(panelEmailReset, _resetMessage, resetPasswordButton);
        resetPasswordButton.Select();
    }

    private void ShowEmailScreen(Node screen, Label message, Button action)
    {
        // Filled while no screen shows, so that it does not count as the player's edit.
        panelEmailSignUp.Active = panelEmailReset.Active = false;
        // Must stay after the two screens are switched off and before the chosen one is switched
        // on, because OnEdited reacts by which of them is shown.
        PopulateEmailAndPasswordIfEmpty();
        panel.Active = true;
        // One call for each level: the popup among the popups, then the screen, then its message.
        // Each hides only the siblings at its own level.
        ShowAlone(emailPopup);
        ShowAlone(screen);
        ShowAlone(message);
        passwordInputField.Down = action;
    }

    private void PopulateEmailAndPasswordIfEmpty()
    {
        // Both fields are filled or neither. An e-mail that is already there is kept, but with an
        // empty one a typed password is overwritten by the stored one.
        if (emailInputField.Text.Length == 0 && StoredCredentials.Read() is var (email, password))
            (emailInputField.Text, passwordInputField.Text) = (email, password);
    }

    private void ShowPopup(Popup popup)
    {
        ShowAlone(popup);
        panel.Active = true;
        popup.Open();
    }

    /// <summary>
    /// The chosen node must have a parent. Everything else under that parent is switched off, so a
    /// node that should stay visible cannot be placed beside the screens.
    /// </summary>
    private static void ShowAlone(Node chosen)
    {
        foreach (var sibling in chosen.Parent!.Children)
            sibling.Active = sibling == chosen;
    }
}
