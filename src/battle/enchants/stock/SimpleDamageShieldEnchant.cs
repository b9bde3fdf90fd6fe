namespace Tavren.Battles;

/// <summary>A shield that lasts some turns or until it breaks. A second one only lengthens it: its points are lost.</summary>
public sealed class SimpleDamageShieldEnchant : ExpirationByActiveTurnEnchant<SimpleDamageShieldEnchant>, IDamageShieldEnchant
{
    private readonly DamageShieldState shieldState;

    public SimpleDamageShieldEnchant(CombatUnit target, int turns, int hp)
        : base(target, turns) => shieldState = DamageShieldState.Of(this, hp);

    public int HitPoint => shieldState.HitPoint;

    public int TakeDamage(int damage, IDamageSource source) => shieldState.TakeDamage(damage);
}
