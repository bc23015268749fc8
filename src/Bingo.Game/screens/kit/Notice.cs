namespace Bingo.Game;

/// <summary>The plainest popup: a picture, a few words and a row of answers, of which the first has the focus.</summary>
public static class Notice
{
    public static Popup Dialog(string titleTerm, string picture, string textTerm, params IEnumerable<Node> answers) =>
        Kit.Dialog(titleTerm, new Emblem(picture), Kit.Paragraph(textTerm), Kit.Row(answers).Padded(0, 4));
}
