/*
 * Checks how a unit rates its possible actions and settles on one, and how sigils, taunts, stuns
 * and other states bypass or change that rating. The tests put units on a Ring and call
 * SelectAction, EvalTurnAction or a condition's When directly, so no battle loop runs. The ring's
 * dice count their draws and can be loaded, which lets a test prove that a choice was made without
 * chance. Units must stand on the ring before a selection, because the outcome depends on the
 * field at that moment.
 */
using Tavren.Battles.AI;
using Tavren.Characters;
using Tavren.Sigil.Condition;
using Tavren.Sigils;
using Tavren.Sigils.Ghosts;
using Tavren.Sigils.Oracles;
using Tavren.Sigils.Target;
using static Tavren.Battles.Tests.Ring;

namespace Tavren.Battles.Tests;

public sealed class SelectionTests
{
    /// <summary>
    /// The order of the skills matters: the first is the one silence leaves and the one that wins a
    /// tie, and a sigil's Skill2 picks SecondJab, the third entry.
    /// </summary>
    private static readonly CombatUnitDefine boxer = Dummy with { Skills = [new BasicJab(), new FirstJab(), new SecondJab()] };

    /// <summary>
    /// xUnit creates the class anew for each test case, so units, loaded dice and the draw count
    /// don't carry over.
    /// </summary>
    private readonly Ring ring = new();

    [Fact]
    public void Waiting_gives_up_a_turn_even_for_the_quickest_unit_and_is_scored_for_that_turn()
    {
        var quickest = ring.Blue(Dummy with { Agility = 1_000_000 });
        var wait = new WaitAction(quickest);

        Assert.Equal((1, 1), (quickest.WaitTurn, wait.TurnCost));

        // A cost of one turn against a wait of one: 0.1 from the time it takes and 0.2 from the points it does not.
        Assert.Equal(0.28f, quickest.EvalTurnAction(wait.Efficacy()), 0.0001f);
    }

    [Fact]
    public void Scores_favour_cheap_actions_and_lethality_but_not_damage_as_such()
    {
        var unit = ring.Blue();
        var free = TurnActionEfficacy.Zero;

        // The expected scores fit parts joined as 1 - (1 - a)(1 - b). A free action gives 1 - 0.8
        // * 0.8 = 0.36, waiting gives 1 - 0.85 * 0.8 = 0.32, and a lethality of 0.5 on top of the
        // free action gives 1 - 0.64 * 0.5 = 0.68.
        Assert.Equal(0.36f, unit.EvalTurnAction(free), 0.0001f);
        Assert.Equal(0.32f, unit.EvalTurnAction(new WaitAction(unit).Efficacy()), 0.0001f);
        Assert.Equal(0.36f, unit.EvalTurnAction(free with { Damage = Math.Fuzzy.Max }), 0.0001f);
        Assert.Equal(0.68f, unit.EvalTurnAction(free with { Lethality = Math.Fuzzy.Of(0.5f) }), 0.0001f);
        Assert.Equal(0.488f, ring.Red(Dummy with { Personality = new Personality(Damage: 2) }).EvalTurnAction(free), 0.0001f);
    }

    [Fact]
    public void A_rating_set_up_from_an_empty_builder_names_its_target_first_and_rates_as_one_begun_on_that_target()
    {
        var (unit, foe) = (ring.Blue(), ring.Red());
        // The target has to come before the heal, because 250 is rated as a share of that target's
        // health: 250 / 1000 = 0.25.
        Func<TargetEfficacy.Builder, TargetEfficacy.Builder> heal = rating => rating.TargetIs(foe).HealBy(250);
        var begun = TargetEfficacy.On(foe).HealBy(250).Build();

        Assert.Equal((begun, 0.25f), (TargetEfficacy.Build(heal), (float)begun.Heal));
        Assert.Equal(TurnActionEfficacy.Single(unit, 250, 0, begun), TurnActionEfficacy.Single(unit, 250, 0, heal));
        // Two heals of 0.25 don't add up to 0.5 but combine as 1 - 0.75 * 0.75 = 0.4375.
        var both = TurnActionEfficacy.Multi(unit, 250, 0, [heal, heal]);
        Assert.Equal((TurnActionEfficacy.Multi(unit, 250, 0, [begun, begun]), 0.4375f), (both, (float)both.Heal));
        Assert.Throws<InvalidOperationException>(() => TargetEfficacy.Build(rating => rating.HealBy(250)));
    }

    [Fact]
    public void The_weakest_foe_is_chosen_with_one_draw_a_candidate_and_the_earlier_skill_wins_a_tie()
    {
        ring.Red();
        var weak = ring.Red(Dummy with { Health = 150 }, Formation.BackRight);

        var action = Assert.IsType<Jab.Action>(ring.Blue(boxer).SelectAction().SelectedAction);

        Assert.Same(weak, action.Target);
        Assert.IsType<BasicJab>(action.Skill);
        // Three skills against two foes, plus waiting, make 3 * 2 + 1 = 7 candidates.
        Assert.Equal(7, ring.Dice.Draws);
    }

