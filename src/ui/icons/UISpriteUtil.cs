using Tavren.Characters;

namespace Tavren.UI;

/// <summary>The sprites and colours that stand for the game's values. A rarity or a rank counts from 1.</summary>
public static class UISpriteUtil
{
    public const string TRANSPARENT = "UISprite/ui_transparent";
    public const string TAB_INACTIVE = "UISprite/ui_tab_inactive";
    public const string TAB_ACTIVE = "UISprite/ui_tab_active";

    /// <summary>The captions of tabs: the current one stands out in white, the others recede.</summary>
    public static readonly Color TAB_INACTIVE_LABEL_COLOR = Theme.Colors.Muted;
    public static readonly Color TAB_ACTIVE_LABEL_COLOR = Color.White;

    public const string FILTER_OFF = "UISprite/btnC_48";
    public const string FILTER_ON = "UISprite/btnA_48";
    public const string ORDER_ASC = Icons.Up;
    public const string ORDER_DESC = Icons.Down;
    public const string GEM = "UISprite/ui_ico_gem";
    public const string GOLD = "UISprite/ui_ico_gold";

    private static readonly string[] rarities = ["common", "uncommon", "rare", "epic", "legendary"];
    private static readonly string[] ranks = ["d", "c", "b", "a", "s"];

    public static Sprite Transparent => Sprite.At(TRANSPARENT);

    /// <summary>No path, or one without a picture, shows nothing. Dangling keys are for the content check to find.</summary>
    public static Sprite Load(string? path) => (string.IsNullOrEmpty(path) ? null : SpriteLibrary.Current.Find(path)) ?? Transparent;

    public static Sprite GetPriceTypeSprite(PriceType priceType) => priceType switch
    {
        PriceType.Gem => Load(GEM),
        PriceType.Gold => Load(GOLD),
        _ => Transparent,
    };

    public static Sprite GetEquipmentBackgroundSprite(int rarity) => Graded("ui_ico_item_base", rarities, rarity, otherwise: "common");

    /// <summary>A row of as many stars as the rarity.</summary>
    public static Sprite GetEquipmentStarSprite(int rarity) => Graded("ui_ico_item_star", rarities, rarity);

    public static Color GetEquipmentSelectColor(int rarity) => Theme.Rarity(rarity);

    /// <summary>Here alone the rarity counts from 0.</summary>
    public static string GetCharacterRarityText(int rarity) => new string('◆', rarity is >= 0 and <= 4 ? rarity + 1 : 0).PadRight(5, '◇');

    /// <summary>The crest behind a character on its detail screen.</summary>
    public static Sprite GetCharacterRankSprite(int rank) => Graded("ui_bg_character_deteil", ranks, rank);

    /// <summary>The medal with the rank's letter.</summary>
    public static Sprite GetCharacterRankSprite2(int rank) => Graded("ui_characterrank", ranks, rank);

    /// <summary>The card behind a character in a list; it stretches.</summary>
    public static Sprite GetCharacterRankBackgroundSprite(int rank) => Graded("ui_bg_character_list_cell", ranks, rank, otherwise: "no");

    public static Sprite GetCharacterIconBackgroundSprite(int rank) =>
        Graded("ui_ico_character_base", ["cd", "cd", "ab", "ab", "s"], rank, otherwise: "no");

    public static Sprite GetAbilityMarkSprite(AbilityType type, AbilityClassType classType)
    {
        var mark = type == AbilityType.Ability ? "ability" : "class";
        return classType switch
        {
            AbilityClassType.ClassA => Load($"UISprite/ui_ico_{mark}_b"),
            AbilityClassType.ClassB => Load($"UISprite/ui_ico_{mark}_r"),
            _ => Transparent,
        };
    }

    private static Sprite Graded(string stem, string[] grades, int grade, string? otherwise = null) =>
        (grades.ElementAtOrDefault(grade - 1) ?? otherwise) is { } ending ? Load($"UISprite/{stem}_{ending}") : Transparent;
}
