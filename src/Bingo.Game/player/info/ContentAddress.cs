namespace Bingo.Game;

/// <summary>Where the content server keeps the documents and pictures.</summary>
public static class ContentAddress
{
    private static string Root => $"{Settings.Current.Server}/kavubingo";

    /// <param name="reload">A changing number, which keeps caches from answering.</param>
    public static string Document(string name, int reload) => $"{Root}/INFO/{name}_v130.json?d=true&reload={reload}";

    /// <summary>The picture that goes with whatever the player shares.</summary>
    public static string ProductPicture => $"{Root}/img/kavubingo.png";

    public static string AvatarPicture(int avatar) => $"{Root}/img/avatars/avatar{avatar:00}.png";

    public static string LevelPicture(int level) => $"{Root}/img/levels/level{level:00}.png";

    public static string RoomPicture(string pathName) => $"{Root}/img/room/{pathName}.png";

    public static string BotPicture(string fileName) => $"{Root}/img/img/bots/{fileName}";

    public static string OfferPage(string name) => $"{Root}/opengraph/{name}";
}
