/*
 * Casts single skills between dummies and checks the exact health, mana, waits and enchants they
 * leave behind. The constructor puts one unit on each side, and a test adds further units,
 * equipment or wounds before it acts. Use plays the first action a skill offers and PlaceBox the
 * one aimed at a given cell; both go through Play, which needs no show. The tests of shown boxes
 * and flurries play through a PuppetShow instead, with scripted motions where a delivery has to
 * fail.
 */
using R3;
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Battles.Units.Alpha;
using Tavren.Characters;
using Tavren.Enemies;
using Tavren.Equipments;
using Tavren.Units.Tests.Equipments;

namespace Tavren.Units.Tests.Skills;

/// <summary>The dummies have 1000 health, 100 attack, 200 magic and no defence, at level 10, and start without skill points.</summary>
public sealed class SkillTests
{
    /// <summary>
    /// At level 10 with 100 attack this makes 10 + 4 × 10 + 1 × 100 = 150 a hit.
    /// </summary>
    private const string PHYSICAL = "paDamage: 10, paDamagePerLevel: 4, paRate: 1";
    private const string ALPHA = "paDamage: 10, paDamagePerLevel: 4, adRate: 1";
    /// <summary>
    /// At level 10 with 200 magic this makes 10 + 2 × 10 + 0.5 × 200 = 130 a hit. The two sets
    /// below reach the same 130 under other field names.
    /// </summary>
    private const string FIRE = "apDamage: 10, apDamagePerLevel: 2, apRate: 0.5, igniteSettings: 1";
    private const string MAGIC = "magicDamage: 10, magicDamagePerLevel: 2, maRate: 0.5";
    private const string SPELL = "maDamage: 10, maDamagePerLevel: 2, maRate: 0.5";

    private static readonly DefaultAttack attack = new() { IsMelee = true };
    private static readonly IgniteSettings burn = new(IgniteTurns: 2, IgniteApDamage: 7);

    /// <summary>
    /// The test framework makes a new instance of the class for each case, so the field, its units
    /// and their wounds are not carried from one row to the next.
    /// </summary>
    private readonly Sparring sparring = new();
    private readonly CombatUnit user;
    private readonly CombatUnit foe;

    public SkillTests() => (user, foe) = (sparring.Blue(Formation.FrontLeft), sparring.Red(Formation.FrontLeft));

