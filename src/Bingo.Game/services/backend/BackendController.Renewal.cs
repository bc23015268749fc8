using Bingo.Wire;

namespace Bingo.Game;

// The server keeps a bounded number of sessions per player, so logins elsewhere can end the one of a window that is still
// open. Then the window signs in again silently with the credentials of its login and sends once more what was refused. It
// keeps the record that it holds: nothing is read or chosen again, as the record never left this account.
public static partial class BackendController
{
    /// <summary>Waits with a request that was refused for want of a session until a new one is open, or could not be.</summary>
    /// <param name="order">When the request was first sent; the waiting ones go again in that order.</param>
    private static void AwaitNewSession(AccountState account, long order, Action sendAgain, Action giveUp)
    {
        var first = account.WaitingForSession is null;
        (account.WaitingForSession ??= []).Add(order, (sendAgain, giveUp));
        if (first)
            SignInAgain(account);
    }

    private static void SignInAgain(AccountState account)
    {
        if (account.SignInAgain?.Invoke() is not { } login)
        {
            Log.Warning("[PLAYFAB] The session has ended and there is nothing to sign in again with");
            EndSignInAgain(account, signedIn: false, lasting: true);
            return;
        }
        Log.Info("[PLAYFAB] The session has ended; signing in again");
        Client.Send(login, result =>
        {
            var same = result.PlayFabId == account.Id;
            if (!same)
            {
                // The credentials now open another account, whose session the client has taken: nothing may go there.
                Log.Warning($"[PLAYFAB] Signing in again opened another account {result.PlayFabId}");
                Client.ForgetAllCredentials();
            }
            else if (account != Account && !IsLoggedIn())
            {
                // The player logged out meanwhile, and the client has just taken the new session.
                Client.ForgetAllCredentials();
            }
            EndSignInAgain(account, signedIn: same, lasting: !same);
        }, error =>
        {
            Log.Warning($"[PLAYFAB] Signing in again error: {error}");
            EndSignInAgain(account, signedIn: false, lasting: !IsPassing(error.Error));
        });
    }

    /// <param name="lasting">The credentials will not do: no other try is made for this account.</param>
    private static void EndSignInAgain(AccountState account, bool signedIn, bool lasting)
    {
        if (signedIn)
            account.SessionsOpened++;
        else if (lasting)
            account.SignInAgain = null;
        var waiting = account.WaitingForSession!;
        account.WaitingForSession = null;
        foreach (var (sendAgain, giveUp) in waiting.Values)
            (signedIn ? sendAgain : giveUp)();
    }

    /// <summary>A new session was refused when it was used: signing in again does not help, so it is not done again.</summary>
    private static void RefusedAgain(AccountState account)
    {
        if (account.SignInAgain is null)
            return;
        Log.Warning("[PLAYFAB] The new session was refused too; no more signing in again");
        account.SignInAgain = null;
    }

    /// <summary>Errors after which a later try may succeed with the same credentials.</summary>
    private static bool IsPassing(BackendErrorCode error) => error is BackendErrorCode.ConnectionError
        or BackendErrorCode.MalformedAnswer or BackendErrorCode.InternalServerError
        or BackendErrorCode.APIClientRequestRateLimitExceeded;

    /// <summary>How a request is sent.</summary>
    private enum Attempt
    {
        /// <summary>Refused for want of a session, it waits for a new one.</summary>
        First,

        /// <summary>Sent once more under a new session, it is not sent again.</summary>
        Again,

        /// <summary>Held for a new session that could not be opened, it goes as it would have without waiting.</summary>
        AsBefore,
    }

    private sealed partial class AccountState
    {
        /// <summary>The login that opens a new session of this account; null before a login and once it has failed.</summary>
        public Func<IBackendRequest<LoginResult>?>? SignInAgain { get; set; }

        /// <summary>How many times a new session was opened silently; a request sent before one may go again at once.</summary>
        public int SessionsOpened { get; set; }

        /// <summary>
        /// While a new session is being opened: the requests that wait for it, each with what sends it again and what gives
        /// up on it, in the order in which they were first sent.
        /// </summary>
        public SortedList<long, (Action SendAgain, Action GiveUp)>? WaitingForSession { get; set; }
    }
}
