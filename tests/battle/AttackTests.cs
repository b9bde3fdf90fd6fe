/*
 * Checks what one hit or effect does to its target: damage after defence, evasion, criticals,
 * shields, formation bonuses, shared damage and the results that are published. Each test places
 * units through its own Ring, may load the dice to force the draws, and then strikes with Hit or
 * calls Affect. Evasion is drawn first and the critical second, so loaded values must come in that
 * order. Expected numbers rest on Dummy's 1000 health and on the stats that a test overrides.
 */
using R3;
using static Tavren.Battles.Tests.Ring;

namespace Tavren.Battles.Tests;

public sealed class AttackTests
{
    private readonly Ring ring = new();

    /// <summary>
    /// Armor 61 takes 30 off and magic resistance 40 takes 20. A physical blow of 10 would fall
    /// below zero and is raised to 1, but a kind with no power stays at 0, and pure damage passes
    /// whole.
    /// </summary>
    [Theory]
    [InlineData(150, 0, 0, 120, 0, 0)]
    [InlineData(0, 150, 0, 0, 130, 0)]
    [InlineData(10, 0, 25, 1, 0, 25)]
    public void Half_of_each_defence_is_taken_off_but_a_blow_always_scratches(int physical, int magic, int pure, int a, int b, int c)
    {
        var target = ring.Red(Dummy with { Armor = 61, MagicResistance = 40 });

        var result = Hit(ring.Blue(), target, new AttackPower(physical, magic, pure));

        Assert.Equal(new Damages(a, b, c), result.TakenDamage);
        Assert.Equal(1000 - a - b - c, target.Health);
    }

    /// <summary>
    /// The second row doubles power, health and defence of the first, and the gain falls from 15 to
    /// 7. A feeble blow and a target without defence still earn 1.
    /// </summary>
    [Theory]
    [InlineData(150, 1000, 50, 15)]
    [InlineData(300, 2000, 100, 7)]
    [InlineData(100, 500, 10, 50)]
    [InlineData(1, 3000, 200, 1)]
    [InlineData(100, 1000, 0, 1)]
    public void Being_hit_earns_skill_points(int power, int health, int defence, int earned)
    {
        var target = ring.Red(Dummy with { Health = health, Armor = defence, MagicResistance = defence });

        Hit(ring.Blue(), target, AttackPower.PhysicalOnly(power));

        Assert.Equal(earned, target.Mana);
    }

    /// <summary>
    /// The on-hit effect and the stun are requested on purpose, to show that evasion cancels them
    /// too; with a single draw, no critical is rolled.
    /// </summary>
    [Fact]
    public void An_evaded_attack_takes_one_draw_and_leaves_nothing_behind()
    {
        var target = ring.Red();
        ring.Dice.Load(Dice.EVADING);

        var result = Hit(ring.Blue(), target, AttackPower.PhysicalOnly(100), attack =>
        {
            attack.OnHitEffect();
            attack.AddOnHitEnchanting(() => new Stun(target, 2));
        });

        Assert.True(result.IsMiss);
        Assert.Equal((1, 1000, 0, false), (ring.Dice.Draws, target.Health, target.Mana, target.DamageTaken));
        Assert.False(target.HasEnchant<Stun>());
    }

    /// <summary>
    /// The physical 7 becomes 10.5, and less 2 for armor that gives 8 without its fraction. Taking
    /// the armor off first would give 7, so the row settles the order.
    /// </summary>
    [Fact]
    public void A_critical_hit_is_half_as_strong_again_before_defence()
    {
        ring.Dice.Load(Dice.ORDINARY, Dice.CRITICAL);

        var result = Hit(ring.Blue(), ring.Red(Dummy with { Armor = 4 }), new AttackPower(7, 3, 0));

        Assert.True(result.IsCritical);
        Assert.Equal(new Damages(8, 4, 0), result.TakenDamage);
    }

