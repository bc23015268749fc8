namespace Bingo.Bench;

/// <summary>How one simulated game went.</summary>
internal sealed record PlayedGame(bool HadBingo, bool HadJackpot, bool PlayerWon, int Coins, double Seconds);

/// <summary>A new player's stay in a public room against its bots, played attentively and without screens.</summary>
internal sealed class Visit : IDisposable
{
    /// <summary>Coarser than a real frame, and still well below any reaction time.</summary>
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(0.1);

    private readonly TestGame _game;
    private int _gauge;

    /// <summary>Joins at the level that unlocks the room.</summary>
    public Visit(int roomNumber, int seed)
    {
        _game = new TestGame(new TestSetup { Seed = seed });
        Room = InfoController.Instance.GameInfo.Rooms[roomNumber];
        PlayerController.online = false;
        (Player.tutorial, Player.selectedRoom, Player.level) = (false, roomNumber, Math.Max(Player.level, Room.level));

        var scene = Scenes.Add(new Node());
        var player = scene.Attach(new AttentivePlayer());
        player.Daubed += ChargeBooster;
        scene.Attach(new RoomBroadcaster(new() { playerAuto = player }));
        Controller.PublicGame = true;
        Controller.JoinRoom(Room);
    }

    public RoomProperties Room { get; }
    public Player Player => Profile.Player;

    /// <summary>The biggest purchase that the player's level allows.</summary>
    public int MostCards =>
        InfoController.Instance.GameInfo.NumCards.Where(option => option.level <= Player.level).Max(option => option.cards);

    private static PlayerController Profile => PlayerController.Instance;

    private static RoomController Controller => RoomController.Instance;

    /// <summary>Plays one game and waits for the next to open. Nothing is collected.</summary>
    public PlayedGame Play(int cards)
    {
        var start = Time.Now;
        _gauge = 0;
        Controller.BuyCards(cards);
        RunTo(GameState.EndGame);
        var (winners, result) = (Controller.GetGameWinners(), Controller.gameResult);
        var won = result.line || result.doubleline || result.bingo;
        var played = new PlayedGame(winners.bingo.Count > 0, winners.jackpot.Count > 0, won, result.coins, Time.Now - start);
        RunTo(GameState.Waiting);
        return played;
    }

    /// <summary>What a player does after a game: collect, open the chests there are keys for, confirm a new level.</summary>
    public void Collect()
    {
        var level = Player.level;
        Controller.CollectGameResult();
        for (var chests = Controller.gameResult.chests; chests > 0 && Profile.SpendKey(); chests--)
            Profile.OpenChest();
        if (Player.level == level)
            return;
        Profile.CollectNewLevelReward(Player.level);
        Controller.Newlevel();
    }

    public void Dispose() => _game.Dispose();

    private void ChargeBooster()
    {
        if (++_gauge % Room.boosterSteps != 0 || !Profile.HasEnergy())
            return;
        Controller.NewBooster();
        Controller.BoostCards();
    }

    private void RunTo(GameState state)
    {
        while (Controller.GetGameState() != state)
            _game.App.Step(Step);
    }
}
