/*
 * Drives the lobby's room carousel by drag, wheel, click and key, and checks the tile it rests on
 * and the room it enters. Lobby starts a game with a chosen stored room. Each move is followed by
 * AssertRestsOn, which lets the carousel settle and checks that the lobby is still loaded, or by
 * AssertEnters, which waits for the game scene. Other tests feed figures to a tile, or read them
 * from a second game in the same party, through TextsOf.
 */
namespace Bingo.Tests;

public sealed class CarouselJourneys
{
    private const float Step = ScrollRoom.TileWidth;

    /// <summary>
    /// Rooms run from 0 to 8, so -1 and 9 lie just outside and fall back to 0. The press of Right
    /// shows that the carousel moves on from the room shown, not from the stored number.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(9, 0)]
    [InlineData(4, 4)]
    public void It_opens_on_the_room_played_last_or_else_on_the_first(int stored, int shown)
    {
        using var game = Lobby(stored);
        AssertRestsOn(game, shown);
        game.Press(Key.Right);
        AssertRestsOn(game, shown + 1);
    }

    /// <summary>
    /// A negative drag goes left, to higher rooms. From room 2, -0.1 is too little and springs
    /// back, but -0.3 reaches 3 although 2.3 is nearer to 2. A drag of 0.7 gives 1.3 and settles on
    /// 1, -1.8 gives 3.8 and settles on 4, and a pull beyond room 0 comes back to it.
    /// </summary>
    [Theory]
    [InlineData(2, -0.1f, 2)]
    [InlineData(2, -0.3f, 3)]
    [InlineData(2, 0.7f, 1)]
    [InlineData(2, -1.8f, 4)]
    [InlineData(0, 1, 0)]
    public void A_drag_settles_on_a_room_and_enters_none(int from, float steps, int to)
    {
        using var game = Lobby(from);
        game.Drag(new Vector2(-steps * Step / 2, 0), new Vector2(steps * Step / 2, 0));
        AssertRestsOn(game, to);
    }

    [Fact]
    public void Tiles_shrink_from_half_a_step_away_to_half_their_size()
    {
        using var game = Lobby(2);
        // Nine rooms lie eight steps apart on a scale of 0 to 1, so this is position 2.25. Room 2
        // is 0.25 away and keeps its full size, room 3 is 0.75 away and halfway through shrinking
        // at 0.75, and room 1 is 1.25 away and at the smallest size, 0.5.
        game.Find<ScrollRooms>("ScrollRooms").ScrollPosition = 2.25f / 8;
        Assert.Equal([0.5f, 1, 0.75f], game.Shown<ScrollRoom>().Select(tile => tile.Scale.X));
    }

    [Fact]
    public void The_wheel_turns_a_room_for_each_whole_notch_and_stops_at_the_ends()
    {
        using var game = Lobby(0);
        // Half notches add up: the first leaves room 1 in place and the second moves to 2. Twenty
        // notches stop at 8, and one notch back gives 7, so the turns beyond the end are not kept.
        foreach (var (notches, room) in new[] { (1, 1), (0.5f, 1), (0.5f, 2), (20, 8), (-1, 7) })
        {
            game.Wheel(game.Find("ScrollRooms"), notches);
            AssertRestsOn(game, room);
        }
    }

