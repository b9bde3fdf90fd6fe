namespace Tavren.Battles;

/// <summary>Holds the engine's time scale to its own value for as long as it lives.</summary>
public sealed class BattleStudioController : Component
{
    public readonly ReactiveProperty<float> timeScale = new(1);

    protected override void OnStarted() => timeScale.Subscribe(scale => Time.Scale = scale).AddTo(this);
}
