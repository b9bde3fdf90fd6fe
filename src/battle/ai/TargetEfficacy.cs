using Tavren.Math;

namespace Tavren.Battles.AI;

/// <summary>What an action would do to one target.</summary>
public readonly record struct TargetEfficacy(
    Fuzzy.Value Damage, Fuzzy.Value Lethality, Fuzzy.Value Heal, Fuzzy.Value Shield, Fuzzy.Value Buff, Fuzzy.Value Debuff)
{
    public static TargetEfficacy Zero => default;

    /// <summary>Starts rating what is done to a unit.</summary>
    public static Builder On(CombatUnit target) => new(target, Zero);

    public static TargetEfficacy operator +(TargetEfficacy a, TargetEfficacy b) =>
        new(a.Damage + b.Damage, a.Lethality + b.Lethality, a.Heal + b.Heal, a.Shield + b.Shield, a.Buff + b.Buff, a.Debuff + b.Debuff);

    /// <summary>Rates one term at a time. It is a value, since every candidate of every turn makes some.</summary>
    public readonly struct Builder(CombatUnit target, TargetEfficacy terms)
    {
        public CombatUnit Target => target;

        public CombatUnitStatus TargetStatus => target.FuzzyStatus();

        public static int StandardAttackPower(int level) => 12 * level + 38;

        public static int StandardAttackPowerMax(int standardAttackPower) => 7 * standardAttackPower;

        public static implicit operator TargetEfficacy(Builder builder) => builder.Build();

        /// <summary>Against the standard power of the acting unit's level.</summary>
        public Builder DamageBy(AttackPower attackPower, int level) =>
            new(target, terms with { Damage = Fuzzy.Grade(attackPower.Simplify, 0, StandardAttackPowerMax(StandardAttackPower(level))) });

        public Builder LethalityBy(AttackPower attackPower) =>
            new(target, terms with { Lethality = Fuzzy.Grade(attackPower.Simplify, 0, target.Health) });

        public Builder HealBy(int healAmount) => new(target, terms with { Heal = Relief(healAmount) });

        public Builder ShieldBy(int shieldAmount) => new(target, terms with { Shield = Relief(shieldAmount) });

        public Builder BuffBy(BuffPower buffPower) => new(target, terms with { Buff = Strength(buffPower) * !TargetStatus.Buffed });

        public Builder DebuffBy(BuffPower debuffPower) =>
            new(target, terms with { Debuff = Strength(debuffPower) * !TargetStatus.Debuffed });

        public TargetEfficacy Build() => terms;

        private static Fuzzy.Value Strength(BuffPower power) => Fuzzy.Grade((int)power + 1, 0, (int)BuffPower.Overwhelming + 1);

        private Fuzzy.Value Relief(int amount) => Fuzzy.Grade(amount, 0, target.MaxHealth) | !TargetStatus.Healthy;
    }
}
