namespace Tavren.Battles;

/// <summary>A step of the turn loop, handed to whoever paces the battle; the kinds are listed in the order they occur.</summary>
public abstract class BattleEvent
{
    private BattleEvent()
    {
    }

    public sealed class Loading(BattleMatch match) : BattleEvent
    {
        public BattleMatch Match => match;
    }

    /// <summary>An event that carries the battlefield.</summary>
    public abstract class OnField(Battlefield battlefield) : BattleEvent
    {
        public Battlefield Field => battlefield;
    }

    public sealed class Started(Battlefield field) : OnField(field);

    public sealed class BattleLoop(int limitTurn, int activeTurns, IEnumerable<(CombatUnit Unit, int Turn)> programs) : BattleEvent
    {
        public int LimitTurn => limitTurn;

        public int ActiveTurns => activeTurns;

        public int RemainTurns => limitTurn - activeTurns;

        /// <summary>The forecast of the coming turns. It is endless while a unit lives: take a prefix.</summary>
        public IEnumerable<(CombatUnit Unit, int Turn)> Programs => programs;
    }

    public sealed class TurnElapsed(Battlefield field, int elapsedTurns) : OnField(field)
    {
        public int ElapsedTurns => elapsedTurns;
    }

    /// <summary>Sent before the upkeep and after the cleanup; the battle ends if a decision stands when it has been handled.</summary>
    public sealed class Deciding(BattleDecided? source, Action<BattleDecided> decide) : BattleEvent
    {
        public BattleDecided? Source => source;

        public void ForceDecide(BattleDecided decided) => decide(decided);
    }

    public sealed class OnUpkeep(Battlefield field, CombatUnit active) : OnField(field)
    {
        public CombatUnit Active => active;
    }

    /// <summary>The handler must play the selected action; the loop never does.</summary>
    public sealed class ActionSelected(Battlefield field, CombatUnit active, TurnActionSelected selected) : OnField(field)
    {
        public CombatUnit Active => active;

        public TurnActionSelected Selected => selected;
    }

    public sealed class OnCleanup(Battlefield field, CombatUnit active, ITurnAction playedAction) : OnField(field)
    {
        public CombatUnit Active => active;

        public ITurnAction PlayedAction => playedAction;
    }

    public sealed class Ended(Battlefield field, BattleDecided decided, BattleMatch match) : OnField(field)
    {
        public BattleDecided Decided => decided;

        /// <summary>The match as it was played, with its forced end if it had one: what its log replays.</summary>
        public BattleMatch Match => match;

        /// <summary>What the player chose on the end screen.</summary>
        public BattleEndAction Action { get; set; }
    }
}
