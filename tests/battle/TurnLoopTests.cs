/*
 * Runs whole battles through BattleSimulator and checks the order of their steps, the timing of
 * turns, how they end and whether a replay repeats them. The simulator hands each step to a
 * callback and waits for the task it returns; the Play helper lets a test watch the step first and
 * then plays the selected action. BattleOnLogic.Emulator runs the same matches without a watcher
 * and also returns the recorded turns. Many tests compare the two, which works because a match
 * carries its own seed and can be started again.
 */
using static Tavren.Battles.Tests.Ring;

namespace Tavren.Battles.Tests;

public sealed class TurnLoopTests
{
    private static readonly CombatUnitDefine fighter = Dummy with { AttackDamage = 300, Skills = [new Jab()] };

    [Fact]
    public async Task A_turn_reports_its_steps_in_order_and_the_limit_ends_in_a_draw()
    {
        var steps = new List<string>();

        var ended = await Play(Match([Dummy], [Dummy], turnLimit: 1), step => steps.Add(step.GetType().Name));

        // Deciding comes twice in a turn, before the upkeep and after the cleanup. The tests on
        // forced endings below depend on these two places.
        Assert.Equal(
            "Loading Started BattleLoop TurnElapsed Deciding OnUpkeep ActionSelected OnCleanup Deciding Ended",
            string.Join(' ', steps));
        Assert.Equal(BattleResultType.Draw, ended.Decided.For(TeamId.Blue));
    }

    [Fact]
    public async Task Units_act_by_remaining_wait_then_agility_then_their_place_on_the_field()
    {
        // The limit of 7 is just enough for d's four turns and one each for a, b and c.
        var match = Match([Named("a", 100), Named("b", 100)], [Named("c", 100), Named("d", 200)], turnLimit: 7);
        var (order, forecast) = ("", "");

        await Play(match, step =>
        {
            // Steps other than ActionSelected yield null, and appending null leaves the string as
            // it is.
            order += (step as BattleEvent.ActionSelected)?.Active.UnitName;
            if (step is BattleEvent.BattleLoop { ActiveTurns: 1 } first)
            {
                // Each entry is the turn number followed by the unit's name, taken once at the
                // first loop. The forecast gives d one turn before a, whereas in play d gets
                // three, so the two strings are not meant to agree.
                forecast = string.Concat(first.Programs.Take(6).Select(each => $"{each.Turn}{each.Unit.UnitName}"));
            }
        });

        // Waiting costs half a wait, so d acts at 250, 375, 500 and 625; the others at 500.
        Assert.Equal("dddabcd", order);
        Assert.Equal("1d2a3b4c5d6a", forecast);

        static CombatUnitDefine Named(string name, int agility) => Dummy with { UnitName = name, Agility = agility };
    }

    [Fact]
    public async Task An_action_cheaper_than_the_unit_s_wait_still_costs_a_turn_and_time_never_runs_back()
    {
        // A wait of 214 and a skill 220 below it: the action would cost -6 and hand the unit its turn back at once.
        var hasty = fighter with { Agility = 233, Skills = [new Jab { TurnCost = -220 }] };
        // The large health keeps the battle going until the turn limit, so that four turns can be
        // observed.
        var sandbag = Dummy with { Health = 100_000 };
        var (spans, order) = (new List<int>(), "");

        await Play(Match([hasty], [sandbag], turnLimit: 4), step =>
        {
            spans.AddRange(step is BattleEvent.TurnElapsed elapsed ? [elapsed.ElapsedTurns] : []);
            order += (step as BattleEvent.ActionSelected)?.Active.TeamId;
        });

        // The unit sometimes waits instead, for half its wait; the jab itself costs 1.
        Assert.Equal([214, 1], spans[..2]);
        // After the first span a turn costs 1 for a jab or 107 for a wait, so a span of zero or
        // less would mean that time had stood still or run back.
        Assert.All(spans, span => Assert.InRange(span, 1, 214));
        Assert.Equal("BlueBlueBlueBlue", order);
    }

