/*
 * Turns the messages of a bingo room into the texts of the admin tiles. Each handler writes the
 * labels that its message concerns, so a figure keeps its last value until another message
 * replaces it. The average, the prizes and the player id are not in the messages: they are read
 * from shared controllers when a message arrives.
 */
using System.Globalization;

namespace Bingo.Game;

/// <summary>The live figures of the room that the monitor watches.</summary>
public sealed partial class GameInfoAdmin : Stack, IRoomReceiver
{
    private const string Unknown = "-";

    private int gamesStarted;

    public void OnRoomProperties(RoomProperties roomProperties) => m_Id.Text = PlayerController.Instance.GetPlayerId();

    public void OnGameState(GameState gameState, string? playerId)
    {
        m_GameStateText.Text = gameState.ToString();
        // Each message with either waiting state adds one, and the count starts at zero with every
        // new instance of this view.
        if (gameState is GameState.WaitingNextGame or GameState.Waiting)
            m_GamesStarted.Text = Kit.Digits(++gamesStarted);
    }

    public void OnBallCallOut(List<int> numbersCalled)
    {
        // The list pattern fails on null and on an empty list, so newest is the last element of a
        // list that has one. Calls skipped while hidden are made up by the next one, since the
        // count comes from the whole list.
        if (!IsShown || numbersCalled is not [.., var newest])
            return;
        m_BallsCalledText.Text = Kit.Digits(numbersCalled.Count);
        m_LastBallCalledText.Text = Kit.Digits(newest);
    }

    public void OnGameInfo(CurrentGameInfo gameInfo)
    {
        var online = MultiplayerController.Instance;
        // The cast comes before the division, so 7 cards over 2 buys give 3.5 and not 3; with no
        // buys yet the dash avoids dividing by zero.
        m_AverageCards.Text =
            online.CardsBuys > 0 ? ((float)online.CardsBuyed / online.CardsBuys).ToString(CultureInfo.CurrentCulture) : Unknown;

        switch (gameInfo.type)
        {
            case CurrentGameInfoType.PlayersCards:
                m_NumPlayersText.Text = Kit.Digits(gameInfo.numPlayers);
                m_NumCardsText.Text = Kit.Digits(gameInfo.numCards);
                m_JackpotReward.Text = Prize(GameCallType.Jackpot);
                m_BingoReward.Text = Prize(GameCallType.Bingo);
                m_DoubleReward.Text = Prize(GameCallType.DoubleLine);
                m_LineReward.Text = Prize(GameCallType.Line);
                break;
            case CurrentGameInfoType.SecondsLeft:
                m_Ready.Active = gameInfo.num == 1;
                // At 1 the Go ribbon is left as it was; at 0 it replaces Ready, and at 2 or more
                // both are hidden.
                if (gameInfo.num != 1)
                    m_Go.Active = gameInfo.num == 0;
                m_Seconds2StartText.Text = Kit.Digits(gameInfo.num);
                break;
            case CurrentGameInfoType.BallsLeft:
                m_BallsLeftText.Text = Kit.Digits(gameInfo.num);
                break;
            case CurrentGameInfoType.BallsLeftJackpot:
                m_BallsLeftJackpotText.Text = Kit.Digits(gameInfo.num);
                break;
        }
    }

    private static string Prize(GameCallType type) => Kit.Digits(RoomController.Instance.GetCoinsRewards()[type]);
}
