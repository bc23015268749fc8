/*
 * Handles accounts that sign in by email and password: login, registration, verification and
 * password recovery. A login, typed or silent, saves its credentials and then passes through
 * CheckUsersEmailVerification, which enters the account chain only for a verified address.
 * Otherwise the caller gets EmailNotVerified and can still go on through
 * ContinueAfterEmailValidationAlert. Registration stops after requesting the mail, leaving the
 * login to the caller.
 */
using Bingo.Wire;

namespace Bingo.Game;

public static partial class BackendController
{
    public static void SilentLoginWithEmail(BackendCallBack callback, BackendErrorCallBack callbackError)
    {
        // The pattern matches only when stored credentials exist; null goes to the else branch.
        if (StoredCredentials.Read() is var (email, password))
            LoginWithEmail(email, password, callback, callbackError);
        else
            callbackError(LoginError.NoStoredCredentials);
    }

    public static void LoginWithEmail(string email, string password, BackendCallBack callback, BackendErrorCallBack callbackError)
    {
        Log.Info($"[LoginWithEmail] {email}");
        // The again delegate reads the store when it is called instead of capturing the arguments,
        // so it sees credentials saved since then and yields null when none are stored.
        LogIn(new LoginWithEmailAddressRequest(email, password), isGuest: false, callbackError, () =>
        {
            // Saved before the address is checked, so an unverified account is remembered too.
            StoredCredentials.Save(email, password);
            CheckUsersEmailVerification(email, callback, callbackError);
        }, again: () => StoredCredentials.Read() is var (stored, storedPassword)
            ? new LoginWithEmailAddressRequest(stored, storedPassword)
            : null);
    }

    /// <summary>Registers an account and has its verification mail sent. The caller signs in afterwards.</summary>
    public static void SignUpWithEmail(
        string email, string password, BackendCallBack callback, BackendErrorCallBack callbackError)
    {
        Client.Send(new RegisterPlayFabUserRequest(email, password, RequireBothUsernameAndEmail: false), _ =>
        {
            // The session is now the new account's, where a part of the old one's record must not end up.
            Account.UploadsAreOpen = false;
            SetLanguage(callbackError, () => Send(new AddOrUpdateContactEmailRequest(email), _ => callback(), Failed));
        }, Failed);

        // Also reached when registration worked but the mail request failed, so an error here does
        // not prove that no account was created.
        void Failed(BackendError error) => OnLoginError(error, callbackError);
    }

    /// <summary>Runs the account chain when the address is verified; otherwise says so and asks for a new mail.</summary>
    public static void CheckUsersEmailVerification(string email, BackendCallBack callback, BackendErrorCallBack callbackError)
    {
        const string Tag = "[CheckUsersEmailVerification]";
        Send(new GetPlayerProfileRequest(PlayFabId, new(ShowContactEmailAddresses: true)), answer =>
        {
            Log.Info($"{Tag} {answer.PlayerProfile.PlayerId}");
            var contacts = answer.PlayerProfile.ContactEmailAddresses;
            if (contacts is not null)
                Log.Info($"{Tag} Contact emails: {contacts.Count}");
            foreach (var contact in contacts ?? [])
                Log.Info($"{Tag} Contact email: {contact.EmailAddress} {contact.VerificationStatus}");

            // Only the last contact counts: a confirmed address followed by an unconfirmed one is
            // not enough, and a null or empty list does not match.
            if (contacts is [.., { VerificationStatus: EmailVerificationStatus.Confirmed }])
            {
                OnLoginSucces(callback);
                return;
            }
            SetLanguage(callbackError, () => Send(
                new AddOrUpdateContactEmailRequest(email),
                _ => Log.Info($"{Tag} New email sent"),
                error => Log.Warning($"{Tag} Email update error {error.ErrorMessage}")));
            // Reported without waiting for the new mail, whose own failure is only logged.
            callbackError(LoginError.EmailNotVerified);
        }, error => OnLoginError(error, callbackError));
    }

    /// <summary>Goes on with the account whose sign-in reported <see cref="LoginError.EmailNotVerified"/>.</summary>
    public static void ContinueAfterEmailValidationAlert(BackendCallBack callback) => OnLoginSucces(callback);

    public static void AttemptPassRecovery(string email, BackendCallBack callback, BackendErrorCallBack callbackError) =>
        Client.Send(new SendAccountRecoveryEmailRequest(email), _ => callback(), error => OnLoginError(error, callbackError));
}
