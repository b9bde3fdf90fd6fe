/*
 * Measures how often set parties get through dungeon floors and fails when a rate leaves its
 * bounds. Each figure goes through Expect, which plays one Expedition per seed, prints the share
 * that succeeded and returns it. Beginners try the tutorial and the first floor; then two parties
 * of veterans climb the levels of floors 1 and 2, where each rate caps the next. Recruit makes the
 * characters, Veterans dresses them and Party gives them their places.
 */
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Dev.Measuring;
using Tavren.Dungeons;
using Tavren.Equipments;
using Tavren.Masters;

namespace Tavren.Dev.Dungeon;

/// <summary>How often the parties that a player has, at the start and at best, get through the floors.</summary>
internal sealed class DungeonBalance : IBalanceStudy
{
    private const int Fighter = 110001;
    private const int Healer = 110002;
    private const int Striker = 110003;
    private const int Caster = 110004;
    private const int Guardian = 110008;

    /// <summary>A player keeps the best of about this many finds for each slot.</summary>
    private const int FindsPerSlot = 12;

    private static readonly MasterSet masters = MasterSet.Shipped;

    public string Name => "dungeons";

    public void Run(Report report)
    {
        // Also sets the chance allowed between levels, three standard deviations of a rate at one
        // half: about 0.047 for 1000 runs and 0.15 for 100.
        var runs = report.Size(full: 1000, brief: 100);
        foreach (var first in (int[])[Fighter, Caster])
        {
            // Of 1000 runs, 980 wins pass and 979 fail.
            Expect($"tutorial_fight_won_by_{first}", 0.98, 1, seed =>
                new Expedition(Floors.All.Floor1Tutorial()!, 1, new Party(Recruit(first)), seed).WinsFirstFight());
            foreach (var second in (int[])[Healer, Striker])
            {
                Expect($"floor_1_cleared_by_{first}_{second}", 0.7, 1, seed =>
                    new Expedition(Floors.All.Floor1()!, 1, new Party(Recruit(first), Recruit(second)), seed).Clears());
            }
        }

        // A rate may rise from one level to the next by no more than chance explains.
        var noise = 3 * double.Sqrt(0.25 / runs);
        foreach (var floor in (DungeonMapOptions[])[Floors.All.Floor1()!, Floors.All.Floor2()!])
        {
            // Starting from 1 leaves the first level without an effective upper limit, and each
            // floor starts afresh.
            var (fixedParty, keepingPace) = (1.0, 1.0);
            foreach (var level in (int[])[1, 5, 10, 15, 20, 25, 30, 35, 40, 45, DungeonMapOptions.MaxLevel])
            {
                // The same party throughout shows the slope; one that has kept pace shows what a player meets.
                fixedParty = Expect($"floor_{floor.Code}_level_{level}_cleared_by_level_15", 0, fixedParty + noise, seed =>
                    new Expedition(floor, level, Veterans(15, 15, seed), seed).Clears());
                // Only the highest level has bounds of its own. After a full run's rate of 0.5 one
                // level below, its cap is 0.547 rather than 0.9.
                var (least, most) = level == DungeonMapOptions.MaxLevel ? (0.05, 0.9) : (0, 1);
                var pace = $"floor_{floor.Code}_level_{level}_cleared_keeping_pace";
                keepingPace = Expect(pace, least, double.Min(most, keepingPace + noise), seed =>
                    new Expedition(floor, level, Veterans(int.Min(level, CharacterRank.B.MaxLevel()), level, seed), seed).Clears());
            }
        }

        // Calls succeeds from several threads, so it must share nothing that changes; the callers
        // here build a new party and expedition for each seed. The rate is returned even after a
        // failure and still caps the next level.
        double Expect(string figure, double least, double most, Func<int, bool> succeeds)
        {
            var rate = (double)ParallelEnumerable.Range(0, runs).Count(succeeds) / runs;
            report.Figure(figure, rate);
            if (rate < least || rate > most)
            {
                report.Fail($"{figure} should lie between {least} and {double.Round(most, 3)}");
            }

            return rate;
        }
    }

    /// <summary>
    /// The rank is the lowest, from D up, whose top level admits the given one; First throws if
    /// none does.
    /// </summary>
    private static CharacterData Recruit(int code, int level = 1) => new(UnownedLookup.Instance)
    {
        CharacterCode = code,
        Exp = CharacterLevel.Of(level).RequiredMinExp(),
        Rank = Enum.GetValues<CharacterRank>().First(rank => rank >= CharacterRank.D && rank.MaxLevel() >= level),
    };

    private static Party Veterans(int level, int equipmentLevel, int seed)
    {
        var rng = StandardRandom.Create(seed);
        EqCategory[] outfit = [EqCategory.Weapon, EqCategory.Armor, EqCategory.Accessory, EqCategory.Accessory, EqCategory.Accessory];
        CharacterData[] members = [Recruit(Guardian, level), Recruit(Caster, level), Recruit(Healer, level)];
        foreach (var (member, (slot, category)) in members.SelectMany(member => EquipmentSlotHelper.WearableSlots.Zip(outfit).Select(worn => (member, worn))))
        {
            var kinds = masters.EquipmentMasterDao.List.Where(source => source.Category == category).ToList();
            // Best means the largest plain sum of stat values, so a point of any stat counts the
            // same.
            member.Equip(slot, Enumerable.Range(0, FindsPerSlot)
                .Select(_ => kinds.Random(rng)!)
                .Select(source => source.Materialize(rng, equipmentLevel, source.Rarities.Unflagged().Random(rng)))
                .MaxBy(piece => piece.ToParameterData().Sum(stat => stat.Value)));
        }

        return new Party(members);
    }

    /// <summary>Placed as a new player would: one behind another's shoulder, in the order given.</summary>
    private sealed class Party(params CharacterData[] members) : ITeamComp
    {
        private static readonly Formation.Position[] places = [Formation.FrontCenter, Formation.MiddleLeft, Formation.BackRight];

        /// <summary>
        /// Gives the same unit objects on each call. Zip stops at the shorter list, so a lone
        /// recruit stands at the front and a fourth member would be left out.
        /// </summary>
        public IEnumerable<(Formation.Position Position, ICombatUnitConvertible Unit)> UnitSetups() =>
            places.Zip(members.Cast<ICombatUnitConvertible>());
    }
}
