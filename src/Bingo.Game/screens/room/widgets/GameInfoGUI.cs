/*
 * Turns game messages into the one line on show, and in the waiting view opens and closes the
 * offer to join late. OnGameInfo clears the line and then shows the entries for the message.
 * OnBallCallOut decides on the offer from the last game state and room properties, which
 * OnGameState and OnRoomProperties store, so those must arrive before the ball they apply to.
 */
namespace Bingo.Game;

/// <summary>
/// One line of live information about the game. In the waiting view it also offers to join while that is allowed.
/// </summary>
public sealed partial class GameInfoGUI : Node, IRoomReceiver
{
    private GameState m_gameState;
    private RoomProperties? roomProperties;

    private bool m_IsWaintingnextGame => m_PlayNowButton is not null;

    public void OnRoomProperties(RoomProperties roomProperties) => this.roomProperties = roomProperties;

    public void OnGameInfo(CurrentGameInfo gameInfo)
    {
        if (IsDestroyed)
            return;
        // A countdown means that a new game is about to start, so the waiting view gives way.
        if (gameInfo.type == CurrentGameInfoType.SecondsLeft && m_IsWaintingnextGame)
            Active = false;

        ClearAll();
        // The cases for 0 and 1 must stand before the general countdown, which would otherwise
        // take them: 2 shows as a figure, 1 as ready and 0 as go.
        switch (gameInfo)
        {
            case { type: CurrentGameInfoType.PlayersCards }:
                Show(m_NumPlayers, m_NumPlayersText, gameInfo.numPlayers);
                Show(m_NumCards, m_NumCardsText, gameInfo.numCards);
                break;
            case { type: CurrentGameInfoType.SecondsLeft, num: 0 }:
                m_Go.Active = true;
                break;
            case { type: CurrentGameInfoType.SecondsLeft, num: 1 }:
                m_Ready.Active = true;
                break;
            case { type: CurrentGameInfoType.SecondsLeft }:
                Show(m_Seconds2Start, m_Seconds2StartText, gameInfo.num);
                break;
            case { type: CurrentGameInfoType.BallsLeft }:
                Show(m_BallsLeft, m_BallsLeftText, gameInfo.num);
                break;
            case { type: CurrentGameInfoType.BallsLeftJackpot }:
                Show(m_BallsLeftJackpot, m_BallsLeftJackpotText, gameInfo.num);
                // Show has just replaced the text, so the unit is added once to a fresh number and
                // does not pile up.
                m_BallsLeftJackpotText.Text +=
                    " " + Localization.Translate(gameInfo.num == 1 ? "gameinfo.unit.one" : "gameinfo.unit");
                break;
        }
    }

    public void OnGameState(GameState gameState, string? playerId)
    {
        m_gameState = gameState;
        // A line ends late buying at once, without waiting for the next ball. The check on the
        // button leaves the selection alone if no offer was open.
        if (gameState == GameState.Line && m_PlayNowButton is { Active: true })
            CloseLateBuy();
    }

    public void OnBallCallOut(List<int> numbersCalled)
    {
        if (m_PlayNowButton is null || !IsShown)
            return;
        // The limit is inclusive: with a lateBuy of 5 the offer stands at the fifth ball and
        // closes at the sixth. The comparison is negated rather than turned round so that missing
        // room properties, which make it false, also close the offer.
        if (m_gameState != GameState.ToLine || !(roomProperties?.lateBuy >= numbersCalled.Count))
        {
            CloseLateBuy();
        }
        else if (m_PlayNowButton.Active)
        {
            UtilsBingo.SelectIfNotActiveSelected(m_PlayNowButton);
        }
        else
        {
            // The button has to be active before it can usefully take the selection.
            m_PlayNowButton.Active = true;
            m_PlayNowButton.Select();
        }
    }

    private static void Show(Node entry, Label text, int number) => (entry.Active, text.Text) = (true, Kit.Digits(number));

    private void ClearAll()
    {
        foreach (var entry in _line.Children)
            entry.Active = false;
    }

    private void CloseLateBuy()
    {
        m_PlayNowButton?.Active = false;
        UtilsBingo.SelectIfNotActiveSelected(m_SelectedOnBuy2Late);
    }
}
