namespace Tavren.Battles;

/// <summary>The description of one attack. Its builder names the attacker and the target before anything reads them.</summary>
public sealed class AttackContext : IDamageSource
{
    public event Action? OnHit;

    public event Action? OnSpellEffect;

    public AttackPower Power { get; private set; }

    public CombatUnit Attacker { get; private set; } = null!;

    public CombatUnit Target { get; private set; } = null!;

    public CriticalRate Critical { get; private set; } = CriticalRate.Standard;

    public AttackAccuracy Accuracy { get; private set; }

    public AttackTags Tags { get; private set; }

    public bool IsDefaultAttack => Tags.HasFlag(AttackTags.DefaultAttack);

    public bool IsSkill => Tags.HasFlag(AttackTags.Skill);

    /// <summary>False for burns, poison, reflections and the like.</summary>
    public bool IsAction => IsDefaultAttack || IsSkill;

    /// <summary>What a shield is told struck it: the attacker for a strike, else the attack itself, which is no unit.</summary>
    public IDamageSource Source => IsAction ? Attacker : this;

    public bool IsMelee => Tags.HasFlag(AttackTags.Melee);

    public bool IsRanged => Tags.HasFlag(AttackTags.Ranged);

    public bool IsOnHitEffectEnabled => Tags.HasFlag(AttackTags.OnHitEffect);

    public bool IsSpellEffectEnabled => Tags.HasFlag(AttackTags.SpellEffect);

    public static AttackContext Build(Action<AttackContext> builder)
    {
        var context = new AttackContext();
        builder(context);
        return context;
    }

    /// <summary>A tick of a burn or poison: it is not evaded, not critical, and not raised by its caster's enchantments.</summary>
    public static AttackContext OverTime(CombatUnit caster, CombatUnit target, AttackPower power) =>
        new() { Power = power, Attacker = caster, Target = target, Critical = CriticalRate.Never, Accuracy = AttackAccuracy.Lethal };

    public void PowerIs(AttackPower power) => Power = power;

    public void From(CombatUnit attacker) => Attacker = attacker;

    public void To(CombatUnit target) => Target = target;

    public void CriticalIs(CriticalRate rate) => Critical = rate;

    public void AccuracyIs(AttackAccuracy accuracy) => Accuracy = accuracy;

    public void DefaultAttack(bool isMelee) => Tags |= AttackTags.DefaultAttack | Reach(isMelee);

    public void SkillAttack(bool isMelee) => Tags |= AttackTags.Skill | Reach(isMelee);

    public void SkillMelee() => SkillAttack(isMelee: true);

    public void SkillRanged() => SkillAttack(isMelee: false);

    public void OnHitEffect() => Tags |= AttackTags.OnHitEffect;

    public void SpellEffect() => Tags |= AttackTags.SpellEffect;

    public void AddOnHitEnchanting<T>(Func<T> factory)
        where T : IEnchant => OnHit += () => Target.Affect(new EnchantEffect<T>(factory()));

    public void AddSpellEffectEnchanting<T>(Func<T> factory)
        where T : IEnchant => OnSpellEffect += () => Target.Affect(new EnchantEffect<T>(factory()));

    public void RaiseOnHit() => OnHit?.Invoke();

    public void RaiseSpellEffect() => OnSpellEffect?.Invoke();

    /// <summary>For passing a share to another unit: the copy can be evaded, and leaves nothing on the unit that it hits.</summary>
    public AttackContext Copy() => new() { Power = Power, Attacker = Attacker, Target = Target, Critical = Critical, Tags = Tags };

    private static AttackTags Reach(bool isMelee) => isMelee ? AttackTags.Melee : AttackTags.Ranged;
}
