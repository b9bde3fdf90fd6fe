namespace Tavren.Prototypes;

/// <summary>Hides another object whenever its own is enabled.</summary>
public sealed class HideUiOnEnable : Component
{
    public SceneObject uiObj = null!;

    protected override void OnEnabled() => uiObj.IsActive = false;
}