    [Fact]
    public async Task Wiping_a_side_out_is_a_victory_and_a_defeat_and_the_fallen_stay_on_their_cells()
    {
        var (ended, _) = await new BattleOnLogic.Emulator().Emulate(Match([fighter], [Dummy]));

        Assert.Equal((BattleResultType.Victory, BattleResultType.Defeat), (ended.Decided.For(TeamId.Blue), ended.Decided.For(TeamId.Red)));
        // A fallen unit is still listed among its side's units, unlike one that escaped, which is
        // gone from the field.
        Assert.False(Assert.Single(ended.Field.Red.Units()).IsAlive);
    }

    [Fact]
    public async Task An_escape_is_a_retreat_and_a_miss_even_when_the_other_side_has_fallen()
    {
        var match = Match([fighter with { AttackDamage = 1000 }], [Dummy]);

        // The escape happens at the cleanup, after the blow has landed but before the turn's
        // second decision, so that decision sees both a fallen foe and an empty side.
        var ended = await Play(match, step => (step as BattleEvent.OnCleanup)?.Active.EscapeBattlefield());

        Assert.Equal((BattleResultType.Retreat, BattleResultType.Missed), (ended.Decided.For(TeamId.Blue), ended.Decided.For(TeamId.Red)));
        Assert.Equal((1, true), (ended.Field.Turns, ended.Field.Red.IsDefeat()));
        Assert.Empty(ended.Field.Blue.Units());
    }

    [Fact]
    public async Task A_duel_can_be_foretold_draw_by_draw_from_its_seed()
    {
        // A jab that promises the whole of the foe's health always beats waiting, and the sandbag's own turn never comes.
        var jabber = Dummy with { AttackDamage = 1000, Skills = [new Jab()] };
        var sandbag = Dummy with { Armor = 1900, Agility = 1 };
        // Many seeds are needed to cover evaded, plain and critical blows. The seed is part of
        // each compared pair so that a failure names the duel that went wrong.
        for (var seed = 0; seed < 200; seed++)
        {
            var (chance, health) = (new Random(seed), 1000);
            while (health > 0)
            {
                // One shake each for waiting and for the jab, then evasion, and a critical only for a blow that lands.
                chance.NextDouble();
                chance.NextDouble();
                // An evaded blow makes one draw and a landed one two. Health may drop below zero:
                // two criticals take 550 + 550 = 1100, and the battle's damage total is expected
                // to count that excess as well.
                health -= (float)chance.NextDouble() <= 1f / 43 ? 0 : (float)chance.NextDouble() <= 0.2f ? 550 : 50;
            }

            var (ended, _) = await new BattleOnLogic.Emulator().Emulate(Match([jabber], [sandbag], turnLimit: 99, seed));

            Assert.Equal((seed, 1000 - health), (seed, ended.Field.Blue.Units().Single().TotalGivenDamages.TotalDamage));
            // Equal next values show that both generators stand at the same place, so the battle
            // made no draw beyond those foretold here.
            Assert.Equal((seed, chance.Next()), (seed, ended.Field.RNG.Next()));
        }
    }

    /// <summary>
    /// The first case forces the end at the second turn's TurnElapsed, as no Deciding has been seen
    /// at the first, and the battle stops after one action. In the second case the decision after
    /// each action goes by the field again, so all three turns are played and nobody wins.
    /// </summary>
    [Theory]
    [InlineData(typeof(BattleEvent.TurnElapsed), TeamId.Red, 1)]
    [InlineData(typeof(BattleEvent.ActionSelected), null, 3)]
    public async Task A_forced_decision_stands_before_the_upkeep_but_the_field_overrules_one_made_during_the_action(
        Type moment, TeamId? winner, int actions)
    {
        BattleEvent.Deciding? kept = null;
        var played = 0;

        var ended = await Play(Match([Dummy], [Dummy], turnLimit: 3), step =>
        {
            // The first Deciding is kept and used after its own moment has passed, which is how a
            // decision can be forced from other steps.
            kept ??= step as BattleEvent.Deciding;
            played += step is BattleEvent.ActionSelected ? 1 : 0;
            if (step.GetType() == moment)
            {
                kept?.ForceDecide(BattleDecided.WonBy(TeamId.Red));
            }
        });

        Assert.Equal((winner, actions), (ended.Decided.Winner, played));
    }

