using Tavren.Assets;

namespace Tavren.Battles;

/// <summary>The effects that stay on a body while an enchantment lasts.</summary>
[Asset("enchant_effects")]
public sealed record EnchantVisualEffects(IReadOnlyList<EnchantVisualEffect> VisualEffects)
{
    public const string Key = "battle";

    public static EffectTemplate? Find(Guid id) =>
        Game.Current.Assets.Load<EnchantVisualEffects>(Key).VisualEffects.FirstOrDefault(each => each.Id == id)?.Effect;
}

/// <summary>The effect of the enchantments that name this id.</summary>
public sealed record EnchantVisualEffect(Guid Id, EffectTemplate Effect);
