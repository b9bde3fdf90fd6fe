using System.Numerics;
using Tavren.Battles.AI;
using Tavren.Characters;
using Tavren.Math;

namespace Tavren.Battles;

/// <summary>Plays a battle with nothing shown and nothing waited for, and records what each action did.</summary>
public static class BattleOnLogic
{
    /// <summary>Nothing in its battles waits, so the task is complete when it is returned.</summary>
    public sealed class Emulator : IBattleLogicalEmulator
    {
        public async Task<BattleEmulated> Emulate(BattleMatch battleMatch)
        {
            var recorder = new Recorder(StandardRandom.Create(battleMatch.Seed));
            return new BattleEmulated(await BattleSimulator.Start(battleMatch, recorder.Handle), recorder.Turns);
        }
    }

    /// <summary>Moves nobody, runs no presentation block, and hands out the motion handlers that report their hits at once.</summary>
    public sealed class Facilitator : IBattleFacilitator
    {
        private readonly List<IntangibleCombatUnitBody> unitBodies = [];
        private readonly DoNothingBattleController controller = new();

        public Vector3 WorldCenter() => Vector3.Zero;

        public Vector3 WorldOn(TeamId team, Formation.Position position) => Vector3.Zero;

        public Task<UnitStep.Approached> Approach(CombatUnit active, UnitStep.Destination destination) =>
            controller.Approach(FindBy(active.Id), [], destination.SkipApproach);

        public Task Play(Func<BattleFacilitator.PlayContext, Task> block) => Task.CompletedTask;

        public FocusContext FocusCamera(CombatUnit target) => controller.Focus(FindBy(target.Id));

        public T MotionHandler<T>(CombatUnit unit)
            where T : ICharacterMotionHandler<T> => controller.MotionHandler<T>(FindBy(unit.Id));

        public void Deploy(CombatUnit unit) => unitBodies.Add(IntangibleCombatUnitBody.Create(unit));

        public void LoadUnits(IEnumerable<CombatUnit> units) => unitBodies.AddRange(units.Select(IntangibleCombatUnitBody.Create));

        public IntangibleCombatUnitBody FindBy(Guid unitId) => unitBodies.First(body => body.Unit.Id == unitId);
    }

    /// <summary>One action that was played.</summary>
    public sealed class Turn(int number, ITurnAction action, Fuzzy.Value efficacy, TurnActionEfficacy rawEfficacy)
    {
        private readonly List<TurnAffected> affectedList = [];

        public int Number => number;

        public ITurnAction Action => action;

        /// <summary>The score with which it was selected.</summary>
        public Fuzzy.Value Efficacy => efficacy;

        /// <summary>How the action rated itself just before it played.</summary>
        public TurnActionEfficacy RawEfficacy => rawEfficacy;

        /// <summary>Every result delivered to a unit that was on the field when the action began, in order.</summary>
        public IReadOnlyList<TurnAffected> Affected => affectedList;

        public void RecordAffected(CombatUnit unit, ICombatUnitAffected affected) => affectedList.Add(new TurnAffected(unit, affected));
    }

    public readonly record struct TurnAffected(CombatUnit Unit, ICombatUnitAffected Affected);

    private sealed class Recorder(IRandomNumberGenerator scratch)
    {
        private readonly Facilitator facilitator = new();
        private readonly HashSet<CombatUnit> watched = [];
        private readonly HashSet<CombatUnit> standing = [];
        private Turn? playing;

        public List<Turn> Turns { get; } = [];

        public Task Handle(BattleEvent battleEvent)
        {
            if (battleEvent is BattleEvent.Started started)
            {
                facilitator.LoadUnits(started.Field.AllUnits());
            }

            return battleEvent is BattleEvent.ActionSelected step ? Play(step.Field, step.Selected) : Task.CompletedTask;
        }

        private async Task Play(Battlefield field, TurnActionSelected selected)
        {
            // An action's record holds the units that stood on the field as it began: not one that it summons, nor one gone before.
            standing.Clear();
            foreach (var unit in field.AllUnits())
            {
                standing.Add(unit);
                if (watched.Add(unit))
                {
                    unit.Affected += affected => Record(unit, affected);
                }
            }

            var action = selected.SelectedAction;
            playing = new Turn(field.Turns, action, selected.Efficacy, field.EfficacyAside(action, scratch));
            await action.Play(facilitator, TurnAction.NoDirection);
            Turns.Add(playing);
            playing = null;
        }

        private void Record(CombatUnit unit, ICombatUnitAffected affected)
        {
            if (standing.Contains(unit))
            {
                playing?.RecordAffected(unit, affected);
            }
        }
    }
}
