namespace Bingo.Game;

// The claim buttons, and the lock after a bingo or a bad call.
public sealed partial class CardGUI
{
    private const double CelebrationSeconds = 1;
    private const double BadCallSeconds = 5;

    private delegate void ClaimEvent(string roomName, string variant, string matchId, bool isTutorial);

    private static SoundController Sound => SoundController.Instance;

    /// <summary>The card's one stop for the arrow keys besides its cells. It presses whichever claim button is shown.</summary>
    public Button GetSelectableCallButton() => SelectableTVButton;

    public void OnNoMoreLines() => (LineButton.Active, DoubleLineButton.Active) = (false, true);

    /// <summary>It may come straight after the line stage, for a player whose connection was down in between.</summary>
    public void OnNoMoreDoubleLines() => (LineButton.Active, DoubleLineButton.Active, BingoButton.Active) = (false, false, true);

    private void OnLine() => Claim(LineButton, Room.CallLine, OnUserLine, BingoAnalytics.TrackEventMatchLine);

    private void OnDoubleLine() =>
        Claim(DoubleLineButton, Room.CallDoubleLine, OnUserDoubleLine, BingoAnalytics.TrackEventMatchDoubleLine);

    private void OnBingo() => Claim(BingoButton, Room.CallBingo, OnUserBingo, BingoAnalytics.TrackEventMatchBingo);

    /// <summary>Claims what the shown claim button claims, if it can be pressed.</summary>
    public void OnSelectableTV()
    {
        if (LineButton is { Active: true, Interactable: true })
            OnLine();
        else if (DoubleLineButton is { Active: true, Interactable: true })
            OnDoubleLine();
        else if (BingoButton is { Active: true, Interactable: true })
            OnBingo();
    }

    private void Claim(Button button, Func<int, bool> call, Action celebrate, ClaimEvent track)
    {
        var isTutorial = PlayerController.Instance.Player.tutorial;
        Kit.Click();
        if (call(numcard))
        {
            // The room would take the same card again during the pause.
            button.Interactable = false;
            celebrate();
            track(Room.actualRoomProperties.roomName, Room.actualRoomProperties.type.ToString(), Room.GetMatchId(), isTutorial);
        }
        else if (!isTutorial)
        {
            OnUserBadCall();
        }
    }

    private void OnUserLine()
    {
        Announce(Line);
        After(CelebrationSeconds, HideAnimateLine);
        Sound.Play_Line();
    }

    private void OnUserDoubleLine()
    {
        Announce(DoubleLine);
        After(CelebrationSeconds, HideAnimateDoubleLine);
        Sound.Play_DoubleLine();
    }

    private void OnUserBingo()
    {
        BlockCard();
        AllowClaims(false);
        Announce(Bingo);
        Sound.Play_Bingo();
    }

    private void OnUserBadCall()
    {
        BlockCard();
        AllowClaims(false);
        SelectableTVButton.Interactable = false;
        Announce(BadBingo);
        Sound.Play_BadCall();
        After(BadCallSeconds, UnlockCard);
    }

    private static void Announce(Node overlay) => overlay.Get<Motion>()?.MoveIn();

    private void HideAnimateLine() => Line.Active = false;

    private void HideAnimateDoubleLine() => DoubleLine.Active = false;

    private void BlockCard() => Block.Active = true;

    private void UnlockCard()
    {
        LiftLock();
        // Boosters that were paid for in the meantime have not been shown yet.
        updateCardGUI();
        UtilsBingo.SelectIfNotActiveSelected(SelectableTVButton);
    }

    private void LiftLock()
    {
        Block.Active = BadBingo.Active = false;
        AllowClaims(true);
        SelectableTVButton.Interactable = true;
    }

    private void AllowClaims(bool allowed) =>
        LineButton.Interactable = DoubleLineButton.Interactable = BingoButton.Interactable = allowed;

    private void ResetClaims()
    {
        CancelAll();
        LiftLock();
        LineButton.Active = true;
        DoubleLineButton.Active = BingoButton.Active = false;
        Line.Active = DoubleLine.Active = Bingo.Active = false;
    }
}
