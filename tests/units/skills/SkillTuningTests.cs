using Tavren.Assets;
using Tavren.Battles;

namespace Tavren.Units.Tests.Skills;

/// <summary>Values that would make a skill do nothing, or the opposite of what it says, keep it from loading.</summary>
public sealed class SkillTuningTests
{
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
    public void A_mistuned_skill_refuses_to_load(string kind, string fields, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<AssetException>(() => AssetStore.Shipped.Parse<Skill>($"!{kind} {{ {fields} }}")).Message);
}
