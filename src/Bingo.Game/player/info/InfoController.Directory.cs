using System.Diagnostics.CodeAnalysis;

namespace Bingo.Game;

// The directory of known players: names, levels and pictures by player id. Entries are never removed.
public sealed partial class InfoController
{
    public const int AvatarCount = 33;

    /// <summary>The avatar number of a player who shows a web picture; its own picture stands by until that arrives.</summary>
    private const int WebAvatar = 0;

    private readonly Dictionary<string, string> playerNames = [];
    private readonly Dictionary<string, int> playerLevels = [];
    private readonly Picture[] avatarTextures = new Picture[AvatarCount];
    private readonly Dictionary<string, Picture> playerTextures = [];
    private readonly Dictionary<string, Picture> playerTexturesByURL = [];
    private readonly HashSet<string> loadingTextures = [];

    /// <summary>The address that an image waits for; a picture that comes for an address asked for earlier is dropped.</summary>
    private readonly Dictionary<Image, string> awaitedPictures = [];

    public void RegisterPlayer(string playerId, string playerName, int playerLevel, Picture picture)
    {
        playerNames[playerId] = playerName;
        playerTextures[playerId] = picture;
        playerLevels[playerId] = playerLevel;
    }

    public void RegisterPlayer(string playerId, string playerName, int playerLevel, int avatar) =>
        RegisterPlayer(playerId, playerName, playerLevel, getAvatarTexture(avatar));

    public void RegisterPlayerResources(string playerId, string playerName, int playerLevel, string texture) =>
        RegisterPlayer(playerId, playerName, playerLevel, Resources.Picture(texture));

    /// <summary>Registers a player who has a web picture. It is shown, and downloaded if need be, only with avatar 0.</summary>
    public void RegisterPlayerURL(string playerId, string playerName, int playerLevel, int avatar, string url)
    {
        RegisterPlayer(playerId, playerName, playerLevel, PictureAtHand(avatar, url));
        if (Known(avatar) != WebAvatar || playerTexturesByURL.ContainsKey(url))
            return;

        loadingTextures.Add(playerId);
        Run(DownloadPicture(url, picture =>
        {
            if (picture is not null)
                RegisterPlayer(playerId, playerName, playerLevel, picture);
            loadingTextures.Remove(playerId);
        }));
    }

    public void ChangePlayerName(string playerId, string playerName) => playerNames[playerId] = playerName;

    public void ChangePlayerLevel(string playerId, int playerLevel) => playerLevels[playerId] = playerLevel;

    /// <summary>Downloads nothing: a web picture is used only if it has arrived before.</summary>
    public void ChangePlayerAvatar(string playerId, int avatar, string? fbPicture) =>
        playerTextures[playerId] = PictureAtHand(avatar, fbPicture);

    public bool isPlayerRegistered(string playerId) => playerNames.ContainsKey(playerId);

    /// <summary>Always one line, whatever the player's game has sent. The id itself for an unknown player.</summary>
    [return: NotNullIfNotNull(nameof(playerId))]
    public string? GetPlayerName(string? playerId) =>
        playerId is null ? null : playerNames.GetValueOrDefault(playerId, playerId).ReplaceLineEndings(" ");

    /// <summary>-1 for a bot and for an unknown player.</summary>
    public int GetPlayerLevel(string? playerId) => playerId is null ? NoLevel : playerLevels.GetValueOrDefault(playerId, NoLevel);

    public Picture? GetPlayerSprite(string? playerId) => playerId is null ? null : playerTextures.GetValueOrDefault(playerId);

    public bool IsLoadingTexture(string playerId) => loadingTextures.Contains(playerId);

    public Picture getAvatarTexture(int avatar) => avatarTextures[Known(avatar)];

    public Picture getAvatarSprite(int avatar) => getAvatarTexture(avatar);

    /// <summary>Puts the picture of an address into an image, now or when it arrives, unless it is asked for another.</summary>
    public void SetPlayerTextureByURL(string? url, Image image)
    {
        awaitedPictures.Remove(image);
        if (string.IsNullOrEmpty(url))
            return;
        if (playerTexturesByURL.TryGetValue(url, out var cached))
        {
            image.Picture = cached;
            return;
        }
        awaitedPictures[image] = url;
        Run(DownloadPicture(url, picture =>
        {
            if (awaitedPictures.GetValueOrDefault(image) != url)
                return;
            awaitedPictures.Remove(image);
            if (picture is not null && !image.IsDestroyed)
                image.Picture = picture;
        }));
    }

    /// <summary>Empties an image, and drops the picture that it may still be waiting for.</summary>
    public void ClearPlayerTexture(Image image)
    {
        awaitedPictures.Remove(image);
        image.Picture = null;
    }

    /// <summary>
    /// Shows the image with the given picture, or else the player's. With neither, nothing changes. Uncalled on purpose: the
    /// portraits look their pictures up themselves.
    /// </summary>
    public void PutPlayerTexture(string? playerId, Image image, Picture? picture = null)
    {
        if ((picture ?? GetPlayerSprite(playerId)) is not { } shown)
            return;
        image.Picture = shown;
        image.Active = true;
    }

    // Avatar numbers come from other players, so any number may turn up.
    private static int Known(int avatar) => avatar is >= 0 and < AvatarCount ? avatar : WebAvatar;

    private Picture PictureAtHand(int avatar, string? url) =>
        Known(avatar) == WebAvatar && url is not null && playerTexturesByURL.TryGetValue(url, out var cached)
            ? cached
            : getAvatarTexture(avatar);

    // The back end publishes avatars by address; seeding the cache saves downloading what is built in.
    private void LoadAvatars()
    {
        for (var avatar = 0; avatar < AvatarCount; avatar++)
        {
            avatarTextures[avatar] = Resources.Picture($"Avatars/avatar{avatar:00}");
            playerTexturesByURL[ContentAddress.AvatarPicture(avatar)] = avatarTextures[avatar];
        }
    }

    private IEnumerable<Wait> DownloadPicture(string url, Action<Picture?> done)
    {
        var download = Http.GetPicture(url);
        yield return download.Done;
        if (download.Error is not null)
            Log.Warning($"[InfoController] Picture not downloaded: {download.Error}");
        if (download.Result is not null)
            playerTexturesByURL[url] = download.Result;
        done(download.Result);
    }
}
