namespace Tavren.Engine;

/// <summary>Sets an object's rectangle in the middle of the expression that builds its tree.</summary>
public static class RectPlacement
{
    extension(SceneObject target)
    {
        public RectLayout Rect => target.GetOrAdd<RectLayout>();

        public SceneObject Sized(float width, float height) => target.Wide(width).High(height);

        public SceneObject Wide(float? width) => target.Change(rect => rect.Width = width);

        public SceneObject High(float? height) => target.Change(rect => rect.Height = height);

        /// <summary>Takes a share of the room that is left in its row or column.</summary>
        public SceneObject Flexible(float share = 1) => target.Change(rect => rect.Flex = share);

        /// <summary>Fills its parent, less a margin, outside any layout.</summary>
        public SceneObject Stretched(Edges margin = default) => target.Spanning(Vector2.Zero, Vector2.One).Change(rect =>
            rect.SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top)));

        /// <summary>Puts one of its points on the same point of its parent, and then moves it, outside any layout.</summary>
        public SceneObject Anchored(Vector2 anchor, float x = 0, float y = 0) =>
            target.Spanning(anchor, anchor).Change(rect => rect.AnchoredPosition = new Vector2(x, y));

        /// <summary>Runs between two anchors, such as along one edge, and stays inside its parent.</summary>
        public SceneObject Spanning(Vector2 from, Vector2 to) => target.Change(rect =>
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.IgnoresLayout) =
                (Vector2.Min(from, to), Vector2.Max(from, to), (from + to) / 2, true));

        public SceneObject Pivoted(Vector2 pivot) => target.Change(rect => rect.Pivot = pivot);

        public SceneObject Named(string name)
        {
            target.Name = name;
            return target;
        }

        /// <summary>Hands out the object itself, for a view's field.</summary>
        public SceneObject As(out SceneObject self) => self = target;

        /// <summary>Hands out one of its components, added if it has none, for a view's field.</summary>
        public SceneObject As<T>(out T component)
            where T : Component, new()
        {
            component = target.GetOrAdd<T>();
            return target;
        }

        private SceneObject Change(Action<RectLayout> change)
        {
            change(target.Rect);
            return target;
        }
    }
}
