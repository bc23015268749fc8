using static Bingo.Game.BackendController;

namespace Bingo.Harness;

public sealed partial class TestGame
{
    /// <summary>Runs a login or the like to its end, which must be exactly one callback.</summary>
    /// <returns>The login error code; null for success.</returns>
    public int? Attempt(Action<BackendCallBack, BackendErrorCallBack> operation)
    {
        Enter();
        List<int?> outcomes = [];
        operation(() => outcomes.Add(null), error => outcomes.Add(error));
        Settle();
        return outcomes is [var only] ? only : throw Failure($"The operation called back {outcomes.Count} times");
    }

    /// <summary>Logs in as this data folder's guest, without the start-up screen, and gives the account's id.</summary>
    public string LogInAsGuest() =>
        Attempt(LoginWithCustomID) is { } error ? throw Failure($"The login failed with code {error}") : PlayFabId!;
}
