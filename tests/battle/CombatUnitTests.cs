/*
 * Checks the rules of a unit and what surrounds it: waiting time, skill points, carried health,
 * enchantments, reach and areas on the formation, and critical rates. Units come from a Ring that
 * each test gets anew, and time passes when a test calls ElapseWaitTurn or Upkeep. An enchantment
 * does nothing until Resolve attaches it to its unit. The small enchantments at the end combine
 * kinds, or a kind with a value, to show how they are named and sorted.
 */
using Tavren.Math;
using static Tavren.Battles.Tests.Ring;

namespace Tavren.Battles.Tests;

public sealed class CombatUnitTests
{
    private readonly Ring ring = new();

    /// <summary>
    /// The wait is 50000 divided by agility, cut to a whole number, so 120 gives 416. Agility below
    /// 1 counts as 1, and the wait does not drop below 1 even where the division gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(100, 500)]
    [InlineData(120, 416)]
    [InlineData(90, 555)]
    [InlineData(0, 50000)]
    [InlineData(-40, 50000)]
    [InlineData(100000, 1)]
    public void The_wait_follows_agility_and_never_stops_time(int agility, int wait) =>
        Assert.Equal(wait, ring.Blue(Dummy with { Agility = agility }).WaitTurn);

    /// <summary>
    /// Six turns at 0.25 regain 1.5. The exact sums 1.5, 3, 4.5 and 6 show as 2, 3, 5 and 6, so a
    /// fraction is rounded up for display but not added up as a whole point.
    /// </summary>
    [Fact]
    public void Fractions_of_regained_skill_points_are_paid_early_and_add_up()
    {
        var unit = ring.Blue(Dummy with { SPRegenPerWT = 0.25f });

        // This query is lazy and changes the unit as it runs, so it must be enumerated just once.
        var totals = Enumerable.Repeat(6, 4).Select(turns =>
        {
            unit.ElapseWaitTurn(turns);
            return unit.Mana;
        });

        Assert.Equal([2, 3, 5, 6], totals.ToArray());
    }

    /// <summary>
    /// Blessed adds 234 to the 1000 of Dummy, so the maximum is 1234. Carried health of 800 is
    /// kept, 1900 is capped at 1234, and a unit carried as Lethal still enters with 61. A default
    /// HealthState is refused.
    /// </summary>
    [Fact]
    public void A_unit_enters_with_the_health_that_it_carried_measured_against_its_enchanted_maximum()
    {
        int Entering(HealthState health) =>
            ring.Field.Deploy(TeamId.Blue, default, new SimpleCombatUnitSource(Dummy), new Blessed(health)).Health;

        Assert.Equal(1234, Entering(HealthState.Full));
        Assert.Equal(800, Entering(HealthState.Hurt(1000, 800)));
        Assert.Equal(1234, Entering(HealthState.Hurt(2000, 1900)));
        Assert.Equal(61, Entering(HealthState.Lethal(1000)));
        Assert.Throws<ArgumentException>(() => Entering(default));
    }

    /// <summary>
    /// Resting at 0.3 gives back 300 of 1000: 900 is capped at the maximum, and a fallen unit,
    /// which does not go below 0, rises to 300.
    /// </summary>
    [Fact]
    public void Rest_heals_carried_health_and_raises_the_fallen()
    {
        var unit = ring.Blue();
        unit.TakeDamage(100);
        Assert.Equal(HealthState.Hurt(1000, 1000), unit.ToHealthState().Rest(0.3f));

        unit.TakeDamage(5000);
        Assert.Equal(HealthState.Hurt(1000, 300), unit.ToHealthState().Rest(0.3f));
    }

    /// <summary>
    /// TakeHeal returns what was really healed, here 4 of 7, and that is enough to bring the unit
    /// back.
    /// </summary>
    [Fact]
    public void Heals_raise_a_fallen_unit_and_grievous_wounds_cut_them()
    {
        var unit = ring.Blue();
        unit.TakeDamage(1000);
        new GrievousWoundsEnchant(unit, 2).Resolve();

        Assert.Equal(4, unit.TakeHeal(7));
        Assert.True(unit.IsAlive);
    }

