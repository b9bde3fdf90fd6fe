/*
 * Plays random matches on several threads, each once through the emulator and once through an
 * event handler that plays the actions itself, and fails any match whose two records differ. While
 * replaying, Cover notes the skills, abilities and sigil parts that came up in a set shared by all
 * threads. Once every match is done, ReportCoverage compares that set with the shipped masters and
 * fails whatever no battle used.
 */
using System.Collections.Concurrent;
using R3;
using Tavren.Battles;
using Tavren.Dev.Measuring;
using Tavren.Equipments;
using Tavren.Masters;

namespace Tavren.Dev.Battles;

/// <summary>Plays wild matches twice each, with and without a record, and looks for exceptions, differences and unused content.</summary>
internal sealed class BattleSoak : ISoak
{
    private const int THREADS = 3;

    /// <summary>
    /// The error handler is shared by all battles and is told only the error. A value for each
    /// thread lets it name the seed being played there.
    /// </summary>
    [ThreadStatic]
    private static int playingSeed;

    /// <summary>
    /// Serves as a concurrent set, so the values mean nothing. Keys match by reference: content
    /// counts only if a battle used the very object in the master lists.
    /// </summary>
    private readonly ConcurrentDictionary<object, bool> covered = new(ReferenceEqualityComparer.Instance);

    public string Name => "battles";

    public void Run(Report report)
    {
        // A stream hands its subscribers' errors here instead of to the battle.
        var usualHandler = ObservableSystem.GetUnhandledExceptionHandler();
        // This replaces the handler for the whole process, so the usual one is put back after the
        // loop.
        ObservableSystem.RegisterUnhandledExceptionHandler(error => report.Fail($"battle of seed {playingSeed}: {error}"));
        var matches = report.Size(full: 100_000, brief: 3_000);
        var actions = 0L;
        Parallel.For(0, matches, new ParallelOptions { MaxDegreeOfParallelism = THREADS }, seed =>
        {
            playingSeed = seed;
            try
            {
                // Several threads add to the total, hence the interlocked sum. Each match counts
                // its turns once, though it is played twice.
                Interlocked.Add(ref actions, PlayTwice(new RandomMatch(seed).FreeForAll()));
            }
            catch (Exception error)
            {
                report.Fail($"battle of seed {seed}: {error}");
            }
        });
        ObservableSystem.RegisterUnhandledExceptionHandler(usualHandler);

        report.Figure("battle_matches", matches);
        report.Figure("battle_actions", actions);
        ReportCoverage(report);
    }

    private int PlayTwice(BattleMatch match)
    {
        var recorded = match.Emulated();
        Replay(match).MustMatch(recorded);
        return recorded.Turns.Count;
    }

    /// <summary>Drives the turn loop as a shown battle does: without rating any action a second time.</summary>
    private BattleTranscript Replay(BattleMatch match)
    {
        var (facilitator, transcript) = (new BattleOnLogic.Facilitator(), new BattleTranscript());
        // The replay is waited for here, so its exceptions reach the catch in Run, which adds the
        // seed.
        BattleSimulator.Start(match, async battleEvent =>
        {
            // Recording comes first because it subscribes to the units' effects; playing the
            // action before that would lose them.
            transcript.Record(battleEvent);
            if (battleEvent is BattleEvent.Started started)
            {
                facilitator.LoadUnits(started.Field.AllUnits());
            }
            else if (battleEvent is BattleEvent.ActionSelected { Selected: var selected })
            {
                Cover(selected);
                await selected.SelectedAction.Play(facilitator, TurnAction.NoDirection);
            }
        }).GetAwaiter().GetResult();
        return transcript;
    }

    private void Cover(TurnActionSelected selected)
    {
        var (action, sigil) = (selected.SelectedAction, selected.AffectorSigil);
        // An ability counts as worn when its wearer takes an action, whether or not it changed
        // anything.
        var abilities = action.Active.Source.Equipments.OfType<Equipment>().SelectMany(piece => piece.Abilities, (_, each) => each.Source);
        // Entries are null for an action without a skill or a selection without a sigil, and
        // OfType drops them below.
        object?[] used = [(action as ISkillAction)?.Skill, sigil?.ConditionMaster, sigil?.TargetMaster, sigil?.ActionMaster, .. abilities];
        foreach (var content in used.OfType<object>())
        {
            covered.TryAdd(content, true);
        }
    }

    private void ReportCoverage(Report report)
    {
        var masters = MasterSet.Shipped;
        IEnumerable<UnitMaster> units = [.. masters.CharacterMasterDao.List, .. masters.EnemyMasterDao.List];
        Require("skills_used", units.SelectMany(unit => unit.Skills), skill => skill.Code);
        // Blank abilities are not required.
        Require("abilities_worn", masters.EquipmentAbilityMasterDao.List.Where(ability => !ability.IsBlank), ability => ability.Id);
        Require("sigil_conditions_fired", masters.SigilConditionMasterDao.List, rule => rule.Code);
        Require("sigil_targets_fired", masters.SigilTargetMasterDao.List, rule => rule.Code);
        Require("sigil_actions_fired", masters.SigilActionMasterDao.List, rule => rule.Code);

        void Require<T>(string name, IEnumerable<T> content, Func<T, int> codeOf)
            where T : class
        {
            report.Figure(name, $"{content.Count(covered.ContainsKey)} of {content.Count()}");
            // Each missing piece fails on its own, so the report names all the gaps at once.
            foreach (var missed in content.Where(each => !covered.ContainsKey(each)))
            {
                report.Fail($"no battle covered {missed.GetType().Name} {codeOf(missed)}");
            }
        }
    }
}
