/*
 * Shows skill points as one segment that jumps to its share without a tween; set the maximum
 * first, since SetMaxValue redraws nothing.
 */
namespace Tavren.Battles;

/// <summary>The skill point bar of a status panel.</summary>
public sealed class SPBarInStatusPanel : StatusBar
{
    private Image fill = null!;

    public static SceneObject Build(out SPBarInStatusPanel bar)
    {
        bar = new SPBarInStatusPanel();
        return Kit.GaugeTrack(Kit.GaugeFill(out bar.fill, GaugeKind.Skill)).With(bar).Named("spBar");
    }

    public void SetValue(int newValue) => SetLength(fill, ShareOf(Value = newValue));
}