    [Fact]
    public void A_taunt_overrides_the_scores()
    {
        // A foe with 1 health would be the natural pick, so only the taunt can explain an attack
        // on the one with 100,000.
        ring.Red(Dummy with { Health = 1 });
        var (unit, taunter) = (ring.Blue(boxer), ring.Red(Dummy with { Health = 100_000 }, Formation.BackRight));
        new Taunt(unit, taunter).Resolve();

        Assert.Same(taunter, Assert.IsType<Jab.Action>(unit.SelectAction().SelectedAction).Target);
    }

    [Fact]
    public void Silence_leaves_the_default_attack_and_confusion_leaves_it_to_chance()
    {
        ring.Red(Dummy with { Health = 1 });
        var unit = ring.Blue(boxer);
        new Silence(unit).Resolve();
        new Confusion(unit).Resolve();
        // Silence and a single foe leave two candidates. Waiting is rated first and gets 0.6, the
        // jab gets 0.5, so waiting wins although the jab could fell the foe.
        ring.Dice.Load(0.6, 0.5);

        Assert.IsType<BasicJab>(Assert.Single(unit.ActionCandidates().OfType<Jab.Action>()).Skill);
        Assert.IsType<WaitAction>(unit.SelectAction().SelectedAction);
    }

    [Fact]
    public void Waiting_achieves_nothing_and_an_action_left_to_chance_scores_one_draw_as_a_confused_unit_s_does()
    {
        ring.Red();
        var unit = ring.Blue(boxer);
        var (wait, jab) = (new WaitAction(unit), unit.ActionCandidates().OfType<Jab.Action>().First());

        Assert.Equal(Math.Fuzzy.Min, new WaitActionEffect().Eval(ring.Dice));
        // Checked before anything random is evaluated, so that the two draws counted at the end
        // belong to the two evaluations below alone.
        Assert.Equal(0, ring.Dice.Draws);

        ITurnActionEffect[] effects =
            [RandomTurnActionEstimator<ITurnAction>.Instance.Estimate(wait), RandomTurnActionEstimator<Jab.Action>.Instance.Estimate(jab)];
        Assert.All(effects, effect => Assert.Same(RandomEffect.Default, effect));

        new Confusion(unit).Resolve();
        ring.Dice.Load(0.7, 0.7);
        // The same loaded value comes back from both paths: the random effect returns its draw as
        // the score, and confusion puts a draw in place of the jab's own rating.
        Assert.Equal(0.7f, effects[0].Eval(ring.Dice), 0.0001f);
        Assert.Equal(0.7f, unit.EvalTurnAction(jab.Efficacy()), 0.0001f);
        Assert.Equal(2, ring.Dice.Draws);
    }

    [Fact]
    public void Sigils_fire_in_order_once_each_and_one_that_finds_no_action_is_kept()
    {
        ring.Red();
        // No foe stands in the rear yet, so this sigil meets its condition but has nobody to aim
        // at. It is listed first to show that it is passed over without blocking the later ones.
        var rear = Sigil(new ElapseTurn(), new Skill1(), new Position(PositionType.Rear));
        var (second, third) = (Sigil(new ElapseTurn(), new Skill2()), Sigil(new ElapseTurn(), new Skill1()));
        var unit = ring.Blue(boxer, default, rear, second, third);

        Assert.Same(second, unit.SelectAction().AffectorSigil);
        Assert.Same(third, unit.SelectAction().AffectorSigil);
        // This has to be checked before the next selection, which finds no usable sigil and falls
        // back on rating, where draws are made.
        Assert.Equal(0, ring.Dice.Draws);
        Assert.Null(unit.SelectAction().AffectorSigil);

        ring.Red(at: Formation.BackLeft);
        Assert.Same(rear, unit.SelectAction().AffectorSigil);
    }

    [Fact]
    public void A_stunned_or_fallen_unit_neither_draws_nor_spends_a_sigil()
    {
        ring.Red();
        var unit = ring.Blue(boxer, default, Sigil(new Beginning(), new Skill1()));
        var stun = new Stun(unit, 2);
        stun.Resolve();
        Assert.IsType<StunAction>(unit.SelectAction().SelectedAction);

        // The stun is still in place here, so being down takes precedence over being stunned.
        unit.TakeDamage(1000);
        Assert.IsType<DownAction>(unit.SelectAction().SelectedAction);

        // With the unit revived and the stun gone, the sigil still fires, which proves that
        // neither of the blocked selections used it up.
        unit.TakeHeal(1);
        unit.RemoveEnchant(stun);
        Assert.True(unit.SelectAction().IsSigilAffected);
        Assert.Equal(0, ring.Dice.Draws);
    }

