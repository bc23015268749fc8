namespace Bingo.Game;

/// <summary>The picture of a player of the room. One that is still being downloaded is put in when it has arrived.</summary>
public sealed class PlayerPortrait : Node
{
    private const double PollSeconds = 1;

    private string playerId = "";

    public PlayerPortrait(float size) => this.Sized(size).Add(Portrait = new Portrait(size));

    public Portrait Portrait { get; }

    public void Show(string? id)
    {
        playerId = id ?? "";
        Cancel(PutLoadedTexture);
        Repeat(PollSeconds, PollSeconds, PutLoadedTexture);
        PutLoadedTexture();
    }

    private void PutLoadedTexture()
    {
        var players = InfoController.Instance;
        Portrait.Image.Picture = players.GetPlayerSprite(playerId);
        if (!players.IsLoadingTexture(playerId))
            Cancel(PutLoadedTexture);
    }
}
