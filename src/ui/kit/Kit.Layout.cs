using System.Runtime.CompilerServices;
using Children = System.ReadOnlySpan<Tavren.Engine.EngineObject?>;

namespace Tavren.UI;

/// <summary>
/// The widgets that every screen is built from. Each returns its object, so that a template reads like its tree. One that hands out a
/// component is named after the field that receives it.
/// </summary>
public static partial class Kit
{
    public static SceneObject Row(params Children children) => Line("Row", Axis.Horizontal, children);

    public static SceneObject Column(params Children children) => Line("Column", Axis.Vertical, children);

    /// <summary>Cells of one height that share the width.</summary>
    public static SceneObject Grid(int columns, float cellHeight, params Children children) =>
        new SceneObject("Grid", new GridLayout { Columns = columns, CellSize = new(0, cellHeight), Spacing = new(Theme.Space.Normal) })
            .With(children);

    /// <summary>A rectangle without a layout: its children lie over each other, centred unless they are anchored.</summary>
    public static SceneObject Stack(params Children children) => new SceneObject("Stack", new RectLayout()).With(children);

    /// <summary>Takes up what is left of a row or column, and so pushes its neighbours apart.</summary>
    public static SceneObject Spacer() => new SceneObject("Spacer").Flexible();

    /// <summary>Keeps a fixed room empty in a row or column.</summary>
    public static SceneObject Gap(float length) => new SceneObject("Gap").Sized(length, length);

    /// <summary>The last child of a screen that shows the bottom navigation, which keeps the rest clear of it.</summary>
    public static SceneObject NavigationRoom() => Gap(Theme.Size.Navigation - Theme.Space.Margin - Theme.Space.Tight);

    /// <summary>A caption of a set width, and a control or value that takes the rest of the line.</summary>
    public static SceneObject Labelled(string caption, SceneObject control, float captionWidth = 150) =>
        Row(Text(caption, Theme.Text.Caption).Wide(captionWidth), control.Flexible());

    /// <summary>A caption, and at the far end of the line its value.</summary>
    public static SceneObject Stat(string caption, out Label value, [CallerArgumentExpression(nameof(value))] string name = "") =>
        Row(Text(caption, Theme.Text.Caption), Text(out value, "", Theme.Text.Strong, name).Aligned(Align.End).Flexible());

    private static SceneObject Line(string name, Axis direction, Children children) =>
        new SceneObject(name, new LinearLayout(direction) { Spacing = Theme.Space.Normal }).With(children);

    /// <summary>Names an object after the last word of an argument such as "view.okButton", unless that was a discard.</summary>
    internal static SceneObject For(this SceneObject target, string argument) =>
        argument[(argument.LastIndexOfAny(['.', ' ']) + 1)..] is not ("" or "_") and var name ? target.Named(name) : target;
}
