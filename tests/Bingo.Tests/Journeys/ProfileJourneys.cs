/*
 * Covers what is reached from the player's profile, namely name, birthday, avatar and account
 * deletion, and also the rating prompt in the lobby. The tests shape the player in the callback of
 * ReachLobby, act through the panel and read the outcome from the screen, the player or the
 * requests sent. Where the back end matters, a TestServer answers and a BackendTap sees the
 * requests; its Intercept can replace an answer with an outage. Edits are checked after the panel
 * has been closed, and Settle comes before results that depend on requests or downloads.
 */
using Bingo.Wire;

namespace Bingo.Tests;

public sealed class ProfileJourneys
{
    private static Player Me => PlayerController.Instance.Player;

    [Fact]
    public void The_profile_shows_the_record_and_its_edits_reach_the_header_and_the_back_end()
    {
        using var server = new TestServer();
        using var game = new TestGame(server.Setup);
        game.ReachLobby(prepare: me => (me.avatar, me.totalBingos) = (16, 12));
        var backend = new BackendTap(game);

        game.Use("Profile");
        game.Run(0.5);
        Assert.Equal("12", game.Find<Label>("profile.bingos/Total").Text);
        Assert.Equal(0.506f, game.Shown<ScrollList>().Last().Scrollbar.Value, 0.001f);
        game.Use("Avatar.17");
        game.Fill("profile.name", new string('x', 30));
        // Thirty characters go in and the field keeps 24.
        Assert.Equal(24, game.Find<InputField>("profile.name").Text.Length);
        game.Fill("profile.name", "Big shit ");
        game.Use("profile.title/Close");
        game.Settle();

        // The space at the end is trimmed and the swear word becomes four asterisks, both in the
        // header and in the name that is sent.
        Assert.Equal("Big ****", game.Find<Label>("Profile/Name").Text);
        Assert.Same(InfoController.Instance.getAvatarSprite(17), ((Portrait)game.Find("Profile/Portrait")).Image.Picture);
        // Although the name field was filled twice, a single request may carry a name, and it must
        // hold the last one.
        Assert.StartsWith(
            "Big ****||", Assert.Single(backend.Take<UpdateUserTitleDisplayNameRequest>()).DisplayName, StringComparison.Ordinal);
        // Gives the closing panel a moment to hand the focus back to the button that opened it.
        game.Run(0.2);
        Assert.Equal("Profile", Focus.Selected?.Name);
    }

