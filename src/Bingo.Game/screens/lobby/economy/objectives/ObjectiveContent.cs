namespace Bingo.Game;

/// <summary>The list of the objectives that the player can see now.</summary>
public sealed class ObjectiveContent : RowList<ObjectiveGUI>
{
    public const float ListWidth = 820;

    private readonly Control closeButton;

    public ObjectiveContent(Control closeButton)
        : base(ListWidth, height: 450, rowStep: 100, Kit.EmptyNote("Icons/objectives", "objectives.empty"))
    {
        this.closeButton = closeButton;
        // The chain of rows reaches every row by itself.
        Scroll.Navigation = Navigation.None;
        // The scrollbar uses up and down itself, so the side keys are the way off it.
        Scroll.Scrollbar.Left = Scroll.Scrollbar.Right = closeButton;
    }

    public void AddObjectives2Show()
    {
        var objectives = RewardedActionsController.Instance;
        Rebuild(() =>
        {
            foreach (var action in objectives.GetActions2Show())
            {
                Log.Info($"Action {Localization.Translate(action.loc)} {action.number}");
                AddObjective(
                    action.code, action.type, Localization.Translate(action.loc, action.number),
                    objectives.GetActionProgress(action.code), action.coins, action.tickets,
                    objectives.GetActionState(action.code));
            }
        });
        ScrollToTop();
    }

    public void AddObjective(
        string code, ActionType type, string description, string progress, int coins, int tickets, ActionState state)
    {
        var prevObjectiveGUI = rows is [.., var last] ? last : null;
        var row = AddRow(new ObjectiveGUI());
        row.Init(code, type, description, progress, coins, tickets, state);
        row.SetPrevNavigationElements(prevObjectiveGUI, closeButton, Scroll.Scrollbar);
    }
}
