/*
 * Walks the screens around the lobby: first start and login, the forced update, play without a
 * server, and a lobby with a rival and most of its popups. Each method starts its own games,
 * steers them by control names and quits them at the end. Look, Follow, Visit and Peek take the
 * tour from screen to screen. The order of names in a call matters, since each one is used on the
 * screen that the one before it left.
 */
namespace Bingo.Tests;

// From the window opening to everything that the lobby leads to.
internal sealed partial class Tour
{
    private void FirstRun()
    {
        var game = Start();
        game.Launch();
        stop(game, "title");
        game.RunUntil(() => game.Shows("login.guest"));
        Look(game, "login");
        Peek(game, "banned.title", "login.sent.title");
        // The social login is cancelled, so that the same start can go on to the email form and
        // sign up there.
        Follow(game, "login.social", "standin.social.login");
        game.Use("standin.cancel");
        Follow(game, "login.email");
        game.Fill("login.address", "ada@example.com");
        game.Fill("login.password", "a long password");
        Follow(game, "login.signin", "login.signup", "login.verify.title/kit.ok", "privacy.confirm");
        game.Fill("profile.name", LongName);
        game.Use("profile.confirm");
        game.WaitForLobby();
        game.RunUntil(() => game.Shows("firstgame.skip"));
        Look(game, "firstgame");
        Follow(game, "firstgame.skip");
        Visit(game, "dock.collections");
        Visit(game, "dock.leaderboard");
        // Logging out comes last, because the steps above need the account.
        Follow(game, "settings", "settings.logout");
        _party.Quit(game);
    }

    /// <summary>A server that asks for a newer version stops the start at the update popup.</summary>
    private void Update()
    {
        using var site = new CannedSite();
        var game = Start(setup => setup with { Server = site.Address });
        // The version has to be in place before the launch, as the game asks for it while
        // starting.
        StartupJourneys.ServeVersion(site, "1.31");
        game.Launch();
        game.RunUntil(() => game.Shows("update.title"));
        Look(game, "update");
        _party.Quit(game);
    }

    private void Offline()
    {
        // No server answers at this address, which is what brings up the offer to play offline.
        // The game also runs as on a TV here.
        var game = Start(setup => setup with { Server = TestSetup.DeadServer, Tv = true });
        game.Launch();
        game.RunUntil(() => game.Shows("offline.play"));
        Look(game, "offline");
        game.Use("offline.play");
        Follow(game, "firstgame.skip");
        Visit(game, "dock.friends");
        Visit(game, "dock.leaderboard");
        Visit(game, "Contact");
        Follow(game, "private.title", "private.password");
        _party.Quit(game);
    }

    private void Lobby()
    {
        // The rival gives the friends list and the leaderboard another entry, with a long name to
        // strain the layout.
        var rival = Start();
        rival.ReachLobby(LongName);
        var rivalId = Win(12_500);
        var game = Start(setup => setup with { Skin = BingoSkin.DrasilBingo });
        game.ReachLobby(prepare: player =>
        {
            (player.level, player.coins, player.totalGames, player.timesPlayed) = (3, 123_456, 5, 1);
            (player.birthDay, player.birthMonth) = (30, 11);
        });
        // Follows straight after this game has reached the lobby, as the rival's win did, because
        // Win acts through shared controllers and not on a game passed to it.
        Win(900);
        BackendController.AddFriend(rivalId, null);
        Look(game, "horoscope");
        Visit(game);
        game.Clock.Advance(TimeSpan.FromMinutes(11));
        _party.RunUntil(() => game.Shows("lobby.freetickets") && game.Shows("PlayersOnline"));
        Look(game, "lobby");

        foreach (var opener in (string[])["bar.Coins", "bar.Energy", "bar.Keys", "timedeal.button", "dock.objectives", "Contact"])
            Visit(game, opener);
        // The reward popup is visited before and after collecting, since it looks different in
        // each state.
        Visit(game, "DailyReward", "daily.collect", "DailyReward");
        Visit(game, "private.title");
        Visit(game, "dock.leaderboard", "leaderboard.friends", "leaderboard.room");
        Follow(game, "dock.friends");
        // The button's name depends on the friend, so the list must already be open from the line
        // above when this argument is worked out. The removal is then cancelled.
        Visit(game, $"{game.Shown<FriendItemGUI>().First().Name}/remove", "kit.cancel",
            "friends.invite", "friend.request.title/kit.ok");
        Visit(game, "bar.Tickets", "shop.watch", "standin.ad.skip", "deal.2/Buy", "standin.cancel");
        Visit(game, "settings", "settings.privacy", "privacy.confirm", "settings.credits");
        // The deletion is scheduled and then cancelled, so both messages are seen and the account
        // stays.
        Visit(game, "Profile", "delete.open", "delete.confirm", "delete.scheduled/kit.ok",
            "delete.cancel", "delete.cancelled/kit.ok");
        Peek(game, "rate.enjoy", "rate.rate", "rate.feedback", "rate.write", "rate.final", "exit.title");
        game.Steer(game.Find<Control>("ScrollRoomsSelectable"));
        // One press per room is more than the steps between them, and the carousel stops at its
        // end, so this reaches the last room from any start.
        game.Press(Enumerable.Repeat(Key.Right, InfoController.Instance.GameInfo.Rooms.Length));
        Look(game, "lastroom");
        Follow(game, "Room8/locked");
        _party.Quit(rival);
        _party.Quit(game);

        // Writes the coins into the player's entry for room 0, adds them at the backend and
        // returns the player's id, which the caller needs to make friends.
        static string Win(int coins)
        {
            PlayerController.Instance.Player.roomLeaderboards![0] = coins;
            BackendController.AddCoins(coins, 0);
            return BackendController.PlayFabId!;
        }
    }
}
