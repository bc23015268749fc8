/*
 * Init stores the objective and shows one of three controls: do it, collect, or the done mark.
 * OnDoIt starts the outside task, a callback then brings up the collect button, and OnCollect pays
 * out and shows the mark. Rows also form a chain through prev and next for keyboard navigation.
 * Its links point at whichever control a neighbour shows, so SwitchTo relinks after each change,
 * and Init must come before SetPrevNavigationElements.
 */
namespace Bingo.Game;

/// <summary>One objective: what it asks, its progress, its reward, and the one control that fits its state.</summary>
public sealed partial class ObjectiveGUI : Node
{
    private const double LikePageSeconds = 5;

    private string code = "";
    private ActionType actionType;
    private int coins, tickets;
    /// <summary>
    /// Null prev marks the first row of the chain and null next the last.
    /// </summary>
    private ObjectiveGUI? prev, next;
    private Control? closeButton, left;

    private static RewardedActionsController Objectives => RewardedActionsController.Instance;

    /// <summary>
    /// These two need an existing login, so Init disables their button without one. Logging in and
    /// liking the page do not.
    /// </summary>
    private bool NeedsSocialLogin => actionType is ActionType.ShareGameFacebook or ActionType.InviteFacebookFriends;
    private bool HasDoIt => NeedsSocialLogin || actionType is ActionType.LoginFacebook or ActionType.LikeFacebookPage;

    public void Init(
        string code, ActionType actionType, string description, string progress, int coins, int tickets, ActionState state)
    {
        (this.code, this.actionType, this.coins, this.tickets) = (code, actionType, coins, tickets);
        Name = code;
        _picture.Picture = Resources.Picture(PictureOf(actionType));
        descriptionText.Text = description;
        ShowProgress(progress);
        (coinsText.Text, ticketsText.Text) = (Kit.Digits(coins), Kit.Digits(tickets));
        // Keeps the reward column from being empty: 0 coins with 5 tickets shows tickets only, but
        // 0 with 0 still shows the coins.
        coinsGameObject.Active = coins > 0 || tickets <= 0;
        ticketGameObject.Active = tickets > 0;

        collectButton.Interactable = state == ActionState.Done;
        doitButton.Interactable = !NeedsSocialLogin || FacebookController.IsLoggedIn();
        // The last arm takes finished objectives and also unfinished ones without a do-it button,
        // such as CallBingos, which show the collect button greyed out.
        ShowOnly(state switch
        {
            ActionState.Collected => doneImage,
            ActionState.Todo when HasDoIt => doitButton,
            _ => collectButton,
        });
        if (HasDoIt)
            Log.Info($"ActionState IsLoggedIn: {FacebookController.IsLoggedIn()} actionType:{actionType}");
    }

    public void OnDoIt()
    {
        switch (actionType)
        {
            case ActionType.LoginFacebook:
                Loading.Restart();
                break;
            case ActionType.ShareGameFacebook:
                FacebookController.FeedShareGame(FeedShareGameCallback);
                break;
            case ActionType.InviteFacebookFriends:
                FacebookController.FriendsAppRequest(FriendsAppRequestCallback);
                break;
            case ActionType.LikeFacebookPage:
                // Recorded as done at once; the timer only delays the moment when the collect
                // button appears.
                Objectives.SetActionDone(code);
                // A second call would offer the reward again after it has been collected.
                if (!IsScheduled(FeedShareGameCallback))
                    After(LikePageSeconds, FeedShareGameCallback);
                UtilsBingo.OpenURL(Settings.Current.FacebookPage);
                break;
        }
    }

    public void OnCollect()
    {
        // The swap comes first, so the collect button is gone before the reward is paid.
        SwitchTo(doneImage);
        _confetti.Play();
        Objectives.CollectActionReward(code, coins, tickets);
    }

    public void FeedShareGameCallback()
    {
        // Init disabled this button if the objective was still to do, so it is enabled before it
        // is shown and selected.
        collectButton.Interactable = true;
        SwitchTo(collectButton);
    }

    public void FriendsAppRequestCallback()
    {
        // The state is checked anew before it is read. One round of invitations may fall short of
        // the target, in which case only the progress changes.
        Objectives.CheckRewardedActions();
        ShowProgress(Objectives.GetActionProgress(code));
        if (Objectives.GetActionState(code) == ActionState.Done)
            FeedShareGameCallback();
    }

    public Control GetActiveSelectable() => doitButton.Active ? doitButton : collectButton.Active ? collectButton : doneImage;

    public void SetPrevNavigationElements(ObjectiveGUI? prev, Control closeButton, Control left)
    {
        (this.prev, this.closeButton, this.left) = (prev, closeButton, left);
        LinkNavigationElements();
        // Until now the previous row was the last and its Down led to itself; this points it at
        // the new row.
        prev?.SetNextNavigationElement(this);
    }

    public void SetNextNavigationElement(ObjectiveGUI next)
    {
        this.next = next;
        LinkNavigationElements();
    }

    public void LinkNavigationElements()
    {
        var control = GetActiveSelectable();
        // Up from the first row reaches the close button, and Down on the last row stays where it
        // is.
        control.Up = prev?.GetActiveSelectable() ?? closeButton;
        control.Down = next?.GetActiveSelectable() ?? control;
        control.Left = left;
        if (prev is null)
            closeButton?.Down = control;
    }

    /// <summary>
    /// The neighbours hold links to the control that this row showed before, so they must be linked
    /// again as well.
    /// </summary>
    public void RelinkNavigationElements()
    {
        LinkNavigationElements();
        prev?.LinkNavigationElements();
        next?.LinkNavigationElements();
    }

    private void SwitchTo(Control control)
    {
        ShowOnly(control);
        // A late callback must not take the focus into a panel that has been closed.
        if (IsShown)
            control.Select();
        // Must follow ShowOnly, because the links are read from which control is active.
        RelinkNavigationElements();
    }

    private void ShowOnly(Control shown)
    {
        foreach (var control in (Control[])[doitButton, collectButton, doneImage])
        {
            control.Active = control == shown;
            control.Navigation = Navigation.Explicit;
        }
    }

    /// <param name="progress">Such as "7/10", or empty for an objective that counts nothing.</param>
    private void ShowProgress(string progress)
    {
        progressText.Text = progress;
        _progress.Active = progress.Length > 0;
        // "7/10" gives 0.7, the cast preventing an integer division that would yield 0. An empty
        // text splits into one piece, so the bar is left alone while its row is hidden.
        if (progress.Split('/') is [var count, var target])
            _bar.Value = (float)UtilsBingo.Parse2Int(count) / UtilsBingo.Parse2Int(target);
    }
}
