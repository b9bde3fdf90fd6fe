namespace Tavren.Battles;

/// <summary>The turn loop. It has no clock: it waits for its caller at every step, so the caller paces the battle.</summary>
public static class BattleSimulator
{
    public static async Task<BattleEvent.Ended> Start(BattleMatch match, Func<BattleEvent, Task> onEvent)
    {
        await onEvent(new BattleEvent.Loading(match));
        var field = match.ToBattlefield();
        foreach (var unit in field.AllUnits())
        {
            unit.Ready();
        }

        await onEvent(new BattleEvent.Started(field));
        var (decided, forcedEnd) = await PlayTurns(field, match, onEvent);
        foreach (var unit in InTurnOrder(field.AllUnits()))
        {
            unit.OnBattleEnded();
        }

        var ended = new BattleEvent.Ended(field, decided, match with { ForcedEnd = forcedEnd });
        await onEvent(ended);
        return ended;
    }

    /// <summary>
    /// A decision forced from outside is kept with the number of actions played by then, so that a replay of the match is forced at the
    /// first decision after as many actions. One forced between two decisions is dropped: each decision after an action starts from the
    /// field's own.
    /// </summary>
    private static async Task<(BattleDecided Decided, BattleForcedEnd? ForcedEnd)> PlayTurns(
        Battlefield field, BattleMatch match, Func<BattleEvent, Task> onEvent)
    {
        BattleDecided? decision = null;
        BattleForcedEnd? forcedEnd = null;
        var played = 0;
        Action<BattleDecided> force = forced => (decision, forcedEnd) = (forced, new BattleForcedEnd(played, forced));
        while (true)
        {
            await onEvent(new BattleEvent.BattleLoop(match.TurnLimit, field.Turns, Forecast(field, field.Turns)));
            var actors = Actors(field);
            var active = actors.First();
            var elapsed = active.RemainWaitTurn;
            foreach (var actor in actors)
            {
                actor.ElapseWaitTurn(elapsed);
            }

            await onEvent(new BattleEvent.TurnElapsed(field, elapsed));
            await Decide();
            if (decision is { } beforeTheTurn)
            {
                return (beforeTheTurn, forcedEnd);
            }

            active.Upkeep();
            await onEvent(new BattleEvent.OnUpkeep(field, active));
            var selected = active.SelectAction();
            await onEvent(new BattleEvent.ActionSelected(field, active, selected));
            await onEvent(new BattleEvent.OnCleanup(field, active, selected.SelectedAction));
            active.Cleanup();
            played++;

            (decision, forcedEnd) = (field.Decided(), null);
            await Decide();
            if (decision is not null || field.Turns >= match.TurnLimit)
            {
                return (decision ?? BattleDecided.Draw, forcedEnd);
            }

            field.Turned();
        }

        Task Decide()
        {
            if (match.ForcedEnd is { } recorded && recorded.Actions == played)
            {
                force(recorded.Decided);
            }

            return onEvent(new BattleEvent.Deciding(decision, force));
        }
    }

    /// <summary>Goes round the present order again and again; it does not guess what the coming actions will cost.</summary>
    private static IEnumerable<(CombatUnit Unit, int Turn)> Forecast(Battlefield field, int turn)
    {
        while (Actors(field) is { Count: > 0 } actors)
        {
            foreach (var actor in actors)
            {
                yield return (actor, turn++);
            }
        }
    }

    private static List<CombatUnit> Actors(Battlefield field) => InTurnOrder(field.Cells().LivingUnits());

    // An insertion sort, because it is stable: units that tie keep their order on the field.
    private static List<CombatUnit> InTurnOrder(IEnumerable<CombatUnit> units)
    {
        var order = new List<CombatUnit>(capacity: 8);
        foreach (var unit in units)
        {
            var place = order.Count;
            while (place > 0 && ActsBefore(unit, order[place - 1]))
            {
                place--;
            }

            order.Insert(place, unit);
        }

        return order;
    }

    private static bool ActsBefore(CombatUnit unit, CombatUnit other) =>
        unit.RemainWaitTurn == other.RemainWaitTurn ? unit.Agility > other.Agility : unit.RemainWaitTurn < other.RemainWaitTurn;
}