    /// <summary>
    /// The damage columns are totals per foe and the last column counts the hits on all three.
    /// Ch003Skill0 lands six of 60 on the front foe for 360, while Ch005Skill1 lands three of 150
    /// on the one beside.
    /// </summary>
    [Theory]
    [InlineData("Ch001Skill1", PHYSICAL, 150, 150, 0, 2)]
    [InlineData("Ch001Skill3", $"{PHYSICAL}, gwTurns: 1", 150, 0, 0, 1)]
    [InlineData("Ch003Skill0", "adRate: -0.405", 360, 0, 0, 6)]
    [InlineData("Ch003Skill1", "adRate: -0.405", 120, 0, 0, 2)]
    [InlineData("Ch003Skill2", $"{ALPHA}, reduceARRate: -1, reduceMRRate: -1, reduceTurns: 1", 150, 0, 0, 1)]
    [InlineData("Ch003Skill3", $"{ALPHA}, increaseTurns: 1", 150, 0, 0, 1)]
    [InlineData("Ch004Skill0", FIRE, 130, 130, 130, 3)]
    [InlineData("Ch004Skill1", FIRE, 130, 0, 130, 2)]
    [InlineData("Ch004Skill2", FIRE, 130, 130, 0, 2)]
    [InlineData("Ch005Skill1", PHYSICAL, 0, 450, 0, 3)]
    [InlineData("Ch005Skill3", PHYSICAL, 150, 0, 0, 1)]
    [InlineData("Ch006Skill0", "trueDamage: 10, trueDamagePerLevel: 4, paRate: 1", 150, 0, 0, 1)]
    [InlineData("Ch006Skill1", PHYSICAL, 150, 0, 0, 1)]
    [InlineData("Ch006Skill3", $"{MAGIC}, increaseAgiTurns: 1", 130, 130, 130, 3)]
    [InlineData("Ch007Skill0", $"{MAGIC}, confusionTurns: 2", 130, 130, 130, 3)]
    [InlineData("Ch007Skill1", $"{MAGIC}, turns: 2", 130, 0, 0, 1)]
    [InlineData("Ch007Skill2", $"{MAGIC}, turns: 1, slowRate: -0.5", 130, 0, 0, 1)]
    [InlineData("Ch008Skill3", $"{PHYSICAL}, stunTurns: 2", 150, 0, 0, 1)]
    [InlineData("Enemy01Skill1", PHYSICAL, 150, 0, 0, 1)]
    [InlineData("Enemy09Skill1", PHYSICAL, 150, 0, 0, 1)]
    [InlineData("Enemy03Skill1", SPELL, 130, 0, 0, 1)]
    [InlineData("Enemy14Skill1", SPELL, 130, 130, 130, 3)]
    public void A_strike_costs_its_points_and_its_wait_and_hits_whom_it_should(
        string kind, string fields, int front, int beside, int behind, int hits)
    {
        CombatUnit[] foes = [foe, sparring.Red(Formation.FrontRight), sparring.Red(Formation.BackLeft)];
        var landed = 0;
        // The counting starts before the strike and takes in attack results alone, so a debuff
        // laid on by the same skill does not raise the number of hits.
        Array.ForEach(foes, each => each.Affected += result => landed += result is AttackEffect.Result ? 1 : 0);
        var skill = (ICastableSkill)AssetStore.Shipped.Parse<Skill>($"!{kind} {{ manaCost: 30, turnCost: 40, {fields} }}");
        // One point short of the cost of 30, the skill must offer nothing; the next point makes it
        // castable and the cast leaves none.
        user.ChargeMana(29);
        Assert.Empty(skill.CastableActions(user));

        user.ChargeMana(1);
        Use(skill, user);

        Assert.Equal([front, beside, behind], foes.Select(each => each.MissingHP));
        Assert.Equal((hits, 0, 1), (landed, user.Mana, user.ActivatedTurns));
        // The skill's own turnCost of 40 comes on top of the unit's usual wait.
        Assert.Equal(500 + user.WaitTurn + 40, user.RemainWaitTurn);
    }

