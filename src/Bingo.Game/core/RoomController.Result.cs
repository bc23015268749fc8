namespace Bingo.Game;

// The way of a game's earnings into the player record.
public sealed partial class RoomController
{
    /// <summary>What the local player has earned in this game. It stays readable after it has been collected.</summary>
    public GameResult gameResult = new();

    private ResultStage _resultStage;

    private enum ResultStage
    {
        Growing,
        Finished,
        Collected,
    }

    /// <summary>
    /// Moves a finished game's result into the player record. Safe to call at any time: it does nothing, and returns false,
    /// while the game is still running or when the result has been collected already.
    /// </summary>
    public bool CollectGameResult()
    {
        if (_resultStage != ResultStage.Finished)
            return false;
        _resultStage = ResultStage.Collected;
        Profile.CollectGameReward();
        return true;
    }

    /// <summary>Starts an empty result, after collecting that of a finished game.</summary>
    public void ResetGameResult()
    {
        Log.Info("ResetGameResult");
        StartNewResult();
    }

    protected override void OnQuit()
    {
        // The player's own last upload may have gone already.
        if (CollectGameResult())
            BackendController.UpdatePlayerIfNedeed(true);
    }

    internal void FinishGame()
    {
        ForgetSpending();
        // Online, further games may end while a collected result is still on screen. An administrator only watches.
        if (_resultStage == ResultStage.Growing && !PlayerController.IAmAnAdmin)
            _resultStage = ResultStage.Finished;
    }

    private void StartNewResult()
    {
        CollectGameResult();
        gameResult = new GameResult();
        _resultStage = ResultStage.Growing;
    }
}
