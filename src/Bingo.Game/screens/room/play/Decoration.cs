namespace Bingo.Game;

/// <summary>A garland: bunting all year, and fir from 23 December to the end of the year.</summary>
public sealed class Decoration : Node
{
    private const int FirstXmasDay = 23;
    private const int December = 12;

    private readonly Image normalImage = new Image("Decoration/normal").Named("Bunting").Filling();
    private readonly Image xmasImage = new Image("Decoration/xmas").Named("Fir").Filling().Hidden();

    public Decoration(float width) => this.Sized(width, width * 90 / 420).Add(normalImage, xmasImage);

    protected override void OnStart()
    {
        xmasImage.Active = BackendController.GetServerTime() is { Month: December, Day: >= FirstXmasDay };
        normalImage.Active = !xmasImage.Active;
    }
}