    /// <summary>
    /// The first Upkeep leaves one of two turns, and the second stun adds its two to make three.
    /// The next upkeeps leave 2, 1 and 0, so the unit is stunned twice and then free.
    /// </summary>
    [Fact]
    public void An_enchantment_ends_as_its_last_turn_begins_and_a_second_of_its_kind_only_lengthens_it()
    {
        var unit = ring.Blue();
        var (first, removals) = (new Stun(unit, 2), 0);
        first.Disenchanting += () => removals++;
        first.Resolve();
        unit.Upkeep();
        new Stun(unit, 2).Resolve();
        // The second stun only hands over its turns; the first object stays attached, so its
        // Disenchanting handler is still the one that fires.
        Assert.Same(first, Assert.Single(unit.Enchants().OfType<IOverwritableEnchant>()));

        var stunned = Enumerable.Range(0, 4).Select(_ =>
        {
            unit.Upkeep();
            return unit.SelectAction().SelectedAction.IsStun();
        });

        Assert.Equal([true, true, false, false], stunned.ToArray());
        // This has to follow ToArray, because the query above runs the upkeeps only when it is
        // enumerated.
        Assert.Equal(1, removals);
    }

    [Fact]
    public void Stats_follow_enchantments_as_they_come_and_go()
    {
        var unit = ring.Blue();
        var bonus = new SimpleAttackDamageEnchant(unit, 30);
        // The bonus exists but is not resolved yet, so the base value of 100 still shows.
        Assert.Equal(100, unit.AttackDamage);

        var penalty = new SimpleAttackDamageEnchant(unit, -5);
        bonus.Resolve();
        penalty.Resolve();
        Assert.Equal(125, unit.AttackDamage);

        // Given as a witness, the later one only names the kind to look for.
        Assert.Same(bonus, unit.GetEnchant(witness: penalty));

        unit.RemoveEnchant(bonus);
        Assert.Equal(95, unit.AttackDamage);
        // An enchantment that has been removed cannot be attached again.
        Assert.Throws<InvalidOperationException>(bonus.Resolve);
    }

    /// <summary>
    /// The weak burn deals 20 * 0.5 = 10, untouched by the loaded evasion and critical, though both
    /// are drawn. The strong one then deals 100 on the old burn's last turn and on its own added
    /// turn, and nothing at the third upkeep. That damage is credited to the new caster.
    /// </summary>
    [Fact]
    public void A_burn_ticks_at_each_upkeep_with_both_draws_and_a_second_one_takes_it_over()
    {
        var victim = ring.Red();
        var weak = ring.Blue(Dummy with { AbilityPower = 20 });
        var strong = ring.Blue(Dummy with { AbilityPower = 200 }, Formation.FrontRight);
        new IgniteEnchant(victim, weak, new IgniteSettings(2, IgniteApRate: 0.5f)).Resolve();
        ring.Dice.Load(Dice.EVADING, Dice.CRITICAL);
        victim.Upkeep();
        Assert.Equal((990, 2), (victim.Health, ring.Dice.Draws));

        new IgniteEnchant(victim, strong, new IgniteSettings(1, IgniteApRate: 0.5f)).Resolve();
        victim.Upkeep();
        victim.Upkeep();
        victim.Upkeep();

        Assert.Equal((790, 200), (victim.Health, strong.TotalGivenDamages.TotalDamage));
    }

