namespace Tavren.Battles;

/// <summary>An amount of damage or an amount of healing.</summary>
public abstract record DamageOrHeal
{
    public bool IsDamage => this is Damage;

    public bool IsHeal => this is Heal;

    public static DamageOrHeal NewDamage(Damages value) => new Damage(value);

    public static DamageOrHeal NewHeal(int value) => new Heal(value);

    /// <summary>The health lost: negative for a heal.</summary>
    public abstract int Simplify();

    public sealed record Damage(Damages Value) : DamageOrHeal
    {
        public override int Simplify() => Value.TotalDamage;
    }

    public sealed record Heal(int Value) : DamageOrHeal
    {
        public override int Simplify() => -Value;
    }
}
