namespace Tavren.Battles;

/// <summary>The pictures of the enchantments that a status panel shows.</summary>
public static class EnchantIcon
{
    public const float Size = 44;

    public static string IconSprite(EnchantIconType iconType) => $"EnchantIcon/{iconType}";

    public static SceneObject Build(EnchantIconType iconType) => Kit.Icon(IconSprite(iconType), Size).Named($"{iconType}");
}
