using System.Runtime.CompilerServices;
using Tavren.UI.ViewFragment;

namespace Tavren.UI;

/// <summary>What a gauge measures, which gives it its colour. A plain one is white, to be tinted.</summary>
public enum GaugeKind
{
    Health,
    Skill,
    Experience,
    Damage,
    Plain,
}

public static partial class Kit
{
    /// <summary>A sprite that fills its rectangle, which has the sprite's size unless it is given one.</summary>
    public static SceneObject Picture(string key) => Picture(out _, key);

    public static SceneObject Picture(out Image image, string? key = null, [CallerArgumentExpression(nameof(image))] string name = "")
    {
        image = Art(key ?? "UISprite/ui_transparent");
        return new SceneObject("Picture", image).For(name);
    }

    /// <summary>A sprite that keeps its proportions within a square.</summary>
    public static SceneObject Icon(string key, float size = Theme.Size.Icon) => Icon(out _, key, size);

    public static SceneObject Icon(
        out Image image, string? key = null, float size = Theme.Size.Icon, [CallerArgumentExpression(nameof(image))] string name = "")
    {
        var icon = Picture(out image, key, name).Sized(size, size);
        image.KeepsAspect = true;
        return icon;
    }

    /// <summary>The framed icon of an item, a character or money.</summary>
    public static SceneObject ItemIcon(
        out TavrenIcon icon, float size = TavrenIcon.SIZE, [CallerArgumentExpression(nameof(icon))] string name = "") =>
        TavrenIcon.Build(out icon, size).Named("Icon").For(name);

    /// <summary>A bar that shows its slider's value.</summary>
    public static SceneObject Gauge(
        out Slider gauge, GaugeKind kind, float value = 1, [CallerArgumentExpression(nameof(gauge))] string name = "")
    {
        var fill = GaugeFill(out _, kind);
        gauge = new Slider { Fill = fill.Rect, Look = ControlLook.None, Value = value };
        return GaugeTrack(fill).With(gauge).For(name);
    }

    /// <summary>The groove of a gauge that has several fills, or that shortens them itself.</summary>
    public static SceneObject GaugeTrack(params ReadOnlySpan<EngineObject?> fills) =>
        Stack(Art("kit/gauge_track"), Stack(fills).Stretched(4)).High(Theme.Size.Gauge).Named("Gauge");

    public static SceneObject GaugeFill(out Image fill, GaugeKind kind, [CallerArgumentExpression(nameof(fill))] string name = "") =>
        Picture(out fill, $"kit/gauge_{kind.ToString().ToLowerInvariant()}", name).Stretched();

    /// <summary>A radar chart with a captioned axis for each name, clockwise from the top.</summary>
    public static SceneObject Radar(out PolygonGraphic chart, float size, params string[] axes)
    {
        const float CaptionRoom = 44;
        var diameter = size - CaptionRoom * 2;
        chart = new PolygonGraphic(axes.Length)
        {
            CenterColor = Theme.Colors.Skill.WithAlpha(0.15f),
            RimColor = Theme.Colors.Skill.WithAlpha(0.7f),
            LineColor = Theme.Colors.Gold,
            LineWidth = 3,
            TakesPointer = false,
        };
        return Stack([Web(1), Web(2 / 3f), Web(1 / 3f), Stack(chart).Sized(diameter, diameter), .. axes.Select(Caption)])
            .Sized(size + CaptionRoom * 2, size);

        SceneObject Web(float share) => Stack(new PolygonGraphic(axes.Length)
        {
            CenterColor = Theme.Colors.Ink.WithAlpha(0.3f),
            RimColor = Theme.Colors.Ink.WithAlpha(share == 1 ? 0.7f : 0),
            LineColor = Theme.Colors.Faint.WithAlpha(share == 1 ? 0.8f : 0.45f),
            LineWidth = 1.5f,
            HasSpokes = share == 1,
            TakesPointer = false,
        }).Sized(diameter * share, diameter * share);

        SceneObject Caption(string text, int axis)
        {
            var direction = PolygonGraphic.Direction(axis, axes.Length);
            var place = direction * (diameter / 2 + Theme.Space.Tight);
            return Text(text, Theme.Text.Caption).Anchored(Anchor.Center, place.X, place.Y).Pivoted((Vector2.One - direction) / 2);
        }
    }

    /// <summary>The gold frame around its parent that marks it as chosen; inactive at first.</summary>
    public static SceneObject Selection(out Image frame, [CallerArgumentExpression(nameof(frame))] string name = "") =>
        Picture(out frame, "kit/selection", name).Stretched().Inactive();

    /// <summary>Shades and blocks everything but its own rectangle, or the mask's fit target.</summary>
    public static SceneObject Spotlight(out CutOutMask mask, [CallerArgumentExpression(nameof(mask))] string name = "")
    {
        mask = new CutOutMask { Rim = Sprite.At("kit/spotlight"), Color = Theme.Colors.Shade, FitMargin = Theme.Space.Tight };
        return new SceneObject("Spotlight", mask, Picture("kit/selection").Stretched(-4)).For(name);
    }

    /// <summary>A glow with slowly turning rays, to stand behind what is celebrated.</summary>
    public static SceneObject Sunburst(float size, Color color)
    {
        var rays = Picture("Battle/rays").Stretched().Tinted(color.WithAlpha(0.4f)).Glowing();
        Tween.Progress(rays, turn => rays.Turned(roll: -360 * turn), 80).Eased(Ease.Linear).Looped();
        return Stack(rays, Picture("kit/glow").Stretched(size * 0.18f).Tinted(color.WithAlpha(0.55f)).Glowing()).Sized(size, size);
    }

    /// <summary>A square window in which a figure's bust stands before rays of light.</summary>
    public static SceneObject Showcase(out Image bust, float size) =>
        Stack(
            Art("kit/row"),
            Stack(Sunburst(size * 1.6f, Theme.Colors.Skill), Picture(out bust).Stretched()).Clipped(cornerCut: 14).Stretched(4))
            .Sized(size, size);

    /// <summary>A gold rule with a jewel at its middle.</summary>
    public static SceneObject Divider() => Stack(Art("kit/divider"), Picture("kit/flourish")).High(20).Named("Divider");

    private static Image Art(string key) => new(key) { TakesPointer = false };
}
