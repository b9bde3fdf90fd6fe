namespace Tavren.Prototypes;

/// <summary>Activates every direct child of its object whenever that is enabled.</summary>
public sealed class ChildObjectSetActive : Component
{
    protected override void OnEnabled()
    {
        foreach (var child in Object.Children)
        {
            child.IsActive = true;
        }
    }
}