    /// <summary>
    /// The only living foe stands in the middle line, so reach starts there. Melee from the front
    /// and ranged from the back get one line, ranged from further forward gets two, and Free
    /// ignores who lives.
    /// </summary>
    [Theory]
    [InlineData(Range.Melee, Formation.Line.Front, "Middle")]
    [InlineData(Range.Ranged, Formation.Line.Back, "Middle")]
    [InlineData(Range.Ranged, Formation.Line.Middle, "Middle Back")]
    [InlineData(Range.Ranged, Formation.Line.Front, "Middle Back")]
    [InlineData(Range.Free, Formation.Line.Back, "Front Middle Back")]
    public void Reach_starts_at_the_foremost_line_where_a_foe_lives(Range range, Formation.Line from, string lines)
    {
        ring.Red(at: Formation.FrontLeft).TakeDamage(1000);
        ring.Red(at: Formation.MiddleRight);

        var cells = ring.Blue(at: Formation.Center(from)).Cell.InRange(range);

        // Cells come in whole lines of three, so the third cell of each chunk names its line, and
        // an incomplete line would fail on the index.
        Assert.Equal(lines, string.Join(' ', cells.Chunk(3).Select(line => line[2].Position.Line)));
        Assert.All(cells, cell => Assert.Equal(TeamId.Red, cell.TeamId));
    }

    /// <summary>
    /// Area.Column runs sideways and Area.Line runs from front to back, unlike Formation.Line,
    /// which names a row. Neighbours come as left, right, front, back, and those off the grid are
    /// left out.
    /// </summary>
    [Fact]
    public void Areas_and_neighbours_keep_their_order_and_stay_on_the_grid()
    {
        Assert.Equal("FrontLeft FrontCenter FrontRight", string.Join(' ', Area.Column.InArea(Formation.FrontLeft)));
        Assert.Equal("FrontRight MiddleRight BackRight", string.Join(' ', Area.Line.InArea(Formation.MiddleRight)));
        Assert.Equal("MiddleLeft MiddleRight FrontCenter BackCenter", string.Join(' ', Formation.MiddleCenter.Nexts()));
        Assert.Equal("FrontCenter MiddleLeft", string.Join(' ', Formation.FrontLeft.Nexts()));
    }

    [Fact]
    public void An_enchantment_of_no_known_kind_pops_up_as_its_type_and_is_reported_to_the_debug_log()
    {
        var unit = ring.Blue();
        var bond = new Bond(unit, ring.Red());
        // Battles in other tests may write to the same log meanwhile.
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        EnchantHelper.DebugLog = lines.Enqueue;
        try
        {
            Assert.Equal("Bond", bond.ToGeneralMessage().Text);
        }
        finally
        {
            // The hook is static and outlives the test, so it is cleared even when the assertion
            // fails.
            EnchantHelper.DebugLog = null;
        }

        Assert.Contains($"Undefined enchant. ({bond})", lines);
    }

    /// <summary>
    /// Hex is of two kinds and pops up as grievous wounds; Surge is both buff and debuff and pops
    /// up as a rise. The agility enchantment gives 5 but is neither, so its text names the stat
    /// alone.
    /// </summary>
    [Fact]
    public void An_enchantment_pops_up_as_the_first_of_its_kinds_and_a_stat_goes_up_before_down()
    {
        var unit = ring.Blue();
        IEnchant[] enchants =
        [
            new Stun(unit, 1), new Hex(unit), new SimpleAgilityEnchant(unit, 5), new Sap(unit), new Surge(unit),
            new SimpleDamageShieldEnchant(unit, 1, 10), new Taunt(unit, unit),
        ];

        Assert.Equal(
            ["スタン", "重傷", "素早さ", "防御力ダウン", "魔法攻撃力アップ", "ダメージシールド", "タウント"],
            enchants.Select(each => each.ToGeneralMessage().Text));
        Assert.Equal(
            "Stun GrievousWounds,Silence Agility PhysicalDefence,Debuff MagicAttack,Buff,Debuff DamageShield Taunt",
            string.Join(' ', enchants.Select(Kinds)));

        // Lists the kinds an enchantment answers to in the order of this table, which the expected
        // strings have to follow.
        static string Kinds(IEnchant each)
        {
            (bool, string)[] tests =
            [
                (each.IsHealth(), "Health"), (each.IsMana(), "Mana"), (each.IsPhysicalAttack(), "PhysicalAttack"),
                (each.IsPhysicalDefence(), "PhysicalDefence"), (each.IsMagicAttack(), "MagicAttack"), (each.IsMagicDefence(), "MagicDefence"),
                (each.IsAgility(), "Agility"), (each.IsDamageShield(), "DamageShield"), (each.IsSpellShield(), "SpellShield"),
                (each.IsHealthRegen(), "HealthRegen"), (each.IsGrievousWounds(), "GrievousWounds"), (each.IsSilence(), "Silence"),
                (each.IsConfusion(), "Confusion"), (each.IsTaunt(), "Taunt"), (each.IsStun(), "Stun"), (each.IsBuff(), "Buff"),
                (each.IsDebuff(), "Debuff"),
            ];
            return string.Join(',', tests.Where(test => test.Item1).Select(test => test.Item2));
        }
    }

