using Tavren.Math;

namespace Tavren.Battles.AI;

/// <summary>What an action would do to one target.</summary>
public readonly record struct TargetEfficacy(
    Fuzzy.Value Damage, Fuzzy.Value Lethality, Fuzzy.Value Heal, Fuzzy.Value Shield, Fuzzy.Value Buff, Fuzzy.Value Debuff)
{
    public static TargetEfficacy Zero => default;

    /// <summary>Starts rating what is done to a unit.</summary>
    public static Builder On(CombatUnit target) => new Builder().TargetIs(target);

    /// <summary>Rates from a builder that has nothing yet, not even its target.</summary>
    public static TargetEfficacy Build(Func<Builder, Builder> setup) => setup(new Builder()).Build();

    public static TargetEfficacy operator +(TargetEfficacy a, TargetEfficacy b) =>
        new(a.Damage + b.Damage, a.Lethality + b.Lethality, a.Heal + b.Heal, a.Shield + b.Shield, a.Buff + b.Buff, a.Debuff + b.Debuff);

    /// <summary>Rates one term at a time. It is a value, since every candidate of every turn makes some.</summary>
    public readonly struct Builder
    {
        private readonly CombatUnit? target;
        private readonly TargetEfficacy terms;

        public Builder()
            : this(null, Zero)
        {
        }

        private Builder(CombatUnit? target, TargetEfficacy terms) => (this.target, this.terms) = (target, terms);

        /// <summary>Every rating but damage reads the target, so it has to be named first.</summary>
        public CombatUnit Target => target ?? throw new InvalidOperationException("No target is rated yet: call TargetIs first.");

        public CombatUnitStatus TargetStatus => Target.FuzzyStatus();

        public static int StandardAttackPower(int level) => 12 * level + 38;

        public static int StandardAttackPowerMax(int standardAttackPower) => 7 * standardAttackPower;

        public static implicit operator TargetEfficacy(Builder builder) => builder.Build();

        /// <summary>Names the unit rated; the terms rated so far stay.</summary>
        public Builder TargetIs(CombatUnit target) => new(target, terms);

        /// <summary>Against the standard power of the acting unit's level.</summary>
        public Builder DamageBy(AttackPower attackPower, int level) =>
            new(target, terms with { Damage = Fuzzy.Grade(attackPower.Simplify, 0, StandardAttackPowerMax(StandardAttackPower(level))) });

        public Builder LethalityBy(AttackPower attackPower) =>
            new(target, terms with { Lethality = Fuzzy.Grade(attackPower.Simplify, 0, Target.Health) });

        public Builder HealBy(int healAmount) => new(target, terms with { Heal = Relief(healAmount) });

        public Builder ShieldBy(int shieldAmount) => new(target, terms with { Shield = Relief(shieldAmount) });

        public Builder BuffBy(BuffPower buffPower) => new(target, terms with { Buff = Strength(buffPower) * !TargetStatus.Buffed });

        public Builder DebuffBy(BuffPower debuffPower) =>
            new(target, terms with { Debuff = Strength(debuffPower) * !TargetStatus.Debuffed });

        public TargetEfficacy Build() => terms;

        private static Fuzzy.Value Strength(BuffPower power) => Fuzzy.Grade((int)power + 1, 0, (int)BuffPower.Overwhelming + 1);

        private Fuzzy.Value Relief(int amount) => Fuzzy.Grade(amount, 0, Target.MaxHealth) | !TargetStatus.Healthy;
    }
}
