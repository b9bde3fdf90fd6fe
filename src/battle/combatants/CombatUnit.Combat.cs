using R3;

namespace Tavren.Battles;

// Dealing and taking attacks and heals.
public partial class CombatUnit
{
    private const float HIT_SP_SCALE = 5000;
    private const int MIN_HIT_SP = 1;
    private const int MAX_HIT_SP = 50;
    private const float GRIEVOUS_HEAL_RATE = 0.6f;

    /// <summary>Whether it took damage since the end of its last turn.</summary>
    public bool DamageTaken { get; private set; }

    /// <summary>Whether it was healed since the end of its last turn.</summary>
    public bool Healed { get; private set; }

    public Damages TotalGivenDamages { get; private set; }

    private Subject<HealthChanged> HealthChangedStream { get; } = new();

    /// <summary>Completes when the unit leaves the battlefield.</summary>
    public Observable<HealthChanged> HealthChangedAsObservable() => HealthChangedStream;

    public AttackPower DefaultAttacking() => AttackPower.PhysicalOnly(AttackDamage);

    /// <summary>An attack by this unit, with its power adjusted by the unit's enchantments.</summary>
    public AttackContext CreateAttackContext(Action<AttackContext> builder) => Empower(AttackContext.Build(builder));

    public AttackPower CreateAttackPower(AttackContext context)
    {
        var difference = AttackPower.Diff.Zero;
        foreach (var enchant in Enchants<IAttackPowerEnchant>())
        {
            difference += enchant.AdjustAttackPower(context);
        }

        return context.Power + difference;
    }

    public DefensePower Defender()
    {
        var raw = new DefensePower(Armor, MagicResistance);
        var difference = DefensePower.Diff.Zero;
        foreach (var enchant in Enchants<IDefensePowerEnchant>())
        {
            difference += enchant.DefensePower(raw);
        }

        return raw + difference;
    }

    /// <summary>Resolves an attack on this unit. The result holds the damage before shields.</summary>
    public DamageResult TakeAttack(AttackContext context)
    {
        // Both draws are taken even at a chance of 0: every later draw of the battle depends on it.
        if (Field.RNG.Lottery(context.Accuracy.EvadeChance().ToFloat()))
        {
            return DamageResult.Miss;
        }

        var isCritical = context.Power.TryCritical(context.Critical, Field.RNG, out var applied);
        var defence = Defender();
        ChargeMana(((float)applied.Simplify / (MaxHealth * defence.Average) * HIT_SP_SCALE).ToInt().Clamp(MIN_HIT_SP, MAX_HIT_SP));

        var damage = Regulated(applied.Damage(defence), context);
        var unshielded = damage.NormalDamage;
        foreach (var shield in Enchants<IDamageShieldEnchant>())
        {
            unshielded = shield.TakeDamage(unshielded, context.Source);
        }

        TakeDamage(unshielded + damage.TrueDamage);
        return DamageResult.Hit(damage, isCritical);
    }

    public void TakeDamage(int damage)
    {
        Health -= damage;
        DamageTaken = true;
        HealthChangedStream.OnNext(HealthChanged.Damage(Health, damage));
    }

    public void OnHit(AttackContext context, DamageResult damageResult)
    {
        foreach (var enchant in Enchants<IOnHitEffectEnchant>())
        {
            enchant.OnHit(context, damageResult);
        }
    }

    public void OnSpell(AttackContext context, DamageResult damageResult)
    {
        foreach (var enchant in Enchants<ISpellEffectEnchant>())
        {
            enchant.OnSpell(context, damageResult);
        }
    }

    public void RecordGivenDamage(Damages given) => TotalGivenDamages += given;

    /// <summary>A heal that this unit gives, raised by its amplifiers.</summary>
    public int HealAmount(int baseAmount) =>
        baseAmount + Sum(baseAmount, static (IHealAmplifyEnchant each, int amount) => each.Amplified(amount));

    public int HealAmount(Func<CombatUnit, int> source) => HealAmount(source(this));

    /// <summary>Returns the heal granted, which may be more than the health that was missing. It also raises a fallen unit.</summary>
    public int TakeHeal(int amount)
    {
        var heal = HasEnchant<IGrievousWoundsEnchant>()
            ? (amount * GRIEVOUS_HEAL_RATE).ToInt()
            : amount + Sum(amount, static (ITakeHealAmplifyEnchant each, int given) => each.AdditionalTakeHeal(given));
        Health += heal;
        Healed = true;
        HealthChangedStream.OnNext(HealthChanged.Heal(Health, heal));
        return heal;
    }

    internal AttackContext Empower(AttackContext context)
    {
        context.From(this);
        context.PowerIs(CreateAttackPower(context));
        return context;
    }

    private Damages Regulated(Damages raw, AttackContext context)
    {
        var difference = Damages.Diff.Zero;
        foreach (var enchant in Enchants<IDamageRagulatorEnchant>())
        {
            difference += enchant.AdjustDamage(raw, context);
        }

        return raw + difference;
    }

    /// <summary>The health after a change, and the signed amount that was asked for. A change of 0 counts as damage.</summary>
    public readonly record struct HealthChanged(int Current, int Value)
    {
        public bool IsDamage => Value < 1;

        public bool IsHeal => Value > 0;

        public int DamageValue => -Value;

        public int HealValue => Value;

        public static HealthChanged Damage(int current, int damage) => new(current, -damage);

        public static HealthChanged Heal(int current, int heal) => new(current, heal);
    }
}
