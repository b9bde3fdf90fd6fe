namespace Tavren.Battles;

/// <summary>The mark on the floor of one cell of a formation. Its owner writes the state, and it shows from the next frame.</summary>
public sealed class FormationCell : Component
{
    public const string TemplateKey = "Battle/FormationCell";

    /// <summary>Long in depth, since the battle's low camera flattens the floor to a sixth.</summary>
    private static readonly Vector2 Size = new(0.96f, 2.7f);

    public SpriteRenderer normal = null!;
    public SpriteRenderer highlight = null!;
    public State state = State.Normal;

    public enum State
    {
        Hide,
        Normal,
        Highlight,
    }

    [Template(TemplateKey)]
    public static SceneObject Build()
    {
        var cell = new FormationCell();
        return new SceneObject(
            nameof(FormationCell),
            cell,
            Mark("normal", "Battle/cell", out cell.normal),
            Mark("highlight", "Battle/cell_lit", out cell.highlight));
    }

    public void Hide() => Show(State.Hide);

    public void Normal() => Show(State.Normal);

    public void Highlight() => Show(State.Highlight);

    public void ApplyState() => Show(state);

    protected override void OnStarted() => ApplyState();

    protected override void Update() => ApplyState();

    private static SceneObject Mark(string name, string sprite, out SpriteRenderer renderer) =>
        new SceneObject(name, renderer = new SpriteRenderer { Sprite = Sprite.At(sprite), Size = Size, SortingOrder = -1 })
            .At(0, 0.02f, 0).Turned(pitch: 90).Inactive();

    private void Show(State look) => (normal.Object.IsActive, highlight.Object.IsActive) = (look == State.Normal, look == State.Highlight);
}
