namespace Tavren.Prototypes;

/// <summary>Shows another object when its button is clicked.</summary>
public sealed class DisplayUiButton : Component
{
    public SceneObject uiObj = null!;

    public void DisplayUI() => uiObj.IsActive = true;

    protected override void OnStarted() => Object.Require<Button>().Clicks.Subscribe(_ => DisplayUI()).AddTo(this);
}
