/*
 * Builds the full-screen rank-up result and animates its badges. Build creates the component and
 * fills its fields through out arguments while the tree is put together; Perform then works on
 * those fields, so it needs a built view. The presenter sets the sprites and decides when
 * closeButton shows.
 */
namespace Tavren.Screens.Characters;

/// <summary>The old badge gives way to the new one, which lands with a burst of light.</summary>
public sealed class UICharacterDetailRankResultView : Component
{
    /// <summary>
    /// Perform leaves this badge alone, so the old rank stays visible beside the new one.
    /// </summary>
    public Image beforeRankBadge = null!;
    public Image afterRankBadge1 = null!;
    public Image afterRankBadge2 = null!;
    public Button closeButton = null!;

    /// <summary>
    /// Starts inactive in Build, and Perform switches it on. Nothing here switches it off again.
    /// </summary>
    private SceneObject burst = null!;

    [Template("UIBase/UICharacterDetailRankResult")]
    public static SceneObject Build()
    {
        var view = new UICharacterDetailRankResultView();
        return Kit.Stack(
            view,
            new Image { Color = Theme.Colors.Ink.WithAlpha(0.85f) },
            Kit.Stack(Kit.Sunburst(1500, Theme.Colors.DeepGold)).Inactive().As(out view.burst),
            Kit.Column(
                Kit.Banner(out _, "ランクアップ！"),
                Kit.Gap(Theme.Space.Margin),
                Kit.Row(
                    Kit.Icon(out view.beforeRankBadge, size: 220),
                    Kit.Icon(Icons.Next, 96),
                    Kit.Stack(Kit.Icon(out view.afterRankBadge1, size: 320), Kit.Icon(out view.afterRankBadge2, size: 320)))
                    .Aligned(Align.Center).Spaced(Theme.Space.Margin),
                Kit.Gap(Theme.Space.Margin),
                Kit.PrimaryButton("閉じる", out view.closeButton)).Aligned(Align.Center)).Stretched();
    }

    /// <summary>The new badge grows out of a flash, and its twin pulses behind it.</summary>
    public void Perform()
    {
        (afterRankBadge1.Color, afterRankBadge2.Color) = (Color.White.WithAlpha(0), Color.White.WithAlpha(0));
        // Steps run one after another: the burst appears at 0.8 s, the first badge is opaque at
        // 1.2 s, and the second peaks at 0.6 alpha at 1.5 s and is gone at 2.7 s. A longer
        // sequence must still fit in the presenter's PERFORMANCE.
        Tween.Sequence(this)
            .AppendInterval(0.8f)
            .AppendCallback(() => burst.IsActive = true)
            .Append(afterRankBadge1.TweenAlpha(1, 0.4f))
            .Append(afterRankBadge2.TweenAlpha(0.6f, 0.3f))
            .Append(afterRankBadge2.TweenAlpha(0, 1.2f));
    }
}
