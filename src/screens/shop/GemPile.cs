namespace Tavren.Screens.Shop;

/// <summary>Three gems in their own light: the picture of a pack or a reward.</summary>
internal static class GemPile
{
    public static SceneObject Build(float size) => Kit.Stack(
        Kit.Icon("kit/glow", size * 1.35f).Tinted(Theme.Colors.Skill.WithAlpha(0.7f)).Glowing(),
        Gem(size * 0.48f).At(size * -0.27f, size * -0.14f, 0),
        Gem(size * 0.48f).At(size * 0.27f, size * -0.14f, 0),
        Gem(size * 0.76f)).Sized(size, size);

    private static SceneObject Gem(float size) => Kit.Icon(UISpriteUtil.GEM, size);
}
