/*
 * Tests the contents of the side panels one at a time: friends, leaderboards, objectives and the
 * row list beneath them. Stage puts a single node into the lobby scene, so the texts and controls
 * found belong to it. Where an answer from the back end matters, a BackendTap supplies it, and
 * Settle lets the waiting answers arrive. Calling twice without Settle in between is how the tests
 * make an earlier answer come late.
 */
using Bingo.Wire;

namespace Bingo.Tests;

/// <summary>The lists of the side panels by themselves, in the cases that a journey does not come across.</summary>
public sealed class SidePanelListTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly TestGame _game;

    /// <summary>
    /// The server must exist first, since the game is started with its setup; Dispose goes the
    /// other way round.
    /// </summary>
    public SidePanelListTests() => _game = new TestGame(_server.Setup);

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Only the part after the last separator is the id, so "A||B||1A2B" keeps "A||B". A text with
    /// nothing before the separator stays whole, and null gives an empty name.
    /// </summary>
    [Theory]
    [InlineData("Ann||1A2B", "Ann")]
    [InlineData("A||B||1A2B", "A||B")]
    [InlineData("||1A2B", "||1A2B")]
    [InlineData("Ann", "Ann")]
    [InlineData(null, "")]
    public void A_display_name_loses_its_id(string? displayName, string shown) =>
        Assert.Equal(shown, LeaderboardContent.GetPlayerName(displayName));

    [Fact]
    public void Friends_come_online_first_then_offline_then_unreported_and_then_the_unlocked_bots()
    {
        _game.LogInAsGuest();
        new BackendTap(_game).Intercept = _ => new FriendsResult(
            [new("unreported"), new("away", "", new SocialInfo("Bo Berg")), new("playing", "Ann||1A2B")]);
        PlayerController.Instance.Player.level = 2;
        // A game server that is out of reach answers with what it reported last.
        PlayerController.online = false;
        MultiplayerController.Instance.Connect();
        // The stranger is not among the friends from the back end and gets no row. "playing" is
        // reported twice, and the entry with a room must win over the one without.
        MultiplayerController.Instance.friends.AddRange(
            [new("away", false, ""), new("stranger", true, ""), new("playing", true, "Downtown"), new("playing", true, "")]);

        var list = Stage(new FriendsContent(new FriendDeleteDialogGUI()));
        list.LoadFriendsList();
        _game.Settle();

        // Bo Berg has an empty display name and falls back on the social one; the friend with
        // neither shows as "*". The bots follow from Olive on.
        Assert.Equal(
            ["Ann", "Bo Berg", "*", "Olive", "Bao", "Hopper", "Kiki", "Leo", "Clover"],
            list.rows.Select(row => row.PlayerName));
        // The friend whom the game server did not report has no status text, so "Olive" comes
        // right after "*".
        Assert.Equal(["Ann", "Downtown", "Bo Berg", "Not connected", "*", "Olive"], _game.Texts.Take(6));
    }

    [Fact]
    public void A_late_answer_for_another_room_is_not_shown()
    {
        _game.LogInAsGuest();
        var firstRoom = StatisticNames.RoomCoins(0, "");
        // Only requests for the first room succeed, so a 500 on the page can come from nowhere
        // else.
        new BackendTap(_game).Intercept = request => request.ToString()!.Contains(firstRoom, StringComparison.Ordinal)
            ? new LeaderboardResult([new("id", 0, 500, "Ann")])
            : BackendTap.Outage;
        var page = Stage(new LeaderboardPage("Room", "leaderboard.room", new ToggleGroup(), () => { }, isRoom: true));
        page.Active = true;

        Load(0);
        _game.Settle();
        // Once in the list and once in the player's own position.
        Assert.Equal(2, _game.Texts.Count(text => text == "500"));

        Load(0);
        // Asks for the second room before the first has answered. That request fails, so the page
        // would show 500 only if it took the late answer.
        Load(1);
        _game.Settle();
        Assert.DoesNotContain("500", _game.Texts);

        void Load(int room)
        {
            page.List.LoadLeaderboard(room);
            page.OwnPosition.LoadLeaderboardPosition(room);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_that_comes_late_for_an_earlier_leader_stays_off_the_board(bool newLeaderHasPicture)
    {
        var page = Stage(new LeaderboardPage("Top", "leaderboard.room", new ToggleGroup(), () => { }));
        var king = page.Tree().OfType<Portrait>().First();
        // Not among the built-in pictures, so it is downloaded, and it comes after the second answer.
        var late = $"{_server.Address}/kavubingo/img/levels/level02.png";
        var atHand = ContentAddress.AvatarPicture(5);

        page.List.BuildLeaderboard([new("ann", 0, 900, "Ann", new PlayerProfile("ann", AvatarUrl: late))]);
        // Comes while the first picture is still being downloaded. The new leader has a picture at
        // hand, or there is no leader and the portrait must stay empty.
        page.List.BuildLeaderboard(newLeaderHasPicture ? [new("bo", 0, 950, "Bo", new PlayerProfile("bo", AvatarUrl: atHand))] : []);
        _game.Settle();

        Assert.Same(newLeaderHasPicture ? InfoController.Instance.getAvatarTexture(5) : null, king.Image.Picture);
    }

    [Fact]
    public void Liking_the_page_offers_its_reward_after_five_seconds_and_only_once()
    {
        InfoController.Instance.GameInfo.RewardedActions =
        [
            new() { code = "like", type = ActionType.LikeFacebookPage, loc = "objective.login", coins = 50 },
            new() { code = "share", type = ActionType.ShareGameFacebook, loc = "objective.login" },
        ];
        Stage(new ObjectiveContent(new Button())).AddObjectives2Show();
        Assert.False(_game.Find<Control>("share/objectives.doit").Interactable);

        _game.Click("like/objectives.doit");
        Assert.Equal([Settings.Current.FacebookPage], _game.Links.Opened);
        Assert.Equal(ActionState.Done, RewardedActionsController.Instance.GetActionState("like"));
        _game.Run(3);
        // A click during the wait must not start it anew: 3 + 2.1 seconds is past the five, so
        // Return then collects the reward.
        _game.Click("like/objectives.doit");
        _game.Run(2.1);
        _game.Press(Key.Return);
        // Long enough for a second wait begun by the click at 3 seconds, which would end at 8, to
        // bring the offer back.
        _game.Run(5);

        Assert.Equal((true, false), (_game.Shows("like/Done"), _game.Shows("like/objectives.collect")));
    }

    [Fact]
    public void The_focus_keeps_its_place_when_a_list_is_rebuilt()
    {
        var list = Stage(new RowList<Button>(400, 300, 60, new Node()));
        list.Show([new(), new(), new()]);
        list.rows[1].Select();

        list.Show([new(), new(), new()]);
        // The rows are new objects, so the focus has to move to the one in the same place and not
        // stay on the removed button.
        Assert.Same(list.rows[1], Focus.Selected);
        // Row 1 no longer exists, so the focus goes to the last row left.
        list.Show([new()]);
        Assert.Same(list.rows[0], Focus.Selected);
    }

    [Fact]
    public void The_arrows_get_back_into_a_list_whose_controls_have_scrolled_out_of_sight()
    {
        var (list, below) = (new RowList<Node>(400, 200, 60, new Node()), new Button().Sized(400, 50));
        Stage(Kit.Column(list, below));
        // Only the first row can take the focus; the ten below it can only be scrolled past.
        list.Show([new Button(), .. Enumerable.Range(0, 10).Select(_ => new Node())]);
        ((Button)list.rows[0]).Select();

        _game.Press(Enumerable.Repeat(Key.Down, 12));
        Assert.True(below.IsSelected);
        // From the button below, no control of the list is in sight, yet Up must enter it and
        // scroll back to the top.
        _game.Press(Enumerable.Repeat(Key.Up, 12));
        Assert.Equal(0, list.Scroll.Offset);
    }

    /// <summary>
    /// Runs one frame so that the node is in place, and returns the same node for the test to work
    /// on.
    /// </summary>
    private T Stage<T>(T node) where T : Node
    {
        Scenes.Register(SceneNames.MainMenu, () => Kit.Layer(node));
        Scenes.Load(SceneNames.MainMenu);
        _game.Frame();
        return node;
    }
}
