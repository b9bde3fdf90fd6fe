/*
 * Stands in as the facilitator of one action and turns what happens during its play into a line of
 * step names. Calls to the facilitator and events of the units are noted as they come, while costs
 * are looked up in the unit's state; the rest is passed on to a facilitator that shows nothing.
 */
using System.Numerics;
using Tavren.Battles;
using Tavren.Characters;

namespace Tavren.Units.Tests.Skills;

/// <summary>Plays an action unseen and writes down the order of its steps: pay, approach, act, wait and leave.</summary>
internal sealed class StepRecorder(ITurnAction action) : IBattleFacilitator
{
    private readonly BattleOnLogic.Facilitator unseen = new();
    private readonly List<string> steps = [];
    /// <summary>
    /// Taken when the recorder is made, so make it before the action is played, with a unit that
    /// has not yet taken a turn.
    /// </summary>
    private readonly int manaBefore = action.Active.Mana;

    public async Task<string> Record()
    {
        // This goes to the inner facilitator directly, because the recorder's own Deploy would
        // note an "act".
        unseen.Deploy(action.Active);
        foreach (var unit in action.Active.Field.AllUnits())
        {
            unit.Affected += _ => Note("act");
            unit.BattlefieldLeaving += () => Note("act");
        }

        await action.Play(this, TurnAction.NoDirection);
        // A wait that begins after the last step has no later note to reveal it.
        NoteCosts();
        // Steps repeat, as costs are noted again at each look, and the first of each kind gives
        // the order.
        return string.Join(' ', steps.Distinct());
    }

    public Task<UnitStep.Approached> Approach(CombatUnit active, UnitStep.Destination destination)
    {
        Note("approach");
        return Task.FromResult(new UnitStep.Approached(Vector3.Zero, [], _ =>
        {
            Note("leave");
            return Task.CompletedTask;
        }));
    }

    public void Deploy(CombatUnit unit) => Note("act");

    public Vector3 WorldCenter() => unseen.WorldCenter();

    public Vector3 WorldOn(TeamId team, Formation.Position position) => unseen.WorldOn(team, position);

    public Task Play(Func<BattleFacilitator.PlayContext, Task> block) => unseen.Play(block);

    public FocusContext FocusCamera(CombatUnit target) => unseen.FocusCamera(target);

    public T MotionHandler<T>(CombatUnit unit)
        where T : ICharacterMotionHandler<T> => unseen.MotionHandler<T>(unit);

    private void Note(string step)
    {
        NoteCosts();
        steps.Add(step);
    }

    // Paying and waiting raise no event, so they are looked for before every other step.
    private void NoteCosts()
    {
        // Mana spent and regained between two looks leaves no trace.
        if (action.Active.Mana < manaBefore)
        {
            steps.Add("pay");
        }

        if (action.Active.ActivatedTurns > 0)
        {
            steps.Add("wait");
        }
    }
}