    [Fact]
    public void A_click_brings_a_neighbour_to_the_middle_and_a_second_one_enters_it()
    {
        using var game = Lobby(0);
        game.Click("Room1");
        AssertRestsOn(game, 1);
        game.Click("Room1");
        AssertEnters(game, "Funfair");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_keys_turn_it_and_Enter_opens_a_room_or_says_why_it_is_locked(bool tv)
    {
        using var game = Lobby(0, tv);
        game.Press(Key.Left);
        AssertRestsOn(game, 0);
        // Three presses lead from room 0 to 3, and nine more run into the end at 8. The second
        // Return in each round comes after the message has been seen, so the next presses turn the
        // carousel again. Six steps back from 8 then reach room 2.
        foreach (var (presses, text) in new[] { (3, "Reach level 3 to play in this room."), (9, "This room is coming soon!") })
        {
            game.Press([.. Enumerable.Repeat(Key.Right, presses), Key.Return]);
            Assert.Contains(text, game.Texts);
            game.Press(Key.Return);
            game.Run(0.2);
        }
        AssertRestsOn(game, 8);

        game.Press([.. Enumerable.Repeat(Key.Left, 6), Key.Return]);
        AssertEnters(game, "Downtown");
    }

    /// <summary>
    /// The first number is the players and the second the most that fit or have played, shown as a
    /// pair only in the last two cases. The jackpot of 370 appears as 740, and only the full tile
    /// locks its button.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0, GameState.WaitingNextGame, "10")]
    [InlineData(10, 11, 370, GameState.ToBingo, "Playing for bingo|10/11|JACKPOT 740")]
    [InlineData(11, 11, 0, GameState.JoiningRoom, "11/11|FULL")]
    public void A_tile_shows_the_live_figures_until_the_connection_is_gone(
        int players, byte most, int jackpot, GameState state, string live)
    {
        using var game = Lobby(2);
        var tile = game.Find<ScrollRoom>("Room2");
        tile.ShowLive(new("Downtown", players, most, jackpot, state));
        // The three fixed texts are left out and both sides sorted, so the order of the labels
        // does not matter.
        Assert.Equal(live.Split('|').Order(), TextsOf(tile).Except(["Bingo 75", "Offline", "PLAY"]).Order());
        Assert.Equal(!live.Contains("FULL", StringComparison.Ordinal), game.Find<Button>("Room2/unlocked").Interactable);

        // No new figures come in this time, so the tile must drop the old ones and let the player
        // in again, even if it was full.
        game.Run(1.1);
        Assert.Equal(["Bingo 75", "Offline", "PLAY"], TextsOf(tile));
        Assert.True(game.Find<Button>("Room2/unlocked").Interactable);
    }

    [Fact]
    public void A_player_in_an_online_room_shows_on_its_tile_in_another_lobby()
    {
        using var party = new TestParty();
        var (playing, watching) = (party.Add(), party.Add());
        // Both players start on room 2, so its tile is already in the middle and a single click
        // enters it.
        playing.ReachLobby("Ana", player => player.selectedRoom = 2);
        playing.Click("Room2");
        watching.ReachLobby("Ben", player => player.selectedRoom = 2);
        party.RunUntil(() => TextsOf(watching.Find("Room2")).Any(text => text.EndsWith("/50", StringComparison.Ordinal)));
        Assert.Contains("Online", TextsOf(watching.Find("Room2")));
    }

    [Theory]
    [InlineData(BingoSkin.KavuBingo, "Rooms/Harbour/harbour", false)]
    [InlineData(BingoSkin.DrasilBingo, "Rooms/Harbour/harbour_plain", true)]
    public void The_second_skin_writes_the_translated_name_on_a_plain_picture(BingoSkin skin, string picture, bool writesName)
    {
        using var game = new TestGame(new TestSetup { Skin = skin, Language = "de" });
        game.ReachLobby();
        Assert.Contains(Resources.Picture(picture), game.Shown<Image>().Select(image => image.Picture));
        Assert.Equal(writesName, game.Texts.Contains("Hafen"));
    }

    private static TestGame Lobby(int selectedRoom, bool tv = false)
    {
        var game = new TestGame(new TestSetup { Tv = tv });
        game.ReachLobby(prepare: player => player.selectedRoom = selectedRoom);
        return game;
    }

    /// <summary>
    /// Hidden and empty labels are passed over, so a comparison sees just what a player could read.
    /// </summary>
    private static IEnumerable<string> TextsOf(Node tile) =>
        tile.Tree().OfType<Label>().Where(label => label.IsShown && label.Text.Length > 0).Select(label => label.Text);

    /// <summary>
    /// The short run lets a slide finish before anything is read. The loaded scene proves that no
    /// room was entered, and the tile's centre must lie within half a unit of the stage's middle,
    /// where X is 0.
    /// </summary>
    private static void AssertRestsOn(TestGame game, int room)
    {
        game.Run(0.3);
        Assert.Equal((SceneNames.MainMenu, room), (Scenes.Loaded, PlayerController.Instance.SelectedRoomOrFirst));
        Assert.Equal(0, game.Find($"Room{room}").StageBounds.Center.X, 0.5);
    }

    private static void AssertEnters(TestGame game, string roomName)
    {
        game.RunUntil(() => Scenes.Loaded == SceneNames.Game);
        game.Run(1);
        Assert.Equal(roomName, RoomController.Instance.actualRoomProperties.roomName);
    }
}
