/*
 * Draws health as segments whose lengths are set by their right anchors. Each damage or heal goes
 * through Animate, which sets one segment to the new share at once and tweens the other after it,
 * so the two cases differ only in which segment leads. Track creates the segments, so it must run
 * before a value or shield is set. HPBarOnUnit uses the Animating and Animated hooks to show its
 * canvas around a change.
 */
namespace Tavren.Battles;

/// <summary>A bar of health with a shield over it. Damage leaves a trail that shrinks away; healing shows a lead that fills.</summary>
public abstract class HPBar : StatusBar
{
    private const float TrailSeconds = 1.2f;
    private const float HoldSeconds = 0.6f;

    private Image middle = null!;
    private Image fill = null!;
    private Image shield = null!;
    private Tween? middleTween;

    public void SetValue(int newValue)
    {
        Value = newValue;
        SetLength(fill, ShareOf(newValue));
        SetLength(middle, ShareOf(newValue));
    }

    /// <summary>
    /// Zero is handled apart because ShareOf answers 1 when the maximum is 0, which would draw a
    /// full shield where there is none.
    /// </summary>
    public void SetShieldHP(int newShieldHP) => SetLength(shield, newShieldHP > 0 ? ShareOf(newShieldHP) : 0);

    public void FullHealth() => SetValue(MaxValue);

    public void TakeDamage(int newValue, int newShieldHP) => TakeDamageAsync(newValue, newShieldHP).Forget();

    /// <summary>Cancelled when the next change interrupts it.</summary>
    public Task TakeDamageAsync(int newValue, int newShieldHP)
    {
        SetShieldHP(newShieldHP);
        // With a maximum of 100, going from 80 to 50 cuts the fill to 0.5 at once, while the
        // middle segment shrinks from 0.8 to 0.5 behind it.
        return Animate(newValue, "kit/gauge_damage", leading: fill, trailing: middle).ToTask();
    }

    public void TakeHeal(int newValue) => Animate(newValue, "Battle/gauge_heal", leading: middle, trailing: fill);

    /// <summary>The groove with its three segments.</summary>
    protected SceneObject Track()
    {
        var track = Kit.GaugeTrack(
            Kit.GaugeFill(out middle, GaugeKind.Damage),
            Kit.GaugeFill(out fill, GaugeKind.Health),
            Kit.Picture(out shield, "Battle/gauge_shield").Stretched());
        SetShieldHP(0);
        return track;
    }

    protected virtual void Animating()
    {
    }

    protected virtual void Animated()
    {
    }

    private Tween Animate(int newValue, string middleSprite, Image leading, Image trailing)
    {
        Animating();
        (Value, middle.Sprite) = (newValue, Sprite.At(middleSprite));
        SetLength(leading, ShareOf(newValue));
        // The earlier tween must stop first, or two would write segment lengths together. The new
        // one starts from the trailing segment's present length, so an interrupted trail goes on
        // from where it stood.
        middleTween?.Kill();
        return middleTween = Tween.Sequence(this)
            .Append(Tween.To(this, () => LengthOf(trailing), share => SetLength(trailing, share), ShareOf(newValue), TrailSeconds))
            .AppendInterval(HoldSeconds)
            .OnComplete(Animated);
    }
}

/// <summary>The health bar of a status panel.</summary>
public sealed class HPBarInStatusPanel : HPBar
{
    public static SceneObject Build(out HPBarInStatusPanel bar) => (bar = new HPBarInStatusPanel()).Track().With(bar).Named("hpBar");
}

/// <summary>The small bar at a body's feet, which shows only while it moves.</summary>
public sealed class HPBarOnUnit : HPBar
{
    private const int SortingOrder = 100;
    private const float BelowTheFeet = -0.14f;

    private SceneObject canvas = null!;

    public static SceneObject Build(float bodyHeight, out HPBarOnUnit bar)
    {
        bar = new HPBarOnUnit();
        // The width is 90 per unit of body height but at least 150: a height of 1.5 gives 150, a
        // height of 2 gives 180.
        bar.canvas = WorldCanvas.Floating(SortingOrder, bar.Track().Stretched()).Sized(float.Max(bodyHeight * 90, 150), 22).Inactive();
        return new SceneObject(nameof(HPBarOnUnit), bar, bar.canvas).At(0, BelowTheFeet, 0);
    }

    protected override void Animating() => canvas.IsActive = true;

    protected override void Animated() => canvas.IsActive = false;
}
