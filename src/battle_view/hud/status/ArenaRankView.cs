/*
 * Pairs two images that follow one reactive tier. Build makes them without choosing their sprites,
 * and the subscription made on start sets both from the tier, so callers write rankTier instead of
 * touching the images.
 */
namespace Tavren.Battles;

/// <summary>An arena tier's badge beside its name plate.</summary>
public sealed class ArenaRankView : Component
{
    public readonly ArenaRankTierReactiveProperty rankTier = new();

    private Image icon = null!;
    private Image text = null!;

    /// <param name="size">The badge's.</param>
    public static SceneObject Build(out ArenaRankView view, float size)
    {
        view = new ArenaRankView();
        return Kit.Row(view, Kit.Icon(out view.icon, size: size), Kit.Icon(out view.text).Sized(size * 2.2f, size * 0.6f))
            .Spaced(Theme.Space.Tight).Named(nameof(ArenaRankView));
    }

    /// <summary>
    /// The subscription ends with the component.
    /// </summary>
    protected override void OnStarted() =>
        rankTier.Subscribe(tier => (icon.Sprite, text.Sprite) = (Sprite.At(tier.BadgeImage()), Sprite.At(tier.NameImage()))).AddTo(this);
}
