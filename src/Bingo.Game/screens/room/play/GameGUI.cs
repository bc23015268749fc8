/*
 * Drives the play screen from the callbacks of the room. OnStart picks the table that fits the
 * room's type and joins; after that OnGameState switches panels per state, OnBallCallOut passes
 * new balls to the board and the cards, and OnGameInfo runs the countdown. These three return at
 * once when the screen is destroyed, since the room may still report then. The tutorial's hints
 * are refreshed at the end of most callbacks, after the panels and cards have changed.
 */
namespace Bingo.Game;

/// <summary>The play screen: it joins the room that the lobby chose and switches its panels by the state of the game.</summary>
public sealed partial class GameGUI : Node, IRoomReceiver
{
    /// <summary>With this many balls out, the buy panel gives way to the waiting view.</summary>
    private const int BallsUntilWaitingView = 5;

    private RoomGUI m_ActiveRoom;
    /// <summary>
    /// Holds default values until OnRoomProperties delivers the real ones; the checks for an online
    /// game and RoomName depend on it.
    /// </summary>
    private RoomProperties m_RoomProperties = new();
    private BingoType m_BingoType;
    /// <summary>
    /// Zero means that the player only watches. The cards in play are the first m_NumCards of the
    /// active table.
    /// </summary>
    private int m_NumCards;

    /// <summary>How many of the called balls the board and the cards have been told of.</summary>
    private int nBallsCalled;

    /// <summary>The control to focus again when the current popup closes.</summary>
    private Control? m_SelectedOnClose;

    private static RoomController Room => RoomController.Instance;
    private static PlayerController Players => PlayerController.Instance;
    private static InfoController Info => InfoController.Instance;
    private static SoundController Sounds => SoundController.Instance;
    private static bool IsTutorial => Players.Player.tutorial;

    private string RoomName => m_RoomProperties.roomName;
    private string VariantName => m_BingoType.ToString();
    /// <summary>
    /// Looked up on every use, because the active table changes in OnStart and the card decides
    /// which of its buttons can be selected.
    /// </summary>
    private Control FirstCallButton => m_ActiveRoom.cards[0].GetSelectableCallButton();

    public void OnRoomProperties(RoomProperties roomProperties) => m_RoomProperties = roomProperties;

    /// <summary>
    /// The message popup is updated first, then the state's own handler runs, and the tutorial
    /// follows because it reads what the handler has set. States without a case, such as RoomFull,
    /// change only the popup and the hints. The player's id is used only for the three claims.
    /// </summary>
    public void OnGameState(GameState gameState, string? playerId)
    {
        if (IsDestroyed)
            return;
        // Also closes the popup when the new state has no message, which is how a restored
        // connection clears the warning.
        m_OnlineMessagesGUI.Show(gameState);
        // After a lost connection, any of these may be the first to say that the draw has begun.
        if (gameState is >= GameState.ToLine and <= GameState.EndGame)
            m_GameWaitGUI.panel.Active = false;
        switch (gameState)
        {
            case GameState.WaitingNextGame:
                OnGameWaitNextGame();
                break;
            case GameState.Waiting:
                PlayNow();
                break;
            case GameState.ToLine:
                OnGameStart();
                break;
            case GameState.Line:
                OnLineCalled(playerId);
                break;
            case GameState.ToDoubleLine:
                OnToDoubleLine();
                break;
            case GameState.DoubleLine:
                OnDoubleLineCalled(playerId);
                break;
            case GameState.ToBingo:
                OnToBingo();
                break;
            case GameState.Bingo:
                OnBingoCalled(playerId);
                break;
            case GameState.EndGame:
                OnGameEnd();
                break;
            case GameState.ServerError or GameState.ConnectionLost:
                // Makes onHome offer a refund until ForgetError clears it.
                gameWithError = true;
                break;
            case GameState.ExitRoom:
                OnExitRoom();
                break;
        }
        UpdateTutorial();
    }

    /// <summary>
    /// Takes the whole list of numbers called so far, not just the latest. With nBallsCalled at 3
    /// and a list of 5, the fourth and fifth are passed on and only the fifth is announced. The
    /// same list again changes nothing on the table.
    /// </summary>
    public void OnBallCallOut(List<int> numbersCalled)
    {
        if (IsDestroyed)
            return;
        m_OnlineMessagesGUI.Hide();
        // Being longer than a count that is at least zero also ensures that the list has a last
        // element.
        if (numbersCalled.Count > nBallsCalled)
            Sounds.Play_CallOut(numbersCalled[^1], m_BingoType);
        // Balls missed during an interruption are caught up here in order, silently except for the
        // last.
        foreach (var ball in numbersCalled.Skip(nBallsCalled))
        {
            m_ActiveRoom.calledNumbersTable.NewBallCall(ball);
            foreach (var card in m_ActiveRoom.cards.Take(m_NumCards))
                card.NewBallCall(ball);
        }
        nBallsCalled = numbersCalled.Count;

        if (nBallsCalled == BallsUntilWaitingView && m_NumCards == 0)
            ShowWaitingNextGame();
        UpdateTutorial();
    }

    public void OnUpdateAllCards()
    {
        // Reaches all card views of the table, not just those in play.
        Array.ForEach(m_ActiveRoom.cards, card => card.OnUpdateAllCards());
        UpdateTutorial();
    }

    public void OnUpdateCard(int numcard) => m_ActiveRoom.cards[numcard].OnUpdateCard(numcard);

