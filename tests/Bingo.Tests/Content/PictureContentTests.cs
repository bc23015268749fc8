/*
 * Compares the pictures built into the program with what the game document asks for, and draws
 * each one to see that it is not empty. Both tests work on paths without the extension, which is
 * the form that the document and Resources.Picture use.
 */
using Bingo.Content;
using SkiaSharp;

namespace Bingo.Tests;

public sealed class PictureContentTests
{
    private const string Extension = Resources.PictureExtension;

    private static HashSet<string> Pictures =>
        [.. BuiltInContent.Paths.Where(path => Path.GetExtension(path) == Extension).Select(path => path[..^Extension.Length])];

    [Fact]
    public void Every_picture_draws_something()
    {
        using var game = new TestGame();

        // Assert.All passes on an empty set, so a build without pictures has to fail here.
        Assert.NotEmpty(Pictures);
        Assert.All(Pictures, path =>
        {
            using var image = Resources.Picture(path).Rasterise(32, 32);
            using var bitmap = SKBitmap.FromImage(image);
            // A blank picture has the same colour in all 1024 pixels.
            Assert.True(bitmap.Pixels.Distinct().Count() > 1, $"{path} is blank");
        });
    }

    [Fact]
    public void Every_picture_that_the_game_document_needs_is_built_in()
    {
        using var game = new TestGame();
        var document = InfoController.Instance.GameInfo;
        // Some names are derived: a room also needs its image with "_plain" added, and levels
        // count from zero with two digits, so the first is Levels/level00.
        string[] needed =
        [
            .. document.Rooms.Concat(document.PrivateRooms).SelectMany(room => new[] { room.imagePath, room.skylinePath }),
            .. document.Rooms.Select(room => room.imagePath + "_plain"),
            .. document.Rooms.SelectMany(room => room.collection).Select(item => item.path),
            .. document.Bots.Select(bot => bot.texture),
            .. document.Boosters.Select(booster => BoostersGUI.PictureOf(booster.sprite)),
            .. document.Levels.Select((_, level) => $"Levels/level{level:00}"),
            .. Enumerable.Range(0, InfoController.AvatarCount).Select(avatar => $"Avatars/avatar{avatar:00}"),
        ];

        Assert.Empty(needed.Except(Pictures));
    }
}