    /// <summary>
    /// The end takes effect at the first Deciding from the given moment on. After the first
    /// TurnElapsed that is the one before the upkeep, so no action is played; after the first
    /// ActionSelected it is the one after the cleanup, so one is. The second BattleLoop opens turn
    /// two, which ends before its action and leaves the count at one.
    /// </summary>
    [Theory]
    [InlineData(typeof(BattleEvent.TurnElapsed), 1, 0)]
    [InlineData(typeof(BattleEvent.ActionSelected), 1, 1)]
    [InlineData(typeof(BattleEvent.BattleLoop), 2, 1)]
    [InlineData(typeof(BattleEvent.ActionSelected), 3, 3)]
    public async Task A_battle_ended_from_outside_hands_on_a_match_whose_replay_stops_there_with_its_result(
        Type moment, int occurrence, int actions)
    {
        // Ended as a surrender is: asked for at some moment, and forced at the next decision.
        var match = Match([Sparring], [Sparring], turnLimit: 6);
        var seen = 0;
        var surrendered = BattleDecided.WonBy(TeamId.Red);

        var ended = await Play(match, step =>
        {
            seen += step.GetType() == moment ? 1 : 0;
            (seen >= occurrence ? step as BattleEvent.Deciding : null)?.ForceDecide(surrendered);
        });
        var (replayed, turns) = await new BattleOnLogic.Emulator().Emulate(ended.Match);
        // The match passed in carries no forced end, so this run goes on to the limit and its
        // opening turns serve as the reference for the shortened replay.
        var (_, unended) = await new BattleOnLogic.Emulator().Emulate(match);

        Assert.Equal(new BattleForcedEnd(actions, surrendered), ended.Match.ForcedEnd);
        Assert.Equal((surrendered, ended.Match), (replayed.Decided, replayed.Match));
        Assert.Equal(Logged(unended.Take(actions)), Logged(turns));
        // A further match made from this one must not inherit the ending of the battle just
        // fought.
        Assert.Null(ended.Match.Another(() => 2).ForcedEnd);
    }

    [Fact]
    public async Task A_surrender_in_the_action_that_wins_the_field_stands_and_its_replay_gives_it_too()
    {
        var match = Match([fighter with { AttackDamage = 1000 }], [Dummy]);
        var (surrendered, overruled) = (BattleDecided.WonBy(TeamId.Red), (BattleDecided?)null);

        var ended = await Play(match, step =>
        {
            // Source is filled once the field has reached a decision of its own. The check on
            // overruled keeps this to the first such step, and forcing the end at the Deciding
            // itself, not during the action, is what lets the surrender stand.
            if (step is BattleEvent.Deciding { Source: { } fieldsOwn } deciding && overruled is null)
            {
                overruled = fieldsOwn;
                deciding.ForceDecide(surrendered);
            }
        });
        var (replayed, _) = await new BattleOnLogic.Emulator().Emulate(ended.Match);

        Assert.Equal(BattleDecided.WonBy(TeamId.Blue), overruled);
        Assert.Equal((surrendered, surrendered), (ended.Decided, replayed.Decided));
        Assert.Equal(ended.Match.ForcedEnd, replayed.Match.ForcedEnd);
    }

    [Fact]
    public async Task A_battle_played_out_hands_on_its_match_as_it_was_and_its_replay_is_the_same_line_for_line()
    {
        var match = Match([Sparring], [Sparring], turnLimit: 6);
        var played = new List<string>();

        // The line is written before the action is played, because Play calls the watcher first.
        var ended = await Play(match, step => played.AddRange(
            step is BattleEvent.ActionSelected selected ? [selected.Selected.SelectedAction.Localized(selected.Active.UnitName)] : []));
        var (replayed, turns) = await new BattleOnLogic.Emulator().Emulate(ended.Match);

        // Without a forced end the match handed on equals the one passed in, so it can be compared
        // as a whole.
        Assert.Equal((match, BattleDecided.Draw), (ended.Match, replayed.Decided));
        Assert.Equal(6, played.Count);
        Assert.Equal(played, turns.Select(turn => turn.Action.Localized(turn.Action.Active.UnitName)));
        Assert.Equal(Logged((await new BattleOnLogic.Emulator().Emulate(match)).Turns), Logged(turns));
    }

