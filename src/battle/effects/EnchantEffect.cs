namespace Tavren.Battles;

/// <summary>An effect that attaches an enchantment.</summary>
public interface IEnchantEffect : ICombatUnitEffect
{
    IEnchant Enchanting { get; }
}

/// <summary>An effect that attaches an enchantment of a known kind.</summary>
public interface IEnchantEffect<out TEnchant> : IEnchantEffect
    where TEnchant : IEnchant
{
    new TEnchant Enchanting { get; }
}

/// <summary>The result of attaching an enchantment of any kind.</summary>
public interface IEnchantAffected : ICombatUnitAffected<IEnchantEffect>;

/// <summary>Resolves an enchantment onto the unit that it was made for; it can be applied only once.</summary>
public sealed class EnchantEffect<TEnchant>(TEnchant enchanting) : CombatUnitEffect<EnchantEffect<TEnchant>.Result>, IEnchantEffect<TEnchant>
    where TEnchant : IEnchant
{
    public TEnchant Enchanting => enchanting;

    IEnchant IEnchantEffect.Enchanting => enchanting;

    public override Result AffectTo(CombatUnit unit)
    {
        enchanting.Resolve();
        return new Result(this);
    }

    public sealed class Result(EnchantEffect<TEnchant> affector) : CombatUnitAffected<EnchantEffect<TEnchant>>(affector), IEnchantAffected
    {
        public TEnchant Enchanted => Affector.Enchanting;

        IEnchantEffect ICombatUnitAffected<IEnchantEffect>.Affector => Affector;
    }
}
