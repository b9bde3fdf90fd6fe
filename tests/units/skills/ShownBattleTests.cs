/*
 * Plays seeded random battles through a puppet show and checks what was shown. One test runs each
 * match again through the emulator and compares the two endings, then looks at where the puppets
 * were left. The other gathers the names the shows have seen and looks for the expected ones among
 * them. Both build their matches from a seed, so a failing one can be replayed by itself.
 */
using System.Numerics;
using Tavren.Battles;
using Tavren.Masters;

namespace Tavren.Units.Tests.Skills;

public sealed class ShownBattleTests
{
    private const int MATCHES = 600;

    private static readonly UnitMaster[] characters = [.. MasterSet.Shipped.CharacterMasterDao.List];
    /// <summary>
    /// The characters are listed twice, so a uniform draw picks a given character twice as often as
    /// a given enemy.
    /// </summary>
    private static readonly UnitMaster[] everyone = [.. characters, .. characters, .. MasterSet.Shipped.EnemyMasterDao.List];

    [Fact]
    public async Task A_shown_battle_ends_exactly_as_its_log_says_with_every_body_back_in_its_place()
    {
        for (var seed = 0; seed < MATCHES; seed++)
        {
            var (show, match) = (new PuppetShow(), Match(seed));

            var shown = show.Run(match);

            Assert.Equal($"{seed} {State((await new BattleOnLogic.Emulator().Emulate(match)).Ended)}", $"{seed} {State(shown)}");
            Assert.All(show.Puppets.Where(puppet => !puppet.Unit.Escaped), puppet =>
            {
                var (team, sign) = (puppet.Unit.TeamId, puppet.Unit.TeamId.ToSign());
                Assert.Equal(
                    (seed, show.WorldOn(team, puppet.Unit.Position), new Vector3(sign, 1, 1), 90f * sign),
                    (seed, puppet.Position, puppet.LocalScale, puppet.EulerAngles.Y));
            });
        }
    }

    [Fact]
    public void Every_character_shows_its_effects_its_cues_and_its_cut_in()
    {
        var seen = Enumerable.Range(0, MATCHES).SelectMany(seed =>
        {
            var show = new PuppetShow();
            show.Run(Match(seed, characters));
            return show.Seen;
        });

        // The split gives four slots, so a body B is expected as B_attack, B_0, B_1 and B_2.
        string[] expected =
        [
            .. PuppetShow.CustomEffects,
            .. characters.Select(character => character.Body),
            .. characters.SelectMany(_ => "attack 0 1 2".Split(' '), (character, slot) => $"{character.Body}_{slot}"),
            "battle_attack", "battle_skill01", "battle_skill03", "Alpha_Skill0_Hit6", "Alpha_Skill1_Hit2", "Ch006_Skill2_End",
        ];
        Assert.Empty(expected.Except(seen));
    }

    private static BattleMatch Match(int seed, UnitMaster[]? cast = null)
    {
        // Both teams draw from this one generator, the first before the second, so a changed order
        // of draws changes the match a seed stands for.
        var rng = StandardRandom.Create(seed);
        return new BattleMatch(seed, 40, null, Team(), null, Team());

        BattleMember[] Team() => [.. Formation.AllPositions.Shuffle(rng).Take(3).Select(Member)];

        BattleMember Member(Formation.Position at) =>
            new(at, new SimpleCombatUnitSource((cast ?? everyone).Random(rng)!, level: 10), EngageContext.Plain);
    }

    /// <summary>
    /// The next random number is part of the text, so endings with equal health still differ if the
    /// battles drew unequally often. Reading it moves the generator on: call this once per ending.
    /// </summary>
    private static string State(BattleEvent.Ended ended) =>
        $"{ended.Decided} {ended.Field.Turns} {ended.Field.RNG.Next()} "
        + string.Join(", ", ended.Field.AllUnits().Select(unit => $"{unit} {unit.Health} {unit.Mana} {unit.RemainWaitTurn}"));
}
