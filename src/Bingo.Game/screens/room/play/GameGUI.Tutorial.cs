/*
 * Guides a new player through the first game with speech bubbles and a pointing hand.
 * UpdateTutorial runs after every reported state, ball, card update and daub, and works out all
 * hints afresh from the room, so it can be called at any time and keeps no step counter. Skipping
 * and finishing both go through LeaveTutorial, which clears the stored flag behind IsTutorial and
 * so turns the later updates into no-ops.
 */
namespace Bingo.Game;

// The first game, in which a hint says at every step what to do.
public sealed partial class GameGUI
{
    private void onSkipTutorial()
    {
        LeaveTutorial();
        LeaveRoom();
        Kit.Click();
        BingoAnalytics.TrackEventTutorialSkip(RoomName, VariantName, Room.GetMatchId());
    }

    private void UpdateTutorial()
    {
        // Before any cards are bought there is nothing to point at, so the hints stay as they are.
        if (!IsTutorial || m_NumCards == 0 || Room.GetCard(0) is not { } card)
            return;
        var (room, state) = (m_ActiveRoom, Room.GetGameState());
        // Zero cells left to call means that the line is complete and can be claimed while the
        // game is at that stage.
        var hasLine = state == GameState.ToLine && card.Cells2Call(GameCallType.Line) == 0;
        var hasDouble = state == GameState.ToDoubleLine && card.Cells2Call(GameCallType.DoubleLine) == 0;
        ShowClaimHint(room.tutorialLine, hasLine);
        ShowClaimHint(room.tutorialDouble, hasDouble);

        var called = Room.GetBallsCalled();
        // Index of the first cell that is called but not yet daubed, or -1. With 9, 12 and 5 in
        // the first cells and 5 and 12 called, it is 1; once 12 is daubed, it becomes 2.
        var due = Enumerable.Range(0, card.numbers.Length)
            .FirstOrDefault(cell => !card.isDaub[cell] && !card.isDisabled[cell] && called.Contains(card.numbers[cell]), -1);
        var mustDaub = due >= 0 && state.IsDrawing();
        room.PlaceStepHint(isBeforeDraw: state == GameState.Waiting);
        // Gives way to a claim hint, so the two bubbles do not compete.
        room.tutorialStep.Active = !hasLine && !hasDouble && state != GameState.EndGame;
        room.tutorialStep.Say(mustDaub
            ? Localization.Translate(UtilsBingo.IsTV() ? "tutorial.daub.tv" : "tutorial.daub", card.numbers[due])
            : Localization.Translate(StepTerm(state)));
        // A claim comes before a daub; with neither due, null hides the hand.
        room.tutorialHand.PointAt(hasLine || hasDouble ? FirstCallButton : mustDaub ? room.cards[0].CardCells[due] : null);
    }

    private static string StepTerm(GameState state) => state switch
    {
        GameState.Waiting => "tutorial.welcome",
        GameState.ToLine => "tutorial.toline",
        GameState.Line or GameState.DoubleLine => "tutorial.claimed",
        GameState.ToDoubleLine => "tutorial.todouble",
        _ => "tutorial.tobingo",
    };

    private void ShowClaimHint(TutorialHint hint, bool isDue)
    {
        // Takes the focus only when the hint first appears. Later updates with the same hint leave
        // the player's selection alone.
        if (isDue && !hint.Active)
            FirstCallButton.Select();
        hint.Active = isDue;
    }

    private void EndTutorial()
    {
        // IsTutorial is false from here on, so UpdateTutorial no longer changes anything and the
        // layer has to be hidden by hand.
        LeaveTutorial();
        m_Tutorial.Active = false;
        m_TutorialEndText.Text = Localization.Translate("tutorial.end");
        m_TutorialEndDialog.Open();
        m_BingoEffect.Sparkle();
    }

    /// <summary>Stored at once, so that a player who is done with the tutorial never meets it again.</summary>
    private static void LeaveTutorial()
    {
        Players.Player.tutorial = false;
        Players.SavePlayer();
    }
}