    [Fact]
    public async Task The_loop_waits_for_its_caller_and_fails_with_it()
    {
        var (gate, steps) = (new TaskCompletionSource(), 0);
        // The second step returns a task that is still open, so the battle can neither move on nor
        // complete until the gate is settled.
        var battle = BattleSimulator.Start(Match([Dummy], [Dummy]), _ => ++steps == 2 ? gate.Task : Task.CompletedTask);
        Assert.False(battle.IsCompleted);

        gate.SetException(new TimeoutException());

        await Assert.ThrowsAsync<TimeoutException>(() => battle);
        // The count stays at two because the exception ends the loop; no closing step is reported
        // after it.
        Assert.Equal(2, steps);
    }

    [Fact]
    public async Task Recording_a_battle_finishes_at_once_and_takes_nothing_from_its_random_source()
    {
        // These jabs draw a random number whenever they are rated. If recording rated an action
        // once more, later draws would shift and the two battles would drift apart.
        var whimsical = fighter with { Skills = [new Jab { DrawsWhenRated = true }] };
        var match = Match([whimsical, whimsical], [whimsical, whimsical], seed: 77);

        var emulation = new BattleOnLogic.Emulator().Emulate(match);
        // Checked before awaiting, as the await would hide an emulation that was still running.
        Assert.True(emulation.IsCompleted);
        var ((recorded, turns), unrecorded) = (await emulation, await Play(match, _ => { }));

        Assert.Equal(unrecorded.Field.AllUnits().Select(unit => unit.Health), recorded.Field.AllUnits().Select(unit => unit.Health));
        Assert.Equal(unrecorded.Field.RNG.Next(), recorded.Field.RNG.Next());
        Assert.Equal(Enumerable.Range(1, recorded.Field.Turns), turns.Select(turn => turn.Number));
        // Results that are not attacks become null in the cast, and Sum skips nulls, so only
        // damage is added up.
        Assert.Equal(
            recorded.Field.AllUnits().Sum(unit => unit.TotalGivenDamages.TotalDamage),
            turns.SelectMany(turn => turn.Affected).Sum(each => (each.Affected as AttackEffect.Result)?.TakenDamage.TotalDamage));
    }

    [Fact]
    public async Task A_record_leaves_out_a_unit_that_had_left_the_field_before_the_action_began()
    {
        var match = Match([Dummy with { Skills = [new Haunt()] }], [Dummy, Dummy], turnLimit: 2);

        var (_, turns) = await new BattleOnLogic.Emulator().Emulate(match);

        // One count per recorded turn: the second turn is still in the record, with nobody listed
        // as affected.
        Assert.Equal([1, 0], turns.Select(turn => turn.Affected.Count));
    }

    /// <summary>
    /// Has health enough that neither side falls within six turns, so those battles end only by the
    /// limit or by force.
    /// </summary>
    private static CombatUnitDefine Sparring => fighter with { Health = 100_000 };

    /// <summary>
    /// Gives each turn its description followed by the messages of its effects. A turn that
    /// affected nobody still yields its description, so turns are not lost from a comparison.
    /// </summary>
    private static List<string> Logged(IEnumerable<BattleOnLogic.Turn> turns) =>
        [.. turns.SelectMany(turn => turn.Affected.SelectMany(each => BattleLogText.ToMessages(each.Unit, each.Affected))
            .Prepend(BattleLogText.ToDescription(turn.Number, turn)))];

    /// <summary>
    /// Runs a battle with the watcher called ahead of each action, so at ActionSelected it sees the
    /// field as it was before the blow. The action's own task is returned, which makes the
    /// simulator wait for it; other steps finish at once.
    /// </summary>
    private static Task<BattleEvent.Ended> Play(BattleMatch match, Action<BattleEvent> watch) => BattleSimulator.Start(match, step =>
    {
        watch(step);
        return (step as BattleEvent.ActionSelected)?.Selected.SelectedAction.Play(new BattleOnLogic.Facilitator(), TurnAction.NoDirection)
            ?? Task.CompletedTask;
    });
}
