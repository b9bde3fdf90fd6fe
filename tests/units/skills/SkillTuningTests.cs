/*
 * Guards the values skills are tuned with. One test parses skills with a single bad setting and
 * expects loading to fail with a telling message; the other walks through the shipped units and
 * compares the timings written into a melee attack with those of the unit's own front and back
 * steps.
 */
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Masters;

namespace Tavren.Units.Tests.Skills;

/// <summary>Values that would make a skill do nothing, or the opposite of what it says, keep it from loading.</summary>
public sealed class SkillTuningTests
{
    /// <summary>
    /// The limits depend on the skill: one turn is too few for Ch007Skill1, while a shield or a
    /// healing breath needs at least one. For Ch003Skill2 one rate of the wrong sign is enough.
    /// </summary>
    [Theory]
    [InlineData("Ch008Skill3", "stunTurns: 1", "governs no action")]
    [InlineData("Ch007Skill0", "confusionTurns: 1", "governs no action")]
    [InlineData("Ch007Skill1", "turns: 1", "governs no action")]
    [InlineData("Ch008Skill1", "tauntTurns: 1, preventRate: -0.5", "governs no action")]
    [InlineData("Ch008Skill1", "tauntTurns: 2, preventRate: 0.5", "must be negative")]
    [InlineData("Ch003Skill2", "reduceARRate: -0.2, reduceMRRate: 0.2, reduceTurns: 2", "must be negative")]
    [InlineData("Ch007Skill2", "slowRate: 0.3, turns: 2", "must be negative")]
    [InlineData("Ch001Skill1", "increaseRate: 0.5", "is a factor")]
    [InlineData("Ch005Skill2", "turns: 0", "at least 1 turn")]
    [InlineData("Enemy02Skill1", "shieldTurns: 0", "at least 1 turn")]
    [InlineData("Ch005Skill1", "hits: 2", "strikes 3 times")]
    [InlineData("DefaultAttack", "meleeSettings: { leaveDurationFrames: -1 }", "fewer than 0 frames")]
    public void A_mistuned_skill_refuses_to_load(string kind, string fields, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<AssetException>(() => AssetStore.Shipped.Parse<Skill>($"!{kind} {{ {fields} }}")).Message);

    [Fact]
    public void A_shipped_melee_attack_that_records_its_steps_records_those_of_its_own_unit()
    {
        var recorded = MasterSet.Shipped.CharacterMasterDao.List.Concat<UnitMaster>(MasterSet.Shipped.EnemyMasterDao.List)
            .Select(unit => (Unit: unit, Settings: unit.Skills.OfType<DefaultAttack>().Single().MeleeSettings))
            .Where(each => each.Settings != new MeleeAttackSettings(each.Settings.DistanceToTarget))
            .ToList();

        // Assert.All passes on an empty list, so this keeps the comparison from checking nothing.
        Assert.NotEmpty(recorded);
        Assert.All(recorded, each => Assert.Equal(
            (each.Unit.Body, Timing(each.Unit.FronStepSettings), Timing(each.Unit.BackStepSettings)),
            (each.Unit.Body, (each.Settings.ApproachDelayFrames, each.Settings.ApproachDurationFrames),
                (each.Settings.LeaveDelayFrames, each.Settings.LeaveDurationFrames))));

        // The delay is that of the first atom and the duration the sum of them all: a first delay
        // of 2 with durations 5 and 7 gives (2, 12).
        static (int Delay, int Duration) Timing(IStepSettings steps) =>
            (steps.Atoms().First().DelayFrames, steps.Atoms().Sum(atom => (int)atom.DurationFrames));
    }
}
