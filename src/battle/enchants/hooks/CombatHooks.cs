namespace Tavren.Battles;

/// <summary>Changes the power of the attacks that its unit makes; each is given the unadjusted power.</summary>
public interface IAttackPowerEnchant : IEnchant
{
    AttackPower.Diff AdjustAttackPower(AttackContext context);
}

/// <summary>Changes its unit's defence when an attack lands.</summary>
public interface IDefensePowerEnchant : IEnchant
{
    DefensePower.Diff DefensePower(DefensePower rawPower);
}

/// <summary>Changes the damage that its unit takes, after defence and before shields.</summary>
public interface IDamageRagulatorEnchant : IEnchant
{
    Damages.Diff AdjustDamage(Damages rawDamage, AttackContext context);
}

/// <summary>Absorbs physical and magic damage.</summary>
public interface IDamageShieldEnchant : IEnchant
{
    int HitPoint { get; }

    /// <summary>Returns the damage that passes. Every shield is asked, even when nothing is left to absorb.</summary>
    int TakeDamage(int damage, IDamageSource source);
}

/// <summary>Told when its unit lands an attack that carries on-hit effects.</summary>
public interface IOnHitEffectEnchant : IEnchant
{
    void OnHit(AttackContext context, DamageResult damageResult);
}

/// <summary>Told when its unit lands an attack that carries spell effects.</summary>
public interface ISpellEffectEnchant
{
    void OnSpell(AttackContext context, DamageResult damageResult);
}

/// <summary>Adds to the heals that its unit gives.</summary>
public interface IHealAmplifyEnchant : IEnchant
{
    int Amplified(int baseValue);
}

/// <summary>Adds to the heals that its unit receives, unless the unit has grievous wounds.</summary>
public interface ITakeHealAmplifyEnchant : IEnchant
{
    int AdditionalTakeHeal(int baseValue);
}

/// <summary>May replace an effect before it reaches its unit; the first that offers a replacement decides.</summary>
public interface IEffectTransformEnchant : IEnchant
{
    Maybe<ICombatUnitEffect> Transform(ICombatUnitEffect effect);

    /// <summary>Called before the replacement is applied. While it runs, this enchantment is not asked again.</summary>
    void OnTransformed(ICombatUnitEffect origin, ICombatUnitEffect transformed);
}

/// <summary>Widens the default attack; only a unit's first one is asked.</summary>
public interface IDefaultAttackAreaEnchant : IEnchant
{
    Area DefaultAttackArea();
}

/// <summary>Strengthens the burns that its unit casts; only a unit's first one is asked.</summary>
public interface IBurningEnchant : IEnchant
{
    float IngnitePowerIncreaseRate { get; }
}
