namespace Bingo.Game;

/// <summary>The scene "Reconnect": a bounce that starts the start-up screen afresh.</summary>
public sealed class ReconnectGUI : Node
{
    public ReconnectGUI() => this.Filling().Add(new TitleCard());

    protected override void OnStart() => Loading.Restart();
}
