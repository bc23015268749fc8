namespace Bingo.Game;

/// <summary>The objectives: which are on offer, how far the player has come, and when one is achieved.</summary>
public sealed class RewardedActionsController : Singleton<RewardedActionsController>
{
    private readonly Dictionary<string, string> progressDictionary = [];

    private static PlayerController Players => PlayerController.Instance;

    private static IEnumerable<RewardedAction> Unlocked =>
        InfoController.Instance.GameInfo.RewardedActions.Where(action => action.level <= Players.GetLevel());

    /// <summary>Every objective whose reward is waiting, and the first open one of each type, in the configured order.</summary>
    public List<RewardedAction> GetActions2Show()
    {
        CheckRewardedActions();
        var offered = new HashSet<ActionType>();
        return [.. Unlocked.Where(action => GetActionState(action.code) switch
        {
            ActionState.Done => true,
            ActionState.Todo => offered.Add(action.type),
            _ => false,
        })];
    }

    public void CheckRewardedActions()
    {
        foreach (var action in Unlocked.Where(action => GetActionState(action.code) == ActionState.Todo))
            CheckAction(action);
    }

    /// <summary>Refreshes an objective's progress and marks it done at its target.</summary>
    public void CheckAction(RewardedAction action)
    {
        if (action.type == ActionType.LoginFacebook && FacebookController.IsLoggedIn())
            SetActionDone(action.code);
        if (Counter(action.type) is not { } count)
            return;
        progressDictionary[action.code] = FormattableString.Invariant($"{count}/{action.number}");
        if (count >= action.number)
            SetActionDone(action.code);
    }

    /// <summary>Such as "7/10"; empty for an objective that counts nothing or was not checked in this run.</summary>
    public string GetActionProgress(string code) => progressDictionary.GetValueOrDefault(code, "");

    public ActionState GetActionState(string code) => Players.GetRewardedAction(code);

    public void SetActionDone(string code) => Players.SetActionDone(code);

    public void CollectActionReward(string code, int coins, int tickets) => Players.CollectActionReward(code, coins, tickets);

    /// <summary>Whether a reward waits to be collected. No screen shows that, so none calls it.</summary>
    public bool AnyActionDone() => Players.AnyActionDone();

    private static int? Counter(ActionType type) => type switch
    {
        ActionType.CallLines => Players.Player.totalLines,
        ActionType.CallDoubleLines => Players.Player.totalDoubleLines,
        ActionType.CallBingos => Players.Player.totalBingos,
        ActionType.CompleteCollections => Players.GetNumCollectionsCompleted(),
        ActionType.PlayGames => Players.Player.totalGames,
        ActionType.ChatMessages => Players.Player.totalChatMessages,
        ActionType.PrivateChatMessages => Players.Player.totalPrivateChatMessages,
        _ => null,
    };
}
