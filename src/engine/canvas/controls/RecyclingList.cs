using R3;

namespace Tavren.Engine;

/// <summary>A list of any length in a vertical scroll area. Only the rows in view exist; those that leave it are filled anew.</summary>
public sealed class RecyclingList(ScrollArea area) : CanvasComponent
{
    /// <summary>Each row's distance from the top, and then the end of the last.</summary>
    private readonly List<float> tops = [0];
    private readonly Dictionary<int, SceneObject> shown = [];
    private readonly Dictionary<SceneObject, Template> origins = [];
    private readonly List<SceneObject> spare = [];
    private readonly Subject<float> scrolled = new();
    private (int First, int End) range;
    private float reported;

    public ScrollArea Area => area;

    /// <summary>Read at each <see cref="Reload"/>.</summary>
    public IRowSource? Source { get; set; }

    /// <summary>The room around all the rows.</summary>
    public Edges Padding { get; set; }

    public float Spacing { get; set; }

    public int RowCount => tops.Count - 1;

    /// <summary>Whether it has been loaded, and with no rows.</summary>
    public bool IsEmpty { get; private set; }

    /// <summary>From 0 at the top to 1 at the bottom.</summary>
    public float Position => area.Progress;

    /// <summary>Each new position.</summary>
    public Observable<float> Scrolled => scrolled;

    /// <summary>Asks the source for its rows again, and goes to a position.</summary>
    public void Reload(float position = 0)
    {
        ShowRange((0, 0));
        tops.Clear();
        tops.Add(Padding.Top);
        for (int index = 0, count = Source?.RowCount(this) ?? 0; index < count; index++)
        {
            tops.Add(tops[^1] + Source!.RowHeight(this, index) + Spacing);
        }

        IsEmpty = RowCount == 0;
        area.Content.Height = tops[^1] - Spacing + Padding.Bottom;
        area.Position = 1 - position;
        ShowVisible();
    }

    /// <summary>A row of that template that has left the view, or else a new one.</summary>
    public SceneObject Take(Template template)
    {
        var row = spare.FindLast(each => origins[each] == template) ?? template.Instantiate(area.Content.Object);
        spare.Remove(row);
        origins[row] = template;
        row.IsActive = true;
        return row;
    }

    public T Take<T>(Template template)
        where T : class => Take(template).Require<T>();

    protected internal override void LateUpdate() => ShowVisible();

    private void ShowVisible()
    {
        var (first, last) = (RowAt(area.Distance), RowAt(area.Distance + area.Rect.Size.Y));
        ShowRange((int.Clamp(first, 0, RowCount), int.Clamp(last + 1, 0, RowCount)));
        if (Position != reported)
        {
            scrolled.OnNext(reported = Position);
        }
    }

    private int RowAt(float distance) => tops.BinarySearch(distance) is var found && found >= 0 ? found : ~found - 1;

    private void ShowRange((int First, int End) next)
    {
        (var previous, range) = (range, next);
        for (var index = previous.First; index < previous.End; index++)
        {
            if ((index < next.First || index >= next.End) && shown.Remove(index, out var row))
            {
                spare.Add(row.Inactive());
            }
        }

        for (var index = next.First; index < next.End; index++)
        {
            if (index < previous.First || index >= previous.End)
            {
                var row = shown[index] = Source!.RowView(this, index);
                row.Spanning(Anchor.TopLeft, Anchor.TopRight).Rect.SetOffsets(
                    new Vector2(Padding.Left, Spacing - tops[index + 1]), new Vector2(-Padding.Right, -tops[index]));

                // In the order of the data, as whatever walks the tree expects.
                row.SiblingIndex = index < previous.First ? index - next.First : int.MaxValue;
            }
        }
    }
}
