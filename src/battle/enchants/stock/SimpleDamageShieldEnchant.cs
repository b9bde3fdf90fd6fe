namespace Tavren.Battles;

/// <summary>A shield that lasts some turns or until it breaks. A second of its class only lengthens it: its points are lost.</summary>
public abstract class TimedDamageShieldEnchant<T> : ExpirationByActiveTurnEnchant<T>, IDamageShieldEnchant
    where T : TimedDamageShieldEnchant<T>
{
    private readonly DamageShieldState shieldState;

    protected TimedDamageShieldEnchant(CombatUnit target, int turns, int hp)
        : base(target, turns) => shieldState = DamageShieldState.Of(this, hp);

    public int HitPoint => shieldState.HitPoint;

    public int TakeDamage(int damage, IDamageSource source) => shieldState.TakeDamage(damage);
}

/// <summary>A timed shield with no icon and no message.</summary>
public sealed class SimpleDamageShieldEnchant(CombatUnit target, int turns, int hp)
    : TimedDamageShieldEnchant<SimpleDamageShieldEnchant>(target, turns, hp);
