using System.Runtime.CompilerServices;
using Tavren.Battles;
using static Tavren.Dungeons.DungeonMap;

namespace Tavren.Dungeons;

public sealed partial class DungeonRun
{
    /// <summary>The player's side of a run. Every operation returns a new one.</summary>
    public sealed record PlayerState
    {
        private const float RestHealRate = 0.3f;
        private const float ContinueHealRate = 0.8f;

        private PlayerState()
        {
        }

        public static PlayerState Empty { get; } = new();

        public IReadOnlyList<CrateRank> TakenTreasures { get; private init; } = [];

        public IReadOnlyDictionary<ICombatUnitConvertible, UnitCondition> UnitConditions { get; private init; } =
            new Dictionary<ICombatUnitConvertible, UnitCondition>();

        public IReadOnlyList<Relic> TakenRelics { get; private init; } = [];

        public int? OriginSeed { get; private init; }

        /// <summary>The battles ended in this run; a resumed one takes up the count of those put behind before it.</summary>
        public int BattleTimes { get; private init; }

        public bool WasUnitJoined => UnitConditions.Count > 0;

        /// <summary>Two player states are the same only when they are one object, as the states that hold them are.</summary>
        public bool Equals(PlayerState? other) => ReferenceEquals(this, other);

        public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

        internal IReadOnlyList<(ICombatUnitConvertible, UnitCondition)> ConditionPairs =>
            [.. UnitConditions.Select(entry => (entry.Key, entry.Value))];

        public PlayerState Ready(int originSeed) => this with { OriginSeed = originSeed };

        public PlayerState JoinUnits(IReadOnlyDictionary<ICombatUnitConvertible, UnitCondition> units) => this with { UnitConditions = units };

        public PlayerState TakeTreasure(CrateRank rank) => TakeTreasures([rank]);

        public PlayerState TakeTreasures(IEnumerable<CrateRank> ranks) => this with { TakenTreasures = [.. TakenTreasures, .. ranks] };

        public PlayerState TakeRelic(Relic relic)
        {
            var holding = this with { TakenRelics = [.. TakenRelics, relic] };
            return relic is IBattleEnchantRelic acting ? holding.UpdateUnitCondition((_, old) => old.AppendRelic(acting)) : holding;
        }

        public PlayerState TakeRelics(IEnumerable<Relic> relics) => relics.Aggregate(this, (player, relic) => player.TakeRelic(relic));

        public PlayerState UpdateUnitCondition(Func<ICombatUnitConvertible, UnitCondition, UnitCondition> update) =>
            JoinUnits(UnitConditions.ToDictionary(entry => entry.Key, entry => update(entry.Key, entry.Value)));

        public PlayerState Rest() =>
            Heal(RestHealRate + TakenRelics.OfType<IRestHealRelic>().Aggregate(0f, (sum, relic) => sum + relic.AddtionalHealRate(RestHealRate)));

        public PlayerState Continue() => Heal(ContinueHealRate);

        public PlayerState Battled(int times = 1) => this with { BattleTimes = BattleTimes + times };

        public PlayerState BattleEnd(Func<ICombatUnitConvertible, UnitCondition, UnitCondition> update) => UpdateUnitCondition(update).Battled();

        /// <summary>Depends on the origin seed and the number of battles alone, so that a battle can be replayed from its state.</summary>
        public int NextBattleSeed()
        {
            var seeds = StandardRandom.Create(OriginSeed ?? throw new InvalidOperationException("Origin seed empty."));
            for (var battle = 0; battle < BattleTimes; battle++)
            {
                seeds.Next();
            }

            return seeds.Next();
        }

        private PlayerState Heal(float rate) => UpdateUnitCondition((_, old) => old.Rest(rate));
    }
}
