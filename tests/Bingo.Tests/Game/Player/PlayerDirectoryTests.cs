/*
 * Checks what InfoController knows about players: names, levels and pictures, which come from
 * built-in avatars or from the web. A registered address starts a download, during which the
 * numbered avatar stands in. The tests serve pictures from a CannedSite and advance the game until
 * loading has ended, because pictures arrive while frames run. Pictures are told apart by name,
 * which is the address for one from the web.
 */
using SkiaSharp;

namespace Bingo.Tests;

public sealed class PlayerDirectoryTests
{
    [Fact]
    public void A_web_picture_replaces_the_stand_by_and_is_downloaded_once()
    {
        using var site = new CannedSite();
        using var game = new TestGame();
        var (info, url) = (InfoController.Instance, site.Put("/ana.png", Png(8)));

        info.ChangePlayerAvatar("eve", 0, url);
        info.RegisterPlayerURL("bob", "Bob", 2, 7, url);
        info.RegisterPlayerURL("ana", "Ana", 3, 0, url);
        // While loading, each player shows the avatar of the given number, so Bob has 07 and the
        // others 00.
        Assert.Equal(["Avatars/avatar00", "Avatars/avatar07", "Avatars/avatar00"], PicturesOf("eve", "bob", "ana"));
        Assert.True(info.IsLoadingTexture("ana"));
        var shown = Scenes.Add(new PlayerPortrait(40));
        shown.Show("ana");
        game.RunUntil(() => !info.IsLoadingTexture("ana"));
        // The portrait was shown before the picture came, so it needs game time to change over by
        // itself.
        game.Run(1.1);
        Assert.Same(info.GetPlayerSprite("ana"), shown.Portrait.Image.Picture);

        info.ChangePlayerAvatar("eve", 0, url);
        info.RegisterPlayerURL("bob", "Bob", 2, 0, url);
        game.Settle();
        // Registering the same address again uses the loaded picture at once, also for Eve and
        // Bob.
        Assert.Equal([url, url, url], PicturesOf("eve", "bob", "ana"));
        // Five registrations of one address led to a single request.
        Assert.Single(site.Requests);
    }

    [Fact]
    public void A_picture_that_is_missing_outsized_or_not_on_the_web_leaves_the_stand_by()
    {
        using var site = new CannedSite();
        using var game = new TestGame();
        var info = InfoController.Instance;
        var file = Path.Combine(game.App.DataFolder, "local.png");
        // The local file is a valid picture, so the last two addresses can fail just because they
        // do not point to the web.
        File.WriteAllBytes(file, Png(8));
        string[] addresses =
        [
            site.Address + "/missing.png",
            site.Put("/text.png", "no picture"),
            site.Put("/wide.png", Png(5000)),
            site.Put("/heavy.png", [.. Png(8), .. new byte[3 << 20]]),
            new Uri(file).AbsoluteUri,
            file,
        ];

        foreach (var address in addresses)
        {
            info.RegisterPlayerURL("ana", "Ana", 3, 0, address);
            game.RunUntil(() => !info.IsLoadingTexture("ana"));
            // Every address is given to the same player, so a failed one must not block the next.
            Assert.Same(info.getAvatarTexture(0), info.GetPlayerSprite("ana"));
        }
    }

    /// <summary>
    /// The avatars run from 0 to 32, so -1 and 33 are the nearest invalid numbers. For the last
    /// player the address of a built-in avatar decides, and the invalid number does not matter.
    /// </summary>
    [Fact]
    public void An_unknown_avatar_number_falls_back_to_the_first()
    {
        using var game = new TestGame();
        var info = InfoController.Instance;

        info.RegisterPlayer("low", "", 1, -1);
        info.RegisterPlayer("last", "", 1, 32);
        info.ChangePlayerAvatar("high", 33, null);
        info.RegisterPlayerURL("web", "", 1, int.MaxValue, ContentAddress.AvatarPicture(5));

        Assert.Equal(
            ["Avatars/avatar00", "Avatars/avatar32", "Avatars/avatar00", "Avatars/avatar05"],
            PicturesOf("low", "last", "high", "web"));
    }

    [Fact]
    public void Strangers_and_bots_have_no_level()
    {
        using var game = new TestGame();
        var info = InfoController.Instance;
        var bot = info.GameInfo.Bots[0];

        // An unknown id serves as its own name, and -1 stands for no level.
        Assert.Equal(("who", -1, null), (info.GetPlayerName("who"), info.GetPlayerLevel("who"), info.GetPlayerSprite("who")));
        Assert.Equal((null, -1), (info.GetPlayerName(null), info.GetPlayerLevel(null)));
        Assert.Equal((bot.botName, -1), (info.GetPlayerName(bot.botId), info.GetPlayerLevel(bot.botId)));
    }

    [Fact]
    public void An_image_gets_the_picture_of_an_address_unless_it_is_gone()
    {
        using var site = new CannedSite();
        using var game = new TestGame();
        var (info, url) = (InfoController.Instance, site.Put("/ana.png", Png(8)));
        // One image for each outcome: a built-in avatar, a download, an image destroyed while
        // waiting, and an empty address.
        Image avatar = new(), late = new(), gone = new(), none = new();

        // The server cannot be reached, so the picture must come from the built-in avatar that the
        // end of the address names.
        info.SetPlayerTextureByURL(TestSetup.DeadServer + "/kavubingo/img/avatars/avatar05.png", avatar);
        info.SetPlayerTextureByURL("", none);
        info.SetPlayerTextureByURL(url, gone);
        info.SetPlayerTextureByURL(url, late);
        // Destroyed before any frame has run, so the picture arrives for an image that is gone and
        // must be left alone.
        gone.Destroy();
        game.Settle();
        game.Frame();

        Assert.Equal(
            ["Avatars/avatar05", url, null, null],
            new[] { avatar, late, gone, none }.Select(image => image.Picture?.Name));
    }

    private static IEnumerable<string?> PicturesOf(params string[] players) =>
        players.Select(player => InfoController.Instance.GetPlayerSprite(player)?.Name);

    /// <summary>
    /// The height is fixed at 8, so that a picture of 5000 pixels breaks the limit on width while
    /// its data stays small.
    /// </summary>
    internal static byte[] Png(int width)
    {
        using var bitmap = new SKBitmap(width, 8);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
