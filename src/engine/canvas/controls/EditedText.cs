using System.Globalization;
using System.Text;

namespace Tavren.Engine;

/// <summary>A line of text with a caret and a selection, which never part a character from its combining marks.</summary>
internal sealed class EditedText
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => int.Min(Caret, Anchor);

    public int SelectionEnd => int.Max(Caret, Anchor);

    public int BeforeCaret => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    public int AfterCaret => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length);
    }

    public void MoveTo(int index, bool selecting = false) => (Caret, Anchor) = (index, selecting ? Anchor : index);

    /// <summary>Removes the selection or, without one, what lies between the caret and the index.</summary>
    public void Erase(int towards)
    {
        if (Caret == Anchor)
        {
            MoveTo(towards, selecting: true);
        }

        Replace("");
    }

    /// <summary>Puts in place of the selection as much of the text as is accepted and fits the limit.</summary>
    public void Insert(string typed, int limit, Func<Rune, bool>? accepts)
    {
        var accepted = new StringInfo(
            string.Concat(typed.EnumerateRunes().Where(rune => !Rune.IsControl(rune) && accepts?.Invoke(rune) != false)));
        var room = limit - new StringInfo(Text.Remove(SelectionStart, SelectionEnd - SelectionStart)).LengthInTextElements;
        if (int.Min(room, accepted.LengthInTextElements) is > 0 and var count)
        {
            Replace(accepted.SubstringByTextElements(0, count));
        }
    }

    private void Replace(string replacement)
    {
        var start = SelectionStart;
        Text = Text[..start] + replacement + Text[SelectionEnd..];
        MoveTo(start + replacement.Length);
    }
}
