namespace Bingo.Game;

/// <summary>The name of a winning pattern on its own colour.</summary>
public static class PatternTag
{
    public static Ribbon For(GameCallType pattern, float width)
    {
        var (term, tone) = pattern switch
        {
            GameCallType.Line => ("card.line", Palette.Blue),
            GameCallType.DoubleLine => ("card.doubleline", Palette.Violet),
            _ => ("card.bingo", Palette.Danger),
        };
        return Kit.Tag(term, tone, width, 48);
    }
}
