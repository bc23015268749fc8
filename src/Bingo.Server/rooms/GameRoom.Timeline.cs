using System.Diagnostics.CodeAnalysis;
using Bingo.Wire;

namespace Bingo.Server;

// The countdown, the draw, the claims and the change of game.
internal sealed partial class GameRoom
{
    private const double PauseAfterClaim = 5;
    private const double PauseAfterLastBall = 2;

    /// <summary>Long enough for the players to read the winners before the next countdown starts.</summary>
    private const double PauseBetweenGames = 10;

    private readonly Alarm _alarm;
    private Round _round;
    private int _secondsLeft;

    /// <summary>The starting count plus every card bought since the jackpot was last won.</summary>
    public int JackpotCards { get; private set; }

    public void Buy(GameConnection buyer, int cards)
    {
        _round.Buy(buyer.PlayerId, cards, buyer.HasProvedItsId);
        JackpotCards += cards;
        BroadcastTotals();
    }

    /// <summary>Every accepted claim starts the pause anew, so that others with the same ball can still claim.</summary>
    public void Claim(GameConnection claimant, GameState pattern)
    {
        _round.Claim(claimant.PlayerId, pattern, claimant.HasProvedItsId);
        Amend(claimant.PlayerId, profile => profile.Winning(pattern));
        BroadcastWinners();
        BroadcastState();
        _alarm.Set(PauseAfterClaim, pattern == GameState.Bingo ? EndGame : () => PlayFor(pattern + 1));
    }

    [MemberNotNull(nameof(_round))]
    private void StartGame()
    {
        _round = new Round(_hall.NextGameNumber(), _rules);
        _rankings.Clear();
        BroadcastState();
        BroadcastTotals();
        CountDown(OnlineRules.CountdownSeconds);
    }

    private void CountDown(int secondsLeft)
    {
        _secondsLeft = secondsLeft;
        Broadcast(ServerEvents.SecondsLeft, new { secondsLeft });
        _alarm.Set(1, secondsLeft > 0 ? () => CountDown(secondsLeft - 1) : () => PlayFor(GameState.ToLine));
    }

    private void PlayFor(GameState state)
    {
        _round.State = state;
        _rankings.Clear();
        BroadcastState();
        _alarm.Set(_rules.TimeCallouts, DrawBall);
    }

    private void DrawBall()
    {
        if (_round.BallsLeft <= 0)
        {
            _alarm.Set(PauseAfterLastBall, EndGame);
            return;
        }
        _round.Draw(_hall.Draws);
        Broadcast(ServerEvents.NextBall, Balls());
        _alarm.Set(_rules.TimeCallouts, DrawBall);
    }

    private void EndGame()
    {
        _round.State = GameState.EndGame;
        BroadcastState();
        _alarm.Set(PauseBetweenGames, NextGame);
    }

    private void NextGame()
    {
        // Told only to those who can prove their id, so kept only for those who held cards as the player.
        var absentees = _awaited.Keys.Where(_round.HasProvenCards).ToHashSet();
        if (absentees.Count > 0 && _lobby.IsPublished)
            GameEnding.Keep(MissedEndings, new GameEnding(_round, JackpotCards, absentees));
        StopAwaitingAll();
        if (_members.Count == 0)
        {
            Shut();
            return;
        }
        SettleJackpot();
        StartGame();
    }

    private void SettleJackpot()
    {
        if (_round.IsJackpotWon)
            JackpotCards = OnlineRules.StartingJackpotCards;
    }

    private object Balls() =>
        new { _round.BallsLeft, ballsOnHype = _round.Drum, ballsCalled = _round.Called, gameNum = _round.Number };

    private static object StateOf(Round round) =>
        new { gameState = round.State.ToString(), playerId = round.Claimant, gameNum = round.Number, round.PaidCards };

    private static object TotalsOf(Round round, int jackpotCards) =>
        new { jackpotTotalCards = jackpotCards, gameTotalCards = round.TotalCards };

    private static object WinnersOf(Round round) => new { gameWinners = round.Winners };

    /// <summary>What a game pays is shared by its winners and grows with its cards.</summary>
    private static void TellResults(GameConnection receiver, Round round, int jackpotCards)
    {
        receiver.Send(ServerEvents.TotalCardsAndJackpot, TotalsOf(round, jackpotCards));
        receiver.Send(ServerEvents.GameWinners, WinnersOf(round));
    }

    private void BroadcastState() => Broadcast(ServerEvents.NewGameState, StateOf(_round));

    private void BroadcastTotals() => Broadcast(ServerEvents.TotalCardsAndJackpot, TotalsOf(_round, JackpotCards));

    // A game pays when the state after a pattern arrives, from the lists it holds by then.
    private void BroadcastWinners() => Broadcast(ServerEvents.GameWinners, WinnersOf(_round));
}
