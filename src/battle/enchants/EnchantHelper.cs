using System.Diagnostics;
using R3;

namespace Tavren.Battles;

/// <summary>An enchantment's streams, and the text that pops up for its kind.</summary>
public static class EnchantHelper
{
    public static bool IsBuff(this IEnchant enchant) => enchant is IBuffEnchant;

    public static bool IsDebuff(this IEnchant enchant) => enchant is IDebuffEnchant;

    public static Observable<Unit> EnchantedAsObservable(this IEnchant enchant) =>
        Observable.FromEvent(handler => enchant.Enchanted += handler, handler => enchant.Enchanted -= handler);

    public static Observable<Unit> DisenchantingAsObservable(this IEnchant enchant) =>
        Observable.FromEvent(handler => enchant.Disenchanting += handler, handler => enchant.Disenchanting -= handler);

    public static PopUpText.Message ToGeneralMessage(this IEnchant enchant) => PopUpText.Message.Normal(enchant switch
    {
        IGrievousWoundsEnchant => "重傷",
        IStunEnchant => "スタン",
        ISilenceEnchant => "沈黙",
        ITauntEnchant => "タウント",
        IConfusionEnchant => "混乱",
        IDamageShieldEnchant => "ダメージシールド",
        ISpellShieldEnchant => "スペルシールド",
        IHealthRegeneration => "HP自動回復",
        IHealthEnchant => StatChange("HP", enchant),
        IManaEnchant => StatChange("SP", enchant),
        IAttackDamageEnchant => StatChange("攻撃力", enchant),
        IArmorEnchant => StatChange("防御力", enchant),
        IAbilityPowerEnchant => StatChange("魔法攻撃力", enchant),
        IMagicResistanceEnchant => StatChange("魔法防御力", enchant),
        IAgilityEnchant => StatChange("素早さ", enchant),
        _ => Undefined(enchant),
    });

    private static string StatChange(string stat, IEnchant enchant) =>
        enchant.IsBuff() ? $"{stat}アップ" : enchant.IsDebuff() ? $"{stat}ダウン" : stat;

    private static string Undefined(IEnchant enchant)
    {
        Debug.WriteLine($"Undefined enchant. ({enchant})");
        return enchant.GetType().Name;
    }
}
