namespace Tavren.UI;

/// <summary>Shows a note while a list has no rows.</summary>
internal sealed class ShownWhenEmpty(RecyclingList list, SceneObject note) : Component
{
    protected override void LateUpdate() => note.IsActive = list.IsEmpty;
}
