using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>An enchantment that a worn piece gives.</summary>
public interface IEquipmentEnchant : IEnchant
{
    Equipment Equipment { get; }
}

/// <summary>The battle form of one ability of one piece; it lasts the whole battle and merges with no other.</summary>
public abstract class EquipmentEnchant(CombatUnit target, Equipment equipment, EqAbility ability) : Enchant(target), IEquipmentEnchant
{
    public Equipment Equipment => equipment;

    public EqAbility Ability => ability;

    protected int Assigned => ability.Assigned;

    /// <summary>Calls back after each attack on a unit, hit or miss.</summary>
    protected static IDisposable WhenAttacked(CombatUnit unit, Action<AttackEffect.Result> handler)
    {
        // The plain event and not its stream, which would keep a failing rule's exception from the battle.
        void OnAffected(ICombatUnitAffected affected)
        {
            if (affected is AttackEffect.Result attack)
            {
                handler(attack);
            }
        }

        unit.Affected += OnAffected;
        return DisposeScope.Begin(() => unit.Affected -= OnAffected);
    }

    protected static void Give(IEnchant enchant) => enchant.Target.Affect(new EnchantEffect<IEnchant>(enchant));

    protected void HealWearer(float rate, int amount) => Target.Affect(new HealEffect(Target, (rate * amount).ToInt()));

    /// <summary>A magic attack without tags, which therefore sets off no on-hit effect and is never reflected.</summary>
    protected void StrikeWithMagic(CombatUnit victim, int power, CriticalRate critical) => victim.Affect(new AttackEffect(
        AttackContext.Build(context =>
        {
            context.From(Target);
            context.To(victim);
            context.PowerIs(AttackPower.MagicOnly(power));
            context.CriticalIs(critical);
        })));
}

/// <summary>An equipment enchantment that knows the class of its ability's master.</summary>
public abstract class TypedEquipmentEnchant<T>(CombatUnit target, Equipment equipment, EqAbility ability)
    : EquipmentEnchant(target, equipment, ability) where T : EqAbilitySource
{
    public T AbilitySource { get; } = ability.Source as T ?? throw new ArgumentException(nameof(ability), nameof(ability));
}
