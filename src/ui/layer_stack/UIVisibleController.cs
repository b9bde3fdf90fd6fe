namespace Lumo;

/// <summary>Hides a screen by switching off what draws it at that moment. What is added later shows; backdrops rely on it.</summary>
internal abstract class UIVisibleController
{
    private readonly Dictionary<Component, bool> m_components = [];

    public bool IsVisible() => m_components.Count == 0;

    public void SetVisible(SceneObject target, bool visible)
    {
        if (visible)
        {
            foreach (var (component, wasEnabled) in m_components)
            {
                component.Enabled = wasEnabled;
            }

            m_components.Clear();
        }
        else if (IsVisible())
        {
            foreach (var component in GetComponents(target))
            {
                (m_components[component], component.Enabled) = (component.Enabled, false);
            }
        }
    }

    public void Forget() => m_components.Clear();

    protected abstract IEnumerable<Component> GetComponents(SceneObject target);
}

/// <summary>Hides a screen's components of one kind.</summary>
internal class UIBehaviourController<T> : UIVisibleController
    where T : Component
{
    protected override IEnumerable<Component> GetComponents(SceneObject target) => target.AllInDescendants<T>(includeInactive: true);
}

/// <summary>Hides a 3D screen.</summary>
internal sealed class UIRendererController : UIBehaviourController<Renderer>;
