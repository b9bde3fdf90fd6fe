/*
 * Finds a body's part by name and turns a damage result into its pop-up message.
 */
namespace Tavren.Battles;

/// <summary>Operations on a body of either kind.</summary>
public static class CombatUnitBodyHelper
{
    public static ISwitchableParts? PartsBy(this ICombatUnitBody body, string name) =>
        body.Parts.FirstOrDefault(part => part.PartName == name);

    /// <summary>
    /// A miss is tested first, so it shows no number even if IsCritical is also set.
    /// </summary>
    public static PopUpText.Message ToMessage(this DamageResult result) =>
        result.IsMiss ? PopUpText.Message.Normal("Miss")
        : result.IsCritical ? PopUpText.Message.CriticalDamage($"{result.TakenDamage.TotalDamage}")
        : PopUpText.Message.Damage($"{result.TakenDamage.TotalDamage}");
}
