using System.Runtime.CompilerServices;

namespace Tavren.UI;

/// <summary>Adjusts a widget in the middle of the expression that builds its tree.</summary>
public static class KitModifiers
{
    extension(SceneObject widget)
    {
        public SceneObject Padded(Edges padding) => widget.Change<Layout>(layout => layout.Padding = padding);

        public SceneObject Padded(float horizontal, float vertical) => widget.Padded(new Edges(horizontal, vertical));

        public SceneObject Spaced(float spacing) => widget.Get<GridLayout>() is null
            ? widget.Change<LinearLayout>(layout => layout.Spacing = spacing)
            : widget.Change<GridLayout>(grid => grid.Spacing = new Vector2(spacing));

        /// <summary>Where a label's text, or the children of a row or column, sit along the line.</summary>
        public SceneObject Aligned(Align along) => widget.Get<Label>() is null
            ? widget.Change<LinearLayout>(layout => layout.Along = along)
            : widget.Change<Label>(label => label.Align = along);

        /// <summary>Where they sit across it; the children of a row or column are then no longer stretched.</summary>
        public SceneObject AlignedAcross(Align across) => widget.Get<Label>() is null
            ? widget.Change<LinearLayout>(layout => layout.Across = across)
            : widget.Change<Label>(label => label.VerticalAlign = across);

        public SceneObject Centered() => widget.Aligned(Align.Center).AlignedAcross(Align.Center);

        public SceneObject Tinted(Color color) => widget.Change<Graphic>(graphic => graphic.Color = color);

        /// <summary>Makes its picture add light, as a glow does.</summary>
        public SceneObject Glowing() => widget.Change<Graphic>(graphic => graphic.IsAdditive = true);

        /// <summary>Keeps its children inside it, and inside a frame's cut corners.</summary>
        public SceneObject Clipped(float cornerCut = 0) => widget.With(new RectClip { CornerCut = cornerCut });

        public SceneObject Disabled() => widget.Change<Control>(control => control.Interactable = false);

        /// <summary>Makes any widget a button, pressed anywhere in its rectangle.</summary>
        public SceneObject Pressable(out Button button, [CallerArgumentExpression(nameof(button))] string name = "")
        {
            button = widget.Add<Button>();
            (widget.Get<Graphic>() ?? widget.Add(new Image { Color = Color.Clear })).TakesPointer = true;
            return widget.For(name);
        }

        private SceneObject Change<T>(Action<T> change)
            where T : class
        {
            change(widget.Require<T>());
            return widget;
        }
    }
}