    /// <summary>
    /// Compares two nine by nine grids of answers, where only the test with the position's own
    /// index may be true.
    /// </summary>
    [Fact]
    public void Each_position_is_its_own_line_and_column_alone()
    {
        Func<Formation.Position, bool>[] tests =
        [
            FormationPositionHelper.IsFrontLeft, FormationPositionHelper.IsFrontCenter, FormationPositionHelper.IsFrontRight,
            FormationPositionHelper.IsMiddleLeft, FormationPositionHelper.IsMiddleCenter, FormationPositionHelper.IsMiddleRight,
            FormationPositionHelper.IsBackLeft, FormationPositionHelper.IsBackCenter, FormationPositionHelper.IsBackRight,
        ];

        // Positions come front to back, left to right, as the tests do.
        Assert.Equal(
            Formation.AllPositions.Select((_, index) => Enumerable.Range(0, tests.Length).Select(test => test == index)),
            Formation.AllPositions.Select(position => tests.Select(test => test(position))));
    }

    /// <summary>
    /// The source does not take over the tags of the stats it is given; it reports None.
    /// </summary>
    [Fact]
    public void A_source_put_together_by_hand_is_of_no_kind_even_as_a_boss()
    {
        var boss = Dummy with { Tags = CombatUnitTags.Boss | CombatUnitTags.Enemy };

        Assert.Equal(CombatUnitTags.None, new SimpleCombatUnitSource(boss).Tags);
    }

    /// <summary>
    /// The first part is the multiplier and the second the chance. Doubling the standard chance of
    /// 1/5 gives 2/5 while 3/2 stays, and Never is a multiplier of 1 with a chance of 0.
    /// </summary>
    [Fact]
    public void A_critical_rate_maps_only_the_parts_that_it_is_given_functions_for()
    {
        var doubled = CriticalRate.Standard.Select(chance: rate => rate * Rational.Of(2, 1));

        Assert.Equal(new CriticalRate(Rational.Of(3, 2), Rational.Of(2, 5)), doubled);
        Assert.Equal(CriticalRate.Never, CriticalRate.Standard.Select(_ => Rational.One, _ => Rational.Zero));
        Assert.Equal(CriticalRate.Standard, CriticalRate.Standard.Select());
    }

    private sealed class Hex(CombatUnit target) : Enchant(target), IGrievousWoundsEnchant, ISilenceEnchant;

    private sealed class Sap(CombatUnit target) : Enchant(target), IArmorEnchant, IDebuffEnchant
    {
        public int AdditionalArmor() => -10;
    }

    private sealed class Surge(CombatUnit target) : Enchant(target), IAbilityPowerEnchant, IBuffEnchant, IDebuffEnchant
    {
        public int AdditionalAbilityPower() => 10;
    }

    private sealed record Blessed(HealthState Health) : IEngageContext
    {
        /// <summary>
        /// These are factories because an enchantment needs its unit, which does not exist until
        /// the deployment makes it.
        /// </summary>
        public IReadOnlyList<Func<CombatUnit, IEnchant>> MakeEnchants => [unit => new SimpleHealthEnchant(unit, 234)];
    }
}
