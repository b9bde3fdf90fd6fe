namespace Tavren.Prototypes;

/// <summary>Hides another object when its button is clicked.</summary>
public sealed class HideUiButton : Component
{
    public SceneObject uiObj = null!;

    public void HideUI() => uiObj.IsActive = false;

    protected override void OnStarted() => Object.Require<Button>().Clicks.Subscribe(_ => HideUI()).AddTo(this);
}
