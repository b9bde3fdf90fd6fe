/*
 * Recomputes a slider on each Update from two public fields, so a caller only writes max and
 * current. ResourceIndicator puts such a gauge on a floating canvas that starts inactive;
 * ChangeValue activates it, tweens current and hides it again.
 */
namespace Tavren.Battles;

/// <summary>What a resource widget measures.</summary>
public enum ResourceType
{
    Health,
    Mana,
}

/// <summary>A gauge that follows its own fields.</summary>
public sealed class ResourceBar : Component
{
    public int max;
    public int current;

    private Slider slider = null!;

    public static SceneObject Build(ResourceType resourceType, out ResourceBar bar)
    {
        bar = new ResourceBar();
        return Kit.Gauge(out bar.slider, resourceType == ResourceType.Health ? GaugeKind.Health : GaugeKind.Skill).With(bar);
    }

    /// <summary>
    /// A maximum of 0 or less shows a full gauge and avoids dividing by zero; the cast keeps 1 of 4
    /// at 0.25 instead of 0.
    /// </summary>
    protected override void Update() => slider.Value = max <= 0 ? 1 : (float)current / max;
}

/// <summary>A gauge in the world that shows only while its value is changing.</summary>
public sealed class ResourceIndicator : Component
{
    private const float ChangeSeconds = 0.8f;

    private ResourceBar bar = null!;

    public static SceneObject Build(ResourceType resourceType, out ResourceIndicator indicator)
    {
        indicator = new ResourceIndicator();
        return WorldCanvas.Floating(0, indicator, ResourceBar.Build(resourceType, out indicator.bar).Stretched()).Sized(150, 22).Inactive();
    }

    public async Task ChangeValue(int value, int maxValue)
    {
        (Object.IsActive, bar.max) = (true, maxValue);
        // Starts from the amount left by the last change.
        await Tween.To(this, () => bar.current, amount => bar.current = (int)float.Round(amount), value, ChangeSeconds);
        Object.IsActive = false;
    }
}
