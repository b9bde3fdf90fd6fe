namespace Tavren.Battles;

/// <summary>What came of an attack. Results that deal the same are equal, so a miss equals a plain hit of no damage.</summary>
public readonly record struct DamageResult(Damages TakenDamage, bool IsCritical, bool IsHit)
{
    public static DamageResult Miss => default;

    public bool IsMiss => !IsHit;

    public static DamageResult Hit(Damages damage, bool isCritical) => new(damage, isCritical, IsHit: true);

    public static implicit operator Damages(DamageResult result) => result.TakenDamage;

    public bool Equals(DamageResult other) => TakenDamage == other.TakenDamage && IsCritical == other.IsCritical;

    public override int GetHashCode() => HashCode.Combine(TakenDamage, IsCritical);
}