    public void OnGameInfo(CurrentGameInfo gameInfo)
    {
        // Other kinds of information are ignored here.
        if (IsDestroyed || gameInfo.type != CurrentGameInfoType.SecondsLeft)
            return;
        // A connection that comes back within the same countdown announces no state.
        m_OnlineMessagesGUI.Hide();
        m_GameWaitGUI.ShowSeconds(gameInfo.num);
        // Counting down, 4, 3 and 2 give a zap, 1 says ready and 0 starts the game; higher numbers
        // are silent.
        switch (gameInfo.num)
        {
            case 0: Sounds.Play_GameStarts(); break;
            case 1: Sounds.Play_Ready(); break;
            case >= 2 and <= 4: Sounds.Play_Zap(); break;
        }
    }

    /// <summary>A card view reports a daub.</summary>
    public void CellMarked()
    {
        m_RoomCommonGUI.boostersGUI.OnDaub();
        m_RoomCommonGUI.prizesGUI.OnDaub();
        // The daubed cell is no longer due, so the hand has to move on or disappear.
        UpdateTutorial();
    }

    /// <summary>Empty on purpose: all cards are always in sight, so there are no rows to choose between.</summary>
    public void SelectRowCards(int row) { }

    protected override void OnStart()
    {
        UpdatePlayerLevelXP();
        var selectedRoom = Players.SelectedRoomOrFirst;
        // A public game takes the room selected by the player, a private one its own room number.
        var room = Info.GetRoomProperties(Room.PublicGame ? selectedRoom : Room.PrivateRoomNum, Room.PublicGame);
        m_BingoType = room.type;
        m_ActiveRoom = room.type switch
        {
            BingoType.BingoFast60 => m_RoomFast60,
            BingoType.Bingo90 => m_Room90,
            _ => m_Room75,
        };
        m_RoomThemeGUI.Sky.Color = UtilsBingo.HexToColor(room.bgcolor);
        m_RoomThemeGUI.Skyline.Picture = Resources.Picture(room.skylinePath);
        m_PlayerLevelGUI.roomText.Text = Info.GetLocalizedRoomName(room.roomName);

        // The message and _isInRoom are set before JoinRoom, so a state reported during that call
        // finds the screen ready and its own message is not overwritten.
        m_OnlineMessagesGUI.Show(GameState.JoiningRoom);
        _isInRoom = true;
        Room.JoinRoom(room);

        CheckForLockedBuyCardButtons();
        // The tutorial has its skip button in place of the home button.
        m_HomeButton.Active = !IsTutorial;
        m_Tutorial.Active = IsTutorial;
        Sounds.Play_Music(selectedRoom + 1);
        BingoAnalytics.TrackEventJoinRoom(RoomName, VariantName, IsTutorial);
        // A game that is offline or part of the tutorial does not use the multiplayer connection.
        if (!m_RoomProperties.online || IsTutorial)
            MultiplayerController.Instance.Disconnect();
    }

    /// <summary>
    /// Clears the counts for the coming game, so that its first ball counts as new. The board is
    /// emptied along with them, and a refund still on offer for the last game is withdrawn.
    /// </summary>
    private void OnGameWaitNextGame()
    {
        (m_NumCards, nBallsCalled) = (0, 0);
        m_ActiveRoom.panel.Active = false;
        ShowWaitingNextGame();
        m_ActiveRoom.calledNumbersTable.Init();
        ForgetError();
    }

    /// <summary>What a player without cards sees of a running game.</summary>
    private void ShowWaitingNextGame()
    {
        Log.Info("GameGUI ShowWaitingNextGame");
        m_EconomicGUI.HideTopElements();
        m_RoomCommonGUI.gameInfoWaitingNextGame.Active = true;
        m_RoomCommonGUI.boostersGUI.Active = false;
        m_GameWaitGUI.panel.Active = false;
        ShowBuying(false);
    }

    private void OnGameStart()
    {
        m_ActiveRoom.bingosInfo.ShowLines();
        // The tutorial forces the focus onto the call button; otherwise the helper leaves an
        // active selection in place.
        if (IsTutorial)
            FirstCallButton.Select();
        else
            UtilsBingo.SelectIfNotActiveSelected(FirstCallButton);
    }

    private void OnToDoubleLine()
    {
        // Every card is told that lines are over before the focus is set, because FirstCallButton
        // asks the first card which button can be selected now.
        Array.ForEach(m_ActiveRoom.cards, card => card.OnNoMoreLines());
        m_ActiveRoom.bingosInfo.ShowDoubleLines();
        Sounds.Play_LetsContinue2DoubleLine();
        ResumeDraw();
    }

    private void OnToBingo()
    {
        // Same order as in OnToDoubleLine, one stage later: cards, pattern display, sound, then
        // the common part.
        Array.ForEach(m_ActiveRoom.cards, card => card.OnNoMoreDoubleLines());
        m_ActiveRoom.bingosInfo.ShowBingo();
        Sounds.Play_LetsContinue2Bingo();
        ResumeDraw();
    }

    /// <summary>
    /// The common end of both stage changes: it puts the claim away and refreshes the prizes.
    /// </summary>
    private void ResumeDraw()
    {
        HideClaim();
        m_RoomCommonGUI.prizesGUI.OnDaub();
        UtilsBingo.SelectIfNotActiveSelected(FirstCallButton);
    }

    /// <summary>Shows a popup, remembers where the focus was, and moves it to the popup's default control.</summary>
    private void OpenPopup(Popup popup)
    {
        popup.Active = true;
        // Must be read before the next line moves the focus. There is one field for it, so a popup
        // has to be closed before another is opened this way.
        m_SelectedOnClose = Focus.Selected;
        Focus.Selected = popup.DefaultControl;
    }

    /// <summary>
    /// Expects an earlier OpenPopup, whose remembered control gets the focus back.
    /// </summary>
    private void ClosePopup(Popup popup)
    {
        popup.Active = false;
        Focus.Selected = m_SelectedOnClose;
    }
}
