using Tavren.Battles;
using static Tavren.Dungeons.DungeonMap;

namespace Tavren.Dungeons;

public sealed partial class DungeonRun
{
    public abstract partial class State
    {
        public sealed class OnBattle(State prev, Checkpoint.Enemy current, PlayerState? player = null)
            : Playing<Checkpoint.Enemy>(prev, current, player)
        {
            private const int TurnLimit = 50;

            public int Times => 1;

            private readonly Lock making = new();

            private ITeamComp Enemies => Current.Comp ?? throw new InvalidOperationException($"{Current} has no formation.");

            /// <summary>
            /// The formation's units at the floor's level, made once, so that the battle, its log and the report to the server all have
            /// the same units. The report is made on the thread that publishes the state, the battle on the main thread.
            /// </summary>
            public IReadOnlyList<(Formation.Position Position, ICombatUnitConvertible Unit)> EnemySetups
            {
                get
                {
                    lock (making)
                    {
                        return field ??=
                            [.. BattleMember.By(Enemies, EngageContext.PlainFactory, Map.Level).Select(member => (member.Position, member.Unit))];
                    }
                }
            }

            /// <summary>Asking twice gives the same battle, which is how its log is made.</summary>
            public BattleMatch BattleMatch(ITeamOwner? playerData, ITeamComp playerComp)
            {
                var factory = DungeonEngageContext.CreateFactory(unit => Player.UnitConditions.GetValueOrDefault(unit) ?? UnitCondition.Best());
                return new BattleMatch(
                    Player.NextBattleSeed(),
                    TurnLimit,
                    playerData,
                    [.. BattleMember.By(playerComp, factory)],
                    RedOwner: null,
                    [.. EnemySetups.Select(enemy => new BattleMember(enemy.Position, enemy.Unit, factory.Create(enemy.Unit)))]);
            }

            /// <summary>Ends the battle with each party member as hurt as the battlefield shows it.</summary>
            public State BattleEnd(BattleEvent.Ended ended)
            {
                var health = ended.Field.AllNormalUnits()
                    .Where(unit => unit.TeamId == TeamId.Blue)
                    .ToDictionary(unit => unit.Source, unit => unit.ToHealthState());
                return BattleEnd(ended.Decided, (unit, old) => old.UpdateHealth(_ => health[unit]));
            }

            /// <summary>The battle as lost, with each party member as it left it.</summary>
            public ContinueAsking Lost(Func<ICombatUnitConvertible, UnitCondition, UnitCondition> newCondition) =>
                new(this, Player.BattleEnd(newCondition));

            public State BattleEnd(BattleDecided decided, Func<ICombatUnitConvertible, UnitCondition, UnitCondition> newCondition)
            {
                var after = Player.BattleEnd(newCondition);
                var rewarded = after.TakeTreasures(Current.RewardCrateRanks);
                return (decided.For(TeamId.Blue), Current.Kind) switch
                {
                    (BattleResultType.Victory, EnemyKind.Boss) => new Finished(this, Current, ResultType.Clear, rewarded),
                    (BattleResultType.Victory, _) => new Standby(this, Current, rewarded),
                    (BattleResultType.Defeat or BattleResultType.Draw, _) or (_, EnemyKind.Boss) => new ContinueAsking(this, after),
                    (BattleResultType.Missed, _) => new Standby(this, Current, after) { HasEnemyFled = true },
                    var (result, kind) => throw new InvalidOperationException($"Unexpected battle result. (result: {result}, kind: {kind})"),
                };
            }
        }

        public sealed class ContinueAsking(OnBattle prev, PlayerState player) : Playing<Checkpoint.Enemy>(prev, prev.Current, player)
        {
            /// <summary>The party as a paid revival brings it into the battle again.</summary>
            public IReadOnlyList<(ICombatUnitConvertible Unit, UnitCondition Condition)> Revived => Player.Continue().ConditionPairs;

            public State Asked(ContinueResult result) => result switch
            {
                ContinueResult.Continue => Continue(),
                ContinueResult.GiveUp => GiveUp(),
                ContinueResult.Return => Return(),
                _ => throw new ArgumentOutOfRangeException(nameof(result)),
            };

            public Continued Continue() => new(this, isRetreat: false);

            public Finished GiveUp() => new(this, Current, ResultType.Failed);

            public Continued Return() => new(this, isRetreat: true);
        }

        public sealed class Continued(ContinueAsking prev, bool isRetreat) : Playing<Checkpoint.Enemy>(prev, prev.Current)
        {
            public bool IsRetreat => isRetreat;

            /// <summary>The same formation again, with the next seed.</summary>
            public OnBattle Revive() => new(this, Current, Player.Continue());

            public Finished Retreat() => new(this, Current, ResultType.Retreat);
        }
    }
}