    /// <summary>
    /// Trimming white space would catch just the first of these. U+3164 counts as a letter and
    /// U+2800 as a symbol, yet both look empty, and the combining marks in the last one have no
    /// visible character to sit on.
    /// </summary>
    [Theory]
    [InlineData("  ")]
    [InlineData("\u3164\u3164\u3164")]
    [InlineData("\u2800 \u0301\u0308")]
    public void A_name_that_shows_nothing_and_half_a_birthday_are_not_stored(string blank)
    {
        using var game = new TestGame();
        game.ReachLobby(prepare: me => (me.birthDay, me.birthMonth, me.avatar) = (2, 4, 32));
        game.Use("Profile");
        game.Press(Key.Right);
        // The sign follows from the stored birthday, here the 2nd of April.
        Assert.Same(Resources.Picture("Signs/sign00"), game.Find<Image>("Sign").Picture);

        game.Fill("profile.name", blank);
        // Option 0 clears the day while the month moves to 6. Half a date has no sign, so the
        // picture goes, and closing the panel must leave the stored 2 and 4 as they were.
        game.Use("BirthdayDay");
        game.Use("BirthdayDay.0");
        game.Use("BirthdayMonth");
        game.Use("BirthdayMonth.6");
        Assert.False(game.Shows("Sign"));
        game.Use("profile.title/Close");
        game.Use("Profile");

        Assert.Equal(("Marta", 2, 4, 32), (Me.playerName, Me.birthDay, Me.birthMonth, Me.avatar));
        // Option 0 is the empty entry, so an option's index equals the month and April is 4.
        Assert.Equal(4, game.Find<Dropdown>("BirthdayMonth").Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_avatar_shows_the_social_picture_when_there_is_one(bool hasOne)
    {
        using var site = new CannedSite();
        var picture = site.Put("/me.png", PlayerDirectoryTests.Png(8));
        using var game = new TestGame();
        game.ReachLobby(prepare: me => me.fbPicture = hasOne ? picture : "");

        game.Use("Profile");
        game.Settle();
        // The picture is known by its name, which for a downloaded one is its address. The second
        // avatar is compared too, to show that the social picture replaces nothing but the first.
        Assert.Equal(
            [hasOne ? picture : "Avatars/avatar00", "Avatars/avatar01"],
            new[] { "Avatar.0", "Avatar.1" }.Select(avatar => game.Find(avatar).Tree().OfType<Image>().First().Picture?.Name));
    }

    [Fact]
    public void A_deletion_is_requested_remembered_and_called_off_with_the_remote()
    {
        using var server = new TestServer();
        using var game = new TestGame(server.Setup with { Tv = true });
        game.ReachLobby();
        var backend = new BackendTap(game);
        game.Use("Profile");
        game.Settle();

        // From here on requests fail, until the function returns null again, which lets them
        // through. A failed deletion must show its error and must not claim that anything was
        // scheduled.
        backend.Intercept = _ => BackendTap.Outage;
        game.Use("delete.open");
        game.Use("delete.confirm");
        game.Settle();
        Assert.False(game.Shows("delete.scheduled") || game.Shows("delete.title"));
        Assert.Contains(Localization.Translate("delete.failed"), game.Texts);

        backend.Intercept = _ => null;
        game.Use("delete.open");
        game.Use("delete.confirm");
        game.Use("delete.scheduled/kit.ok");
        game.Use("profile.title/Close");
        game.Run(0.2);
        Assert.Equal("Profile", Focus.Selected?.Name);

        // A restart shows that the request was remembered: the button to delete must still be
        // missing afterwards.
        game.Launch();
        game.WaitForLobby();
        game.Use("Profile");
        game.Settle();
        Assert.False(game.Shows("delete.open"));
        game.Run(4);
        backend.Intercept = _ => BackendTap.Outage;
        // Calling off fails first, and the cancel button has to survive that, since it is used
        // again once the back end answers.
        game.Use("delete.cancel");
        game.Settle();
        Assert.Contains(Localization.Translate("delete.failed"), game.Texts);

        backend.Intercept = _ => null;
        game.Use("delete.cancel");
        game.Use("delete.cancelled/kit.ok");
        game.Use("profile.title/Close");
        game.Run(0.2);
        game.Use("Profile");
        game.Settle();
        Assert.Equal((true, false), (game.Shows("delete.open"), game.Shows("delete.cancel")));
    }

    /// <summary>
    /// The answers are the buttons pressed in turn, separated by spaces. A player who agrees to
    /// write is recorded as Contact even if they close the panel without opening the mail.
    /// </summary>
    [Theory]
    [InlineData("kit.yes kit.yes kit.ok", AppRated.Done, "https://store.")]
    [InlineData("kit.yes kit.no kit.ok", AppRated.NotYet, null)]
    [InlineData("kit.no kit.yes rate.write.open", AppRated.Contact, "mailto:support@")]
    [InlineData("kit.no kit.yes Close", AppRated.Contact, null)]
    [InlineData("kit.no kit.no kit.ok", AppRated.DontAskMore, null)]
    [InlineData("Close", AppRated.NotYet, null)]
    public void Every_way_through_the_rate_flow_ends_and_records_its_answer(string answers, AppRated recorded, string? opened)
    {
        using var game = new TestGame();
        game.ReachLobby(prepare: Seasoned);

        foreach (var answer in answers.Split(' '))
            game.Use($"RateFeedbackGUI/{answer}");

        Assert.DoesNotContain(game.Shown<Popup>(), popup => popup.Parent is RateFeedbackGUI);
        Assert.Equal(recorded, Me.appRated);
        Assert.Equal(opened, game.Links.Opened.SingleOrDefault()?[..opened!.Length]);
    }

    [Fact]
    public void The_tutorial_is_not_interrupted_for_a_rating()
    {
        using var game = new TestGame();
        game.ReachLobby(prepare: me =>
        {
            // The same player who gets the prompt in the rate flow test, so the tutorial flag
            // alone makes the difference.
            Seasoned(me);
            me.tutorial = true;
        });

        Assert.False(game.Shows("rate.enjoy"));
    }

    /// <summary>
    /// Gives the player enough games and an old enough last question for the prompt to come up on
    /// reaching the lobby, which the rate flow test relies on.
    /// </summary>
    private static void Seasoned(Player player) =>
        (player.totalGames, player.timesPlayed, player.appRateLastAskedTime) = (50, 10, new DateTime(2026, 1, 1));
}