    /// <summary>
    /// Index 1 holds the lowest health, 300, and index 2 the highest, 900. Agility is equal for all
    /// three, so the first foe, index 0, is expected.
    /// </summary>
    [Theory]
    [InlineData(StatusType.HitPoint, ExtremumType.Minimum, 1)]
    [InlineData(StatusType.MaxHitPoint, ExtremumType.Maximum, 2)]
    [InlineData(StatusType.Agility, ExtremumType.Minimum, 0)]
    public void A_target_rule_takes_the_extreme_and_the_first_of_equals(StatusType status, ExtremumType extremum, int expected)
    {
        int[] healths = [500, 300, 900];
        // The list forces the lazy query to run now and just once, since its selector places a foe
        // on the ring each time it is evaluated.
        var foes = healths.Zip(Formation.AllPositions, (health, at) => ring.Red(Dummy with { Health = health }, at)).ToList();
        var unit = ring.Blue(boxer, default, Sigil(new Beginning(), new Skill2(), new Status(status, extremum)));

        var action = Assert.IsType<Jab.Action>(unit.SelectAction().SelectedAction);

        Assert.Same(foes[expected], action.Target);
        Assert.IsType<SecondJab>(action.Skill);
    }

    [Fact]
    public void An_action_whose_group_is_empty_has_no_popularity() =>
        Assert.Equal(0, new Status(StatusType.Agility).Popularity(new AtNobody(ring.Blue())));

    [Fact]
    public void Conditions_follow_the_state_of_the_field()
    {
        var (unit, friend, foe) = (ring.Blue(), ring.Blue(at: Formation.BackRight), ring.Red());
        SigilConditionMaster[] conditions =
        [
            new Beginning(), new ElapseTurn { Turn = 1 }, new SelfDamaged(), new SelfHealed(), new SelfLowerHealth { Threshold = 0.5f },
            new FriendLowerHealth { Threshold = 0.5f }, new FoeLowerHealth { Threshold = 0.5f },
            new FriendDown(), new FoeDown(), new LastOne(),
        ];
        // Names appear in the order of the array above, so a new condition also changes where its
        // name belongs in the expected strings.
        string Holding() => string.Join(' ', conditions.Where(each => each.When(unit)).Select(each => each.GetType().Name));

        Assert.Equal("Beginning", Holding());

        unit.TakeDamage(500);
        foe.TakeDamage(1000);
        // Exactly half health already counts as lower: 500 / 1000 meets the threshold of 0.5. The
        // unit itself is not counted as a friend, or FriendLowerHealth would hold too.
        Assert.Equal("Beginning SelfDamaged SelfLowerHealth FoeLowerHealth FoeDown", Holding());

        unit.Wait(1);
        unit.Cleanup();
        // Healing after the cleanup makes it the only change the new turn sees. It also lifts the
        // unit to 501 / 1000, just above the threshold, so SelfLowerHealth stops holding.
        unit.TakeHeal(1);
        foe.TakeHeal(1000);
        friend.TakeDamage(1000);
        Assert.Equal("ElapseTurn SelfHealed FriendLowerHealth FriendDown LastOne", Holding());
    }

    /// <summary>
    /// The ends are the condition and the action. When their scripts match the words are simply
    /// joined, and when they differ の goes between them; the target's script in the middle doesn't
    /// matter. The data lists condition, target, action, which is the order of the words in the
    /// name.
    /// </summary>
    [Theory]
    [InlineData(WordType.Kana, WordType.Kanji, WordType.Kana, "甲乙丙")]
    [InlineData(WordType.Kanji, WordType.Kana, WordType.Kana, "甲の乙の丙")]
    [InlineData(WordType.Kana, WordType.Kana, WordType.Kanji, "甲の乙の丙")]
    public void The_script_of_its_ends_decides_how_a_sigil_is_named(WordType condition, WordType target, WordType action, string name) =>
        Assert.Equal(
            name,
            Sigil(
                new Beginning { Word = "甲", WordType = condition },
                new Skill1 { Word = "丙", WordType = action },
                new Damage { Word = "乙", WordType = target }).Name);

    /// <summary>
    /// The target comes last here so that it can be left out, while SigilData takes it before the
    /// action.
    /// </summary>
    private static SigilData Sigil(SigilConditionMaster condition, SigilActionMaster action, SigilTargetMaster? target = null) =>
        new(0, condition, target ?? new Damage(), action);

    /// <summary>
    /// A multi-target action with no targets, for the case where an average over the group would
    /// have nothing to divide by.
    /// </summary>
    private sealed class AtNobody(CombatUnit active) : TurnAction<AtNobody>(active), IMultiTargetAction
    {
        public IEnumerable<CombatUnit> Targets => [];

        public override int TurnCost => 0;

        protected override Task Play(IBattleFacilitator facilitator) => Task.CompletedTask;
    }
}
