/*
 * Makes a form row of two labels, caption and value, whose texts are read and written straight
 * through the properties, with no copy kept beside them.
 */
using System.Runtime.CompilerServices;

namespace Tavren.Screens.Arena;

/// <summary>One line of a form: a caption, and its value at the far end.</summary>
public sealed class HorizontalField : Component
{
    private const float CaptionWidth = 190;

    public Label labelGUI = null!;
    public Label fieldGUI = null!;

    public string Label
    {
        get => labelGUI.Text;
        set => labelGUI.Text = value;
    }

    public string Field
    {
        get => fieldGUI.Text;
        set => fieldGUI.Text = value;
    }

    public static SceneObject Build(string label, out HorizontalField field, [CallerArgumentExpression(nameof(field))] string name = "")
    {
        field = new HorizontalField();
        var row = Kit.Row(
            field,
            Kit.Text(out field.labelGUI, label, Theme.Text.Caption).Wide(CaptionWidth),
            Kit.Text(out field.fieldGUI, "", Theme.Text.Strong).Aligned(Align.End).Flexible());
        // The row is named after the caller's out argument: "panel.levelField" gives "levelField".
        // Without a dot LastIndexOf returns -1, so the slice starts at 0 and keeps the whole text.
        return row.Named(name[(name.LastIndexOf('.') + 1)..]);
    }
}
