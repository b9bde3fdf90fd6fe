namespace Tavren.Prototypes;

/// <summary>Shows another object whenever its own is enabled.</summary>
public sealed class DisplayUiOnEnable : Component
{
    public SceneObject uiObj = null!;

    protected override void OnEnabled() => uiObj.IsActive = true;
}