    [Fact]
    public void The_default_attack_earns_points_once_however_many_it_pierces_and_a_spirit_blade_only_needs_them()
    {
        var piercer = sparring.Blue(Formation.BackRight, new EqPenetrator(), new EqSpritBlade { SPCost = 20 });
        var behind = sparring.Red(Formation.BackLeft);
        Assert.Empty(attack.CastableActions(piercer));

        piercer.ChargeMana(20);
        Use(attack, piercer);

        // The 30 points are the 20 charged and 10 earned. Had the blade spent its 20, 10 would be
        // left; had each of the two foes struck earned points, there would be 40.
        Assert.Equal((200, 200, 30), (foe.MissingHP, behind.MissingHP, piercer.Mana));
    }

    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, 100)]
    public void A_counter_stance_cancels_one_attack_or_two_when_unleashed_and_raises_the_attack_once(bool isUnleashed, int damage)
    {
        if (isUnleashed)
        {
            Use(new Ch001Skill0 { Turns = 3 }, user);
        }

        var stance = new Ch001Skill2 { Turns = 3, IncreasePARate = 0.5f, IncreasePAPerLevel = 10 };
        Use(stance, user);
        // The stance is not offered again to a unit that already holds it.
        Assert.Empty(stance.CastableActions(user));

        Use(attack, foe);
        Use(attack, foe);
        Use(attack, foe);

        // Three attacks of 100 come in, so 200 lost means one was cancelled and 100 means two
        // were. The attack is 155 in both rows: the second cancelled blow adds no further bonus.
        Assert.Equal((damage, 155), (user.MissingHP, user.AttackDamage));
    }

    [Fact]
    public void The_bell_heals_and_cleanses_the_living_and_the_healer_s_amplifier_counts_twice()
    {
        var healer = sparring.Blue(Formation.BackLeft, new EqHealRatio { Ratio = 0.1f });
        var fallen = sparring.Blue(Formation.BackRight);
        fallen.TakeDamage(1000);
        Use(new Ch007Skill2 { MagicDamage = 500, SlowRate = -0.3f, Turns = 3 }, foe);
        // The slow of 0.3 has to be in place first, or the agility of 100 at the end would prove
        // no cleansing.
        Assert.Equal(70, user.Agility);

        Use(new Ch002Skill0 { BaseAmount = 100 }, healer);

        // The blow left 500 health, and the amplifier of 0.1 applied twice makes the heal 100 ×
        // 1.1 × 1.1 = 121. The fallen friend stays at 0.
        Assert.Equal((621, 100, 0), (user.Health, user.Agility, fallen.Health));
    }

    [Fact]
    public void A_woolly_shield_takes_its_attack_bonus_with_it_and_a_fiery_one_burns_even_the_blow_that_breaks_it()
    {
        Use(new Ch002Skill2 { ShieldHPBase = 60, PaBuffBase = 25 }, user);
        Use(new Ch004Skill3 { ShieldHitPoint = 10, IgniteSettings = burn }, user);
        // The two shields add up, 60 + 10, and the attack bonus of 25 lasts as long as the woolly
        // one.
        Assert.Equal((125, 70), (user.AttackDamage, user.DamageShieldHP));

        Use(attack, foe);
        foe.Upkeep();

        // The attack of 100 uses up the 70 shield points and 30 get through. The 7 on the striker
        // come from the burn, which does its damage at the upkeep.
        Assert.Equal((100, 30, 7), (user.AttackDamage, user.MissingHP, foe.MissingHP));
    }

    /// <summary>
    /// The last two columns tell where the damage went: into the shield, or past it into health.
    /// Poison alone goes past, 0.05 of 1000 health; the spikes give back 0.25 of a blow of 100.
    /// </summary>
    [Theory]
    [InlineData("blow", true, 60, 0)] // with the dealer's ray, which comes back through the one struck
    [InlineData("shot", true, 50, 0)]
    [InlineData("burn", false, 7, 0)]
    [InlineData("poison", false, 0, 50)]
    [InlineData("spikes", false, 25, 0)]
    [InlineData("ray", false, 10, 0)]
    public void A_fiery_shield_burns_whoever_strikes_it_though_it_takes_the_whole_blow_and_nobody_for_damage_that_is_no_strike(
        string damage, bool burns, int absorbed, int lost)
    {
        var (spikes, ray) = (new EqSpike { BaseReflectionRate = 0.25f }, new EqTwinkle { APDamage = 10 });
        var dealer = sparring.Deploy(TeamId.Red, Formation.MiddleRight, Sparring.Piece(spikes), Sparring.Piece(ray));
        sparring.Begin();
        // The shield of 1000 is larger than any damage here, so it never breaks and what it lacks
        // afterwards is exactly what it absorbed.
        Use(new Ch004Skill3 { ShieldHitPoint = 1000, IgniteSettings = burn }, user);

        switch (damage)
        {
            case "blow":
                Sparring.Strike(dealer, user, 50, Sparring.Blow);
                break;
            case "shot":
                Sparring.Strike(dealer, user, 50, Sparring.Shot);
                break;
            case "burn":
                new IgniteEnchant(user, dealer, burn).Resolve();
                user.Upkeep();
                break;
            case "poison":
                new EqVenom.VenomEnchant(user, 1, 0.05f, dealer).Resolve();
                user.Upkeep();
                break;
            case "spikes":
                // The shielded unit is the striker here, so what reaches its shield is the
                // reflection and the dealer has struck nobody.
                Sparring.Strike(user, dealer, 100, Sparring.Blow);
                break;
            case "ray":
                // Along the line of the one struck, and so through the shielded one beside it.
                var beside = sparring.Blue(Formation.FrontCenter);
                sparring.Roll = 0.3;
                Sparring.Strike(dealer, beside, 0, Sparring.Blow);
                break;
        }

        Assert.Equal((burns, absorbed, lost), (dealer.HasEnchant<IgniteEnchant>(), 1000 - user.DamageShieldHP, user.MissingHP));
    }

    [Fact]
    public void The_flying_kick_is_as_strong_as_the_points_spent_and_is_not_offered_when_they_cannot_be_paid()
    {
        var kick = new Ch005Skill0 { PaRate = 1 };
        user.ChargeMana(35);
        Use(kick, user);
        // With 35 points the kick does 50, half of what a rate of 1 makes of 100 attack, and it
        // uses up the points it is paid with.
        Assert.Equal((50, 0), (foe.MissingHP, user.Mana));

        // Paying 50 points at 0.02 of health each comes to the whole health bar, so the kick must
        // not be offered although the points are there.
        var bleeder = sparring.Blue(Formation.FrontRight, new EqLifeConverter { HPCostRatioPerSP = 0.02f });
        bleeder.ChargeMana(50);
        Assert.Empty(kick.CastableActions(bleeder));
    }

    [Fact]
    public void The_chain_of_kicks_ends_quietly_when_no_foe_is_left()
    {
        Use(new Ch005Skill1 { PaDamage = 1000 }, user);

        // The first kick already takes the lone foe's 1000 health. The remaining kicks find no
        // target, yet the turn still has to be counted.
        Assert.Equal((1000, 1), (user.TotalGivenDamages.TotalDamage, user.ActivatedTurns));
    }

    [Fact]
    public void A_deep_breath_charges_at_once_and_heals_at_as_many_upkeeps_as_it_lasts()
    {
        user.TakeDamage(500);
        Use(new Ch005Skill2 { ChargeMana = 40, HealPerTurn = 10, HealPerTurnPerLevel = 1, Turns = 2 }, user);

        Sparring.TakeTurns(user, 3);

        // Each upkeep heals 10 + 1 × 10 = 20 at level 10. Three turns are taken but two heal, so
        // 500 becomes 540 and not 560.
        Assert.Equal((40, 540), (user.Mana, user.Health));
    }

    [Fact]
    public void The_drawing_cut_counts_debuffs_and_silence_is_not_one()
    {
        Use(new Ch007Skill1 { Turns = 2 }, user);
        Use(new Ch007Skill2 { Turns = 2, SlowRate = -0.1f }, user);
        Use(new Ch003Skill2 { ReduceTurns = 2 }, user);

        Use(new Ch006Skill1 { PaRate = 1, IncreaseDamageRatePerDebuff = 0.25f }, user);

        // The cut does 100 × (1 + 2 × 0.25) = 150. Three effects lie on the foe; if silence
        // counted too, it would be 175.
        Assert.Equal(150, foe.MissingHP);
    }

    [Fact]
    public void A_ward_lets_default_attacks_and_friends_through_and_cancels_one_skill_of_a_foe()
    {
        var spell = new Enemy03Skill1 { MaDamage = 7 };
        Use(new Ch006Skill2 { Turns = 3 }, user);

        Use(attack, foe);
        Use(new Ch002Skill1 { BaseAmount = 30 }, user);
        Use(spell, foe);
        Use(spell, foe);

        // The default attack takes 100, the friendly heal gives back 30, the first spell is
        // cancelled and the second does 7: 100 - 30 + 7 = 77.
        Assert.Equal(77, user.MissingHP);
    }

    [Fact]
    public void A_guard_splits_each_attack_and_keeps_its_stun_off_until_the_guardian_falls()
    {
        var guardian = sparring.Blue(Formation.BackRight);
        var bash = new Ch008Skill3 { PaRate = 1, StunTurns = 2 };
        Use(new Ch008Skill0 { Turns = 3 }, guardian);

        Use(bash, foe);
        // A bash of 100 is shared 60 to 40, and the guarded unit is spared the stun as well.
        Assert.Equal((60, 40, false), (user.MissingHP, guardian.MissingHP, user.HasEnchant<IStunEnchant>()));

        // With the guardian dead the guard ends before its 3 turns are over: the next bash does
        // its full 100, for 160 in all, and stuns.
        guardian.TakeDamage(1000);
        Use(bash, foe);
        Assert.Equal((160, true), (user.MissingHP, user.HasEnchant<IStunEnchant>()));
    }

    [Fact]
    public void A_roar_taunts_the_foes_and_softens_all_but_true_damage()
    {
        Use(new Ch008Skill1 { TauntTurns = 2, PreventRate = -0.5f }, user);

        Assert.Same(user, foe.GetEnchant<ITauntEnchant>()?.Taunter);
        // Half of 101 is 50.5, which is rounded up to 51; the 20 true damage is added whole.
        Assert.Equal(51 + 20, Sparring.Strike(foe, user, new AttackPower(101, 0, 20)));
    }

    [Fact]
    public void A_box_goes_on_either_side_into_an_empty_cell_beside_a_living_unit_and_never_onto_the_fallen()
    {
        var skill = new Ch007Skill3 { BoxDefine = new() };
        // The cells are worked out anew at each call, which lets the same function show the choice
        // before and after the foe falls.
        string[] Places() =>
            [.. skill.CastableActions(user).Cast<Ch007Skill3.TurnAction>().Select(action => $"{action.Target.TeamId} {action.Target.Position}")];

        Assert.Equal(["Blue FrontCenter", "Blue MiddleLeft", "Red FrontCenter", "Red MiddleLeft"], Places());

        foe.TakeDamage(1000);
        Assert.Equal(["Blue FrontCenter", "Blue MiddleLeft"], Places());
    }

    [Fact]
    public void Box_sources_are_the_same_box_when_their_ids_are()
    {
        var (skill, id) = (new Ch007Skill3 { BoxDefine = new() }, Guid.NewGuid());
        // The second source has another owner and another skill but the same id, so equality can
        // rest on nothing else.
        var (box, again) = (new Ch007Skill3.BoxData(user, skill, id), new Ch007Skill3.BoxData(foe, new() { BoxDefine = new() }, id));
        var other = new Ch007Skill3.BoxData(user, skill, Guid.NewGuid());
        Ch007Skill3.BoxData? none = null, alsoNone = null;

        Assert.Equal((true, true, false), (box.Equals(again), box == again, box != again));
        Assert.Equal((false, false, true), (box.Equals(other), box == other, box != other));
        Assert.Equal(box.GetHashCode(), again.GetHashCode());
        // The set holds them through their shared interface and keeps one, which needs the hash
        // codes to agree as well as Equals.
        Assert.Single(new HashSet<ICombatUnitConvertible> { box, again });
        Assert.Equal((false, false, false, true), (box.Equals(null), again.Equals((object?)null), box == none, none == alsoNone));
    }

    [Fact]
    public void A_box_on_its_owner_s_side_heals_when_its_turns_run_out_and_keeps_nobody_from_defeat()
    {
        user.TakeDamage(500);
        var box = PlaceBox(user.Team[Formation.FrontCenter]);
        // The box lasts 2 turns, so its first one must not heal yet.
        Sparring.TakeTurns(box, 1);
        Assert.Equal(500, user.Health);

        user.TakeDamage(500);
        // The box still stands in its cell at this point, but it does not count as a survivor for
        // its team.
        Assert.True(user.Team.IsDefeat());

        user.TakeHeal(500);
        Sparring.TakeTurns(box, 1);
        // The second turn is the box's last: it heals 80 and the box leaves its cell.
        Assert.Equal(580, user.Health);
        Assert.False(box.Cell.HasUnit);
    }

    [Fact]
    public void Boxes_among_the_foes_burst_when_struck_and_only_once_though_they_strike_each_other_or_burn_in_their_own_turn()
    {
        // The order matters: FrontRight is not next to the foe in FrontLeft, so it is offered only
        // because the first box already stands in FrontCenter and counts as a living neighbour.
        var (first, second) = (PlaceBox(foe.Team[Formation.FrontCenter]), PlaceBox(foe.Team[Formation.FrontRight]));
        new IgniteEnchant(first, user, burn).Resolve();

        Sparring.TakeTurns(first, 1);

        // The burn sets off the first box, whose burst of 120 reaches the foe and sets off the
        // second. Had the first burst again when struck in return, the foe would have lost 240.
        Assert.Equal(120, foe.MissingHP);
        Assert.False(first.Cell.HasUnit || second.Cell.HasUnit);
    }

    [Fact]
    public void A_shown_box_tells_of_its_placing_and_of_its_burst_with_the_bodies_of_those_still_standing()
    {
        // The hexer's puppet reports her delivery's four moments; a neighbour of the box falls to the burst.
        var hexer = user.Field.Deploy(
            TeamId.Blue, Formation.MiddleLeft, new SimpleCombatUnitSource(new CombatUnitDefine { Body = "110007", Health = 100 }), EngageContext.Plain);
        var (show, beside) = (new PuppetShow(), sparring.Red(Formation.MiddleCenter));
        // Left with 50 health, this neighbour cannot survive the burst of 120, which lets the test
        // tell fallen targets from standing ones.
        beside.TakeDamage(950);
        user.Field.AllUnits().ToList().ForEach(show.Deploy);
        var skill = new Ch007Skill3 { MagicDamage = 120, Turns = 2, BoxDefine = new(), Vfx = "box" };
        var cast = skill.CastableActions(hexer).Cast<Ch007Skill3.TurnAction>().Single(action => action.Target == foe.Team[Formation.FrontCenter]);
        // The lists collect from the moment they are made, so they come before the play. They are
        // also read after it, because the burst happens at the later strike.
        var (deployed, exploded) = (cast.BoxDeployedAsObservable().ToLiveList(), cast.BoxExplodedAsObservable().ToLiveList());

        show.Play(cast);
        var box = Assert.IsType<Ch007Skill3.Box>(foe.Team[Formation.FrontCenter].Unit);
        Sparring.Strike(foe, box, 10);

        Assert.Equal((box, show.Puppets.Last()), (Assert.Single(deployed).Box, deployed[0].BoxBody()));
        var burst = Assert.Single(exploded);
        Assert.Equal((box, box, 120, false), (burst.Box, burst.BoxBody().Unit, foe.MissingHP, beside.IsAlive));
        // The neighbour was hit as well but has fallen, so the foe is the one target whose body is
        // reported.
        Assert.Equal([foe], burst.TargetBodies().Select(body => body.Unit));
        Assert.Contains("箱爆発", show.Seen);
    }

    /// <summary>
    /// A delivery whose motion never comes to leaving the box, or reports nothing at all, fails once the motion has ended and the shadow
    /// is off; one whose motion reports a moment that no delivery has fails at that moment. Neither leaves a box.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 3 }, "BattleException: Box no deployed.", "Shadow off")]
    [InlineData(new int[0], "BattleException: Box no deployed.", "Shadow off")]
    [InlineData(new[] { 0, 4, 2 }, "InvalidOperationException: Unknown moment of the delivery. 4", "Shadow on")]
    public void A_delivery_whose_motion_leaves_no_box_fails(int[] moments, string failure, string lastSwitched)
    {
        var hexer = user.Field.Deploy(
            TeamId.Blue, Formation.MiddleLeft, new SimpleCombatUnitSource(new CombatUnitDefine { Body = "110007", Health = 100 }), EngageContext.Plain);
        // The cast accepts numbers the enum does not define, which is how 4 gets into the script.
        var show = new PuppetShow { Motions = new ScriptedHexer([.. moments.Select(moment => (Ch007Motion.Skill3)moment)]) };
        user.Field.AllUnits().ToList().ForEach(show.Deploy);
        var skill = new Ch007Skill3 { MagicDamage = 120, Turns = 2, BoxDefine = new() };
        var cell = foe.Team[Formation.FrontCenter];

        var delivery = skill.CastableActions(hexer).Cast<Ch007Skill3.TurnAction>().Single(action => action.Target == cell);

        var error = Record.Exception(() => show.Play(delivery));

        // Type and message are checked as one text. If nothing is thrown the text has neither, and
        // the check fails too.
        Assert.StartsWith(failure, $"{error?.GetType().Name}: {error?.Message}", StringComparison.Ordinal);
        // In the row with 4 the failure comes before moment 2 is reached and before the motion
        // ends, so the shadow is still on.
        Assert.Equal((lastSwitched, false), (show.Switched[^1], cell.HasUnit));
    }

    [Fact]
    public void A_flurry_numbers_its_hits_even_without_effects_to_time_by_them()
    {
        var fighter = user.Field.Deploy(
            TeamId.Blue, Formation.MiddleLeft, new SimpleCombatUnitSource(new CombatUnitDefine { Body = "110003", Health = 100 }), EngageContext.Plain);
        var show = new PuppetShow();
        user.Field.AllUnits().ToList().ForEach(show.Deploy);
        var flurry = (ICastableSkill)AssetStore.Shipped.Parse<Skill>("!Ch003Skill0 { adRate: -0.405 }");

        show.Play(flurry.CastableActions(fighter).First());

        // The bare name "Alpha_Skill0_Hit" has 16 characters, so the length test keeps just the
        // numbered ones. They are sorted, so the order of the hits is not checked, but a missing
        // or repeated number would fail.
        Assert.Equal(
            ["Alpha_Skill0_Hit1", "Alpha_Skill0_Hit2", "Alpha_Skill0_Hit3", "Alpha_Skill0_Hit4", "Alpha_Skill0_Hit5", "Alpha_Skill0_Hit6"],
            show.Seen.Where(name => name?.StartsWith("Alpha_Skill0_Hit", StringComparison.Ordinal) == true && name.Length > 16).Order());
    }

    [Fact]
    public void An_enemy_s_shield_grows_with_its_attack_and_a_second_adds_no_points()
    {
        var shield = new Enemy02Skill1 { BaseShieldHP = 5, ShieldHPMARate = 0.5f, ShieldTurns = 2 };

        Use(shield, foe);
        Use(shield, foe);

        // The shield is 5 + 0.5 × 100 = 55, so the rate applies to the attack of 100; 200 magic
        // would give 105. A second shield that added its points would give 110.
        Assert.Equal(55, foe.DamageShieldHP);
    }

    [Fact]
    public void One_enemy_s_escape_ends_the_battle()
    {
        sparring.Red(Formation.BackRight);

        Use(new Enemy008Skill1(), foe);

        // The other foe is still standing, so the result comes from the escape and not from an
        // empty side.
        Assert.Equal(BattleResultType.Missed, foe.Field.Decided()?.For(TeamId.Blue));
    }

    /// <summary>
    /// First throws when the skill offers nothing, so a cast that is not possible fails the test
    /// instead of passing unnoticed.
    /// </summary>
    private static void Use(ICastableSkill skill, CombatUnit unit) => Play(skill.CastableActions(unit).First());

    private static void Play(ITurnAction action)
    {
        // Each play gets a facilitator of its own, and the acting unit must be deployed to it
        // before the action starts. GetResult waits for the end and throws the action's own
        // exception, not a wrapped one.
        var facilitator = new BattleOnLogic.Facilitator();
        facilitator.Deploy(action.Active);
        action.Play(facilitator, TurnAction.NoDirection).GetAwaiter().GetResult();
    }

    private Ch007Skill3.Box PlaceBox(TeamCell cell)
    {
        var skill = new Ch007Skill3 { MagicDamage = 120, BaseHealAmount = 80, Turns = 2, BoxDefine = new() };
        // Single throws unless the cell is offered exactly once, so it must be empty and beside a
        // living unit when this is called.
        Play(skill.CastableActions(user).Cast<Ch007Skill3.TurnAction>().Single(action => action.Target == cell));
        return Assert.IsType<Ch007Skill3.Box>(cell.Unit);
    }

    /// <summary>The hexer's motions as a script: her delivery reports the given moments, at once.</summary>
    private sealed class ScriptedHexer(Ch007Motion.Skill3[] moments) : Ch007Motion.IHandler
    {
        public Observable<Ch007Motion.Skill0> PlaySkill0() => Observable.Return(Ch007Motion.Skill0.Hit);

        public Observable<Ch007Motion.Skill1> PlaySkill1() => Observable.Return(Ch007Motion.Skill1.Hit);

        public Observable<Ch007Motion.Skill2> PlaySkill2() => Observable.Return(Ch007Motion.Skill2.Hit);

        /// <summary>
        /// The script is replayed to whoever subscribes and then completes, which is what tells the
        /// delivery that the motion is over.
        /// </summary>
        public Observable<Ch007Motion.Skill3> PlaySkill3() => moments.ToObservable();
    }
}
