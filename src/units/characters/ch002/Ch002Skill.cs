using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The healer's skills, none of which attacks.</summary>
public abstract class Ch002Skill : UnitSkill
{
    protected static IEnumerable<CombatUnit> FriendsWithout<TEnchant>(CombatUnit unit)
        where TEnchant : class => TargetsForSimpleFriendTargetingSkill(unit).Where(friend => !friend.HasEnchant<TEnchant>());
}

/// <summary>One of the healer's two heals.</summary>
public abstract class Ch002Heal : Ch002Skill
{
    public int BaseAmount { get; init; }

    public int BaseAmountPerLevel { get; init; }

    public float ApRate { get; init; }

    /// <summary>Already amplified, and amplified again when the heal lands: her amplifiers count twice.</summary>
    public int Amount(CombatUnit active) =>
        active.HealAmount(DamageFormula.Amount(BaseAmount, BaseAmountPerLevel, ApRate, active.Level, active.AbilityPower));
}
