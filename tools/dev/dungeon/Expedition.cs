/*
 * Drives a DungeonRun from its first state until a caller's condition holds. Play asks Next for
 * the step out of the current state, and Next settles each one itself: it generates the floor,
 * picks the way by Appeal, emulates battles and declines to continue. The seed fixes both the
 * floor and the choices, while the party supplies the units at the start and again for each
 * battle.
 */
using Tavren.Battles;
using Tavren.Dungeons;
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Dev.Dungeon;

/// <summary>Plays a run unseen, through the real states, as a sensible player who never pays to continue.</summary>
internal sealed class Expedition(DungeonMap.IOptions floor, int level, ITeamComp party, int seed)
{
    /// <summary>
    /// Breaks ties in Appeal: it adds less than 1 to a whole score, so an elite in plain sight
    /// stays below 0, a masked checkpoint or ordinary enemy below 1, and the rest lie from 1 to 2.
    /// </summary>
    private readonly Random choices = new(seed);

    public bool Clears() => Finish().ResultType == ResultType.Clear;

    public State.Finished Finish() => (State.Finished)Play(state => state is State.Finished);

    /// <summary>
    /// Stops at the first state that follows a battle; any but Standby counts as a loss.
    /// </summary>
    public bool WinsFirstFight() => Play(state => state.Prev is State.OnBattle) is State.Standby;

    private State Play(Func<State, bool> isOver)
    {
        using var run = new DungeonRun();
        while (!isOver(run.Current))
        {
            run.Transition(run.Current, Next);
        }

        return run.Current;
    }

    private State Next(State state) => state switch
    {
        State.Ready ready => ready.Gen(),
        State.Generating generating => generating.Finish(floor.Generate(seed, level)),
        State.Generated generated =>
            generated.Start(party.UnitSetups().ToDictionary(setup => setup.Unit, _ => UnitCondition.Best()), [], [], [], isInBattle: false),
        State.Standby standby => standby.FaceTo(standby.Nexts().MaxBy(Appeal)),
        State.Confirming confirming => confirming.Depart(),
        State.Moving moving => moving.Arrive(),
        State.OnBattle battle => battle.BattleEnd(new BattleOnLogic.Emulator().Emulate(battle.BattleMatch(null, party)).Result.Ended),
        State.OnRest rest => rest.Healed(),
        State.OnTreasure treasure => choices.Next(2) == 0 ? treasure.TakeCrate() : treasure.TakeRelic(),
        State.CrateTaken taken => taken.Completed(),
        State.RelicTaken taken => taken.Completed(),
        State.ContinueAsking asking => asking.GiveUp(),
        _ => throw new InvalidOperationException($"A run does not go on from {state}."),
    };

    /// <summary>It looks one step ahead, and cannot see through a mask.</summary>
    private double Appeal(DungeonMap.Checkpoint next) => choices.NextDouble() + next switch
    {
        { IsMasked: true } => 0,
        DungeonMap.Checkpoint.Enemy enemy => enemy.Kind == DungeonMap.EnemyKind.Elite ? -1 : 0,
        _ => 1,
    };
}