    /// <summary>
    /// The shield of 30 is used up on the 50 physical and magic damage; the remaining 20 and the 10
    /// pure cost 30 health, while the result still reports 60.
    /// </summary>
    [Fact]
    public void Shields_absorb_all_but_true_damage_and_the_result_reports_the_whole()
    {
        var target = ring.Red();
        new SimpleDamageShieldEnchant(target, turns: 3, hp: 30).Resolve();

        var result = Hit(ring.Blue(), target, new AttackPower(30, 20, 10));

        Assert.Equal((970, 60), (target.Health, result.TakenDamage.TotalDamage));
        Assert.False(target.HasEnchant<IDamageShieldEnchant>());
    }

    /// <summary>
    /// The two beside the attacker, one of them fallen, raise 100 to 140, and the one behind it
    /// adds nothing. The unit in the target's column raises the reduction from 50 to 65 though it
    /// is two lines away.
    /// </summary>
    [Fact]
    public void Neighbours_in_a_line_add_power_and_those_in_a_column_add_defence_even_when_fallen()
    {
        var attacker = ring.Blue(at: Formation.FrontCenter);
        ring.Blue(at: Formation.FrontLeft).TakeDamage(1000);
        ring.Blue(at: Formation.FrontRight);
        ring.Blue(at: Formation.BackCenter);
        var target = ring.Red(Dummy with { Armor = 100 }, Formation.FrontLeft);
        ring.Red(at: Formation.BackLeft);

        Assert.Equal(140 - 65, Hit(attacker, target, AttackPower.PhysicalOnly(100)).TakenDamage.TotalDamage);
    }

    [Fact]
    public void A_hit_on_a_unit_that_has_left_takes_its_draws_and_publishes_nothing()
    {
        var target = ring.Red();
        var changes = target.HealthChangedAsObservable().ToLiveList();
        target.LeaveTheBattlefield();

        Hit(ring.Blue(), target, AttackPower.PhysicalOnly(100));

        Assert.Equal(2, ring.Dice.Draws);
        Assert.Empty(changes);
    }

    /// <summary>
    /// Half goes across each way: of 400, 200 passes to the second unit, which returns 100. The
    /// first keeps 200 + 100 and does not share again, so the losses are 300 and 100.
    /// </summary>
    [Fact]
    public void Two_units_that_share_each_other_s_damage_pass_it_back_only_once()
    {
        var (first, second) = (ring.Red(), ring.Red(at: Formation.BackRight));
        new Bond(first, second).Resolve();
        new Bond(second, first).Resolve();

        Hit(ring.Blue(), first, AttackPower.PhysicalOnly(400));

        Assert.Equal((700, 900), (first.Health, second.Health));
    }

    [Fact]
    public void A_bundle_reports_each_member_and_then_itself()
    {
        var (owner, target) = (ring.Blue(), ring.Red());
        var results = target.AffectedAsObservable().Select(result => result.GetType()).ToLiveList();

        target.Affect(SkillEffect.Create(new Jab(), owner).AddAttack(owner, attack => attack.To(target)).AddHeal(5));

        Assert.Equal([typeof(AttackEffect.Result), typeof(HealEffect.Result), typeof(CompositeEffect.Result)], results);
    }

    /// <summary>
    /// The declared interface types are part of the check: without these conversions the test would
    /// not compile.
    /// </summary>
    [Fact]
    public void An_effect_can_be_taken_for_what_its_skill_or_its_enchantment_is()
    {
        var (owner, target) = (ring.Blue(), ring.Red());
        ISkillEffect<ISimpleAttackSkill, CompositeEffect.Result> bundle = SkillEffect.Create(new FirstJab(), owner).AddHeal(5);
        IEnchantEffect<IStunEnchant> stun = new EnchantEffect<Stun>(new Stun(target, 1));

        target.Affect(stun);

        Assert.IsType<FirstJab>(bundle.Skill);
        Assert.IsType<HealEffect.Result>(Assert.Single(bundle.AffectTo(target).Results));
        Assert.Same(stun.Enchanting, target.GetEnchant<IStunEnchant>());
    }
}
