namespace Tavren.Battles;

/// <summary>Strikes a unit and, on a hit, sets off what the attacker and the attack carry.</summary>
public sealed class AttackEffect(AttackContext context) : CombatUnitEffect<AttackEffect.Result>
{
    public AttackContext Context => context;

    /// <summary>A copy of this attack at a share of its power.</summary>
    public AttackEffect Share(float rate)
    {
        var copy = context.Copy();
        copy.PowerIs(context.Power * rate);
        return new AttackEffect(copy);
    }

    public override Result AffectTo(CombatUnit unit)
    {
        var result = unit.TakeAttack(context);
        if (result.IsHit && context.IsOnHitEffectEnabled)
        {
            context.Attacker.OnHit(context, result);
            context.RaiseOnHit();
        }

        if (result.IsHit && context.IsSpellEffectEnabled)
        {
            context.Attacker.OnSpell(context, result);
            context.RaiseSpellEffect();
        }

        context.Attacker.RecordGivenDamage(result.TakenDamage);
        return new Result(this, result);
    }

    public sealed class Result(AttackEffect affector, DamageResult damageResult) : CombatUnitAffected<AttackEffect>(affector)
    {
        public DamageResult DamageResult => damageResult;

        public Damages TakenDamage => damageResult.TakenDamage;

        public bool IsCritical => damageResult.IsCritical;
    }
}
