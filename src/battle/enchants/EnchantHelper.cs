/*
 * Sorts enchantments by the interfaces that their classes implement and turns that into a pop-up
 * text. ToGeneralMessage tries conditions, shields and regeneration before the stats, so a class
 * that both stuns and changes agility reads スタン. Stat kinds go through StatChange, which adds the
 * direction, and whatever matches nothing ends in Undefined. The two stream methods wrap the
 * enchantment's events and keep no state here; DebugLog is the one setting shared by all callers.
 */
using R3;

namespace Tavren.Battles;

/// <summary>An enchantment's streams, and the text that pops up for its kind.</summary>
public static class EnchantHelper
{
    /// <summary>Where a kind with no text of its own is reported; the game hands in its debug log.</summary>
    public static Action<string>? DebugLog { get; set; }

    public static bool IsBuff(this IEnchant enchant) => enchant is IBuffEnchant;

    public static bool IsDebuff(this IEnchant enchant) => enchant is IDebuffEnchant;

    public static bool IsHealth(this IEnchant enchant) => enchant is IHealthEnchant;

    public static bool IsMana(this IEnchant enchant) => enchant is IManaEnchant;

    /// <summary>
    /// Only the flat stat hook counts, here and for the defence below: FormationEnchant works
    /// through IAttackPowerEnchant and IDefensePowerEnchant, so it answers false to both.
    /// </summary>
    public static bool IsPhysicalAttack(this IEnchant enchant) => enchant is IAttackDamageEnchant;

    public static bool IsPhysicalDefence(this IEnchant enchant) => enchant is IArmorEnchant;

    public static bool IsMagicAttack(this IEnchant enchant) => enchant is IAbilityPowerEnchant;

    public static bool IsMagicDefence(this IEnchant enchant) => enchant is IMagicResistanceEnchant;

    public static bool IsAgility(this IEnchant enchant) => enchant is IAgilityEnchant;

    public static bool IsDamageShield(this IEnchant enchant) => enchant is IDamageShieldEnchant;

    public static bool IsSpellShield(this IEnchant enchant) => enchant is ISpellShieldEnchant;

    public static bool IsHealthRegen(this IEnchant enchant) => enchant is IHealthRegeneration;

    public static bool IsGrievousWounds(this IEnchant enchant) => enchant is IGrievousWoundsEnchant;

    public static bool IsSilence(this IEnchant enchant) => enchant is ISilenceEnchant;

    public static bool IsConfusion(this IEnchant enchant) => enchant is IConfusionEnchant;

    public static bool IsTaunt(this IEnchant enchant) => enchant is ITauntEnchant;

    public static bool IsStun(this IEnchant enchant) => enchant is IStunEnchant;

    /// <summary>
    /// The event is not replayed, so a subscription made after Resolve misses the attachment.
    /// </summary>
    public static Observable<Unit> EnchantedAsObservable(this IEnchant enchant) =>
        Observable.FromEvent(handler => enchant.Enchanted += handler, handler => enchant.Enchanted -= handler);

    /// <summary>
    /// The stream does not complete after the announcement; the handler stays on the enchantment
    /// until the subscription is disposed.
    /// </summary>
    public static Observable<Unit> DisenchantingAsObservable(this IEnchant enchant) =>
        Observable.FromEvent(handler => enchant.Disenchanting += handler, handler => enchant.Disenchanting -= handler);

    /// <summary>The first kind that the enchantment is of decides.</summary>
    public static PopUpText.Message ToGeneralMessage(this IEnchant enchant) => PopUpText.Message.Normal(enchant switch
    {
        _ when enchant.IsGrievousWounds() => "重傷",
        _ when enchant.IsStun() => "スタン",
        _ when enchant.IsSilence() => "沈黙",
        _ when enchant.IsTaunt() => "タウント",
        _ when enchant.IsConfusion() => "混乱",
        _ when enchant.IsDamageShield() => "ダメージシールド",
        _ when enchant.IsSpellShield() => "スペルシールド",
        _ when enchant.IsHealthRegen() => "HP自動回復",
        _ when enchant.IsHealth() => StatChange("HP", enchant),
        _ when enchant.IsMana() => StatChange("SP", enchant),
        _ when enchant.IsPhysicalAttack() => StatChange("攻撃力", enchant),
        _ when enchant.IsPhysicalDefence() => StatChange("防御力", enchant),
        _ when enchant.IsMagicAttack() => StatChange("魔法攻撃力", enchant),
        _ when enchant.IsMagicDefence() => StatChange("魔法防御力", enchant),
        _ when enchant.IsAgility() => StatChange("素早さ", enchant),
        _ => Undefined(enchant),
    });

    /// <summary>
    /// The direction comes from the buff and debuff markers, not from the sign of the amount, and
    /// buff wins when a class has both. EquipmentWeightEnchant has neither marker, so it reads just
    /// 素早さ.
    /// </summary>
    private static string StatChange(string stat, IEnchant enchant) =>
        enchant.IsBuff() ? $"{stat}アップ" : enchant.IsDebuff() ? $"{stat}ダウン" : stat;

    /// <summary>
    /// FormationEnchant ends up here, for example: it is reported to the log, and its class name
    /// becomes the visible text.
    /// </summary>
    private static string Undefined(IEnchant enchant)
    {
        DebugLog?.Invoke($"Undefined enchant. ({enchant})");
        return enchant.GetType().Name;
    }
}
