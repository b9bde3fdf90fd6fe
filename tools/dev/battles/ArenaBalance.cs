/*
 * Emulates seeded random arena matches for each studied stage, with and without equipment, and
 * checks how they turn out on the whole. Study feeds every match into a Tally, then reports its
 * ratios, and Bounded fails those outside their limits. Each study begins again at seed 0, so the
 * stages and both equipment settings are compared over the same seeds.
 */
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Dev.Measuring;
using Tavren.Masters;

namespace Tavren.Dev.Battles;

/// <summary>Holds random, equal, three-a-side matches to their pace and fairness, at each stage of a player's progress.</summary>
internal sealed class ArenaBalance : IBalanceStudy
{
    private const double MAX_DRAW_SHARE = 0.15;
    private const double MAX_WAIT_SHARE = 0.15;
    private const double MIN_WIN_SHARE = 0.4;
    private const double MAX_WIN_SHARE = 0.6;

    public string Name => "arena";

    public void Run(Report report)
    {
        foreach (var stage in Stage.Studied)
        {
            Study(report, $"{stage}", stage, isEquipped: false);
            Study(report, $"{stage}_equipped", stage, isEquipped: true);
        }
    }

    private static void Study(Report report, string name, Stage stage, bool isEquipped)
    {
        var tally = new Tally();
        for (var seed = 0; seed < report.Size(full: 6_000, brief: 1_500); seed++)
        {
            tally.Add(new RandomMatch(seed).Arena(stage, isEquipped).Emulated());
        }

        report.Figure($"{name}_turns_per_match", (double)tally.Turns / tally.Matches);
        Bounded($"{name}_draws", (double)tally.Draws / tally.Matches, 0, MAX_DRAW_SHARE);
        // Waiting is a share of turns, while draws are a share of matches.
        Bounded($"{name}_waiting", (double)tally.Waits / tally.Turns, 0, MAX_WAIT_SHARE);
        foreach (var character in MasterSet.Shipped.CharacterMasterDao.List)
        {
            Bounded($"{name}_{character.Id}_wins", tally.WinShare(character), MIN_WIN_SHARE, MAX_WIN_SHARE);
            // Skills still locked at this rank are left out, or they would be reported as never
            // used.
            var skills = character.Skills.Where(skill => skill.IsUnlocked(stage.Rank)).ToList();
            // The sum is a double so that the shares below are fractions and not whole-number
            // divisions.
            var uses = (double)skills.Sum(tally.Uses);
            var shares = skills.Select(skill => $"{skill.Slot()} {tally.Uses(skill) / uses:0%}");
            report.Figure($"{name}_{character.Id}_skills", string.Join(", ", shares));
            foreach (var unused in skills.Where(skill => tally.Uses(skill) == 0))
            {
                report.Fail($"{name}: {unused.SkillName} is never used");
            }
        }

        void Bounded(string figure, double share, double min, double max)
        {
            report.Figure(figure, share);
            // Written as a negation so that NaN fails too. A character with no counted win or loss
            // has a share of 0/0, which would slip through a test for being below or above the
            // limits.
            if (!(share >= min && share <= max))
            {
                report.Fail($"{figure} is {share:0.###}, outside {min} to {max}");
            }
        }
    }

    private sealed class Tally
    {
        private readonly Dictionary<Skill, int> uses = [];
        /// <summary>
        /// Holds an entry for each counted win, so a character appears here many times; losers
        /// works the same way.
        /// </summary>
        private readonly List<ICombatUnitDefine> winners = [];
        private readonly List<ICombatUnitDefine> losers = [];

        public int Matches { get; private set; }

        public int Draws { get; private set; }

        public int Turns { get; private set; }

        public int Waits { get; private set; }

        public int Uses(Skill skill) => uses.GetValueOrDefault(skill);

        /// <summary>
        /// Only decided matches count: 30 wins and 20 losses give 0.6, however many draws there
        /// were.
        /// </summary>
        public double WinShare(CharacterMaster character) =>
            (double)winners.Count(character.Equals) / winners.Concat(losers).Count(character.Equals);

        public void Add(BattleEmulated battle)
        {
            Matches++;
            Turns += battle.Turns.Count;
            Waits += battle.Turns.Count(turn => turn.Action.IsWait());
            foreach (var action in battle.Turns.Select(turn => turn.Action).OfType<ISkillAction>())
            {
                uses[action.Skill] = Uses(action.Skill) + 1;
            }

            // A draw leaves here with its turns, waits and skill uses already counted, but touches
            // no win share.
            if (battle.Ended.Decided.Winner is not { } winner)
            {
                Draws++;
                return;
            }

            // A character on both sides wins and loses at once, which would only pull its share toward a half.
            winners.AddRange(Cast(winner).Except(Cast(winner.OtherSide())));
            // If A, B and C beat A, D and E, then B and C win, D and E lose, and A is not counted.
            // Except also drops repeats within a team.
            losers.AddRange(Cast(winner.OtherSide()).Except(Cast(winner)));

            IEnumerable<ICombatUnitDefine> Cast(TeamId team) =>
                battle.Ended.Field.GetTeam(team).Units().Normal().Select(unit => unit.Define);
        }
    }
}
