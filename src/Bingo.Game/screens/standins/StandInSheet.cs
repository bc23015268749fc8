namespace Bingo.Game;

/// <summary>
/// A popup that plays the part of an outside party and says so. It lies over any scene and answers exactly once.
/// </summary>
/// <param name="name">Names the popup, and is the stem of the terms of its title and its note.</param>
public abstract class StandInSheet<TAnswer>(string name, Action<TAnswer> answered) : Popup(new Sheet($"{name}.title"))
{
    /// <summary>Puts it on the stage with its content under the note. The back key gives <paramref name="onBack"/>.</summary>
    protected void Present(TAnswer onBack, params IEnumerable<Node> content)
    {
        Name = name;
        Back = () => Answer(onBack);
        Sheet.Body.Add([Kit.Paragraph($"{name}.note"), .. content]);
        Scenes.Keep(this).Open();
    }

    protected TextButton CancelButton(string term = "standin.cancel") => Kit.Button(term, () => Back?.Invoke(), Palette.Button);

    protected void Answer(TAnswer answer)
    {
        if (IsDestroyed)
            return;
        Close();
        Destroy();
        answered(answer);
    }
}
