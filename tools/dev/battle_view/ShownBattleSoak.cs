/*
 * Plays random matches in the shown game and checks that each goes as its emulation does. Run
 * derives the pace from the seed, and Show steps the match to its end, compares the transcript
 * with the log and checks where the remaining bodies stand. The skills used are gathered over all
 * matches, and a failed match is reported with its seed without stopping the others.
 */
using System.Numerics;
using Tavren.App;
using Tavren.Battles;
using Tavren.Dev.Battles;
using Tavren.Dev.Measuring;
using Tavren.Engine;

namespace Tavren.Dev.BattleView;

/// <summary>Shows wild matches, going round every pairing of speed and frame rate, and holds each to its log.</summary>
internal sealed class ShownBattleSoak : ISoak
{
    private const int FullMatches = 500;
    private const float Tolerance = 0.001f;

    private static readonly string[] SceneNames = ["Arena", "Battle", "DungeonBattle1", "DungeonBattle2"];
    /// <summary>
    /// Speed changes fastest: seed 0 runs at speed 128 and rate 10, seed 4 at speed 2 and rate 30.
    /// Nine paces and four scenes share no factor, so 36 seeds in a row meet every combination.
    /// </summary>
    private static readonly (int Speed, int Rate)[] Paces =
        [.. from rate in new[] { 10, 30, 144 } from speed in new[] { 128, 2, 1 } select (speed, rate)];

    public string Name => "shown";

    public void Run(Report report)
    {
        var matches = report.Size(FullMatches, brief: 7);
        var used = new HashSet<Skill>(ReferenceEqualityComparer.Instance);
        for (var seed = 0; seed < matches; seed++)
        {
            var (speed, rate) = Paces[seed % Paces.Length];
            try
            {
                // A match that throws adds no skills to the set.
                used.UnionWith(Show(seed, speed, rate).OfType<ISkillAction>().Select(action => action.Skill));
            }
            catch (Exception error)
            {
                report.Fail($"shown battle of seed {seed}, at speed {speed} and {rate} frames a second: {error}");
            }
        }

        var skills = StagedMatch.AllUnits.SelectMany(unit => unit.Skills).ToList();
        report.Figure("shown_matches", matches);
        report.Figure("shown_skills_used", $"{skills.Count(used.Contains)} of {skills.Count}");
        // Only a full run is held to using every skill; a brief one has too few matches.
        foreach (var missed in skills.Where(skill => matches == FullMatches && !used.Contains(skill)))
        {
            report.Fail($"no shown battle used the skill {missed.Code}");
        }
    }

    private static IEnumerable<ITurnAction> Show(int seed, int speed, int rate)
    {
        using var game = new HeadlessGame { FrameSeconds = 0.1 };
        Wiring.Install(game.Game);
        var (match, transcript) = (new RandomMatch(seed).FreeForAll(), new BattleTranscript());
        var battle = new ShownBattle(game, SceneNames[seed % SceneNames.Length], match);
        // The transcript ignores everything before the first selected action, so joining after the
        // launch loses nothing it needs.
        battle.Presenter.Handling += transcript.Record;
        battle.Until<BattleEvent.BattleLoop>();
        // Coarse steps bring the battle to its turn loop; the pace under test applies from here.
        game.FrameSeconds = 1.0 / rate;
        battle.SetSpeed(speed);
        battle.Leave();

        transcript.MustMatch(match.Emulated());
        foreach (var body in battle.Presenter.UnitBodies.Where(body => !body.IsDestroyed))
        {
            MustStandOnItsCell(body, battle.Presenter.deployTool);
        }

        // This is read after the game is disposed, which works because it needs only the recorded
        // events.
        return battle.Actions;
    }

    private static void MustStandOnItsCell(CombatUnitBody body, BattleDeployTool tool)
    {
        var (place, team) = (body.Transform, body.Unit.TeamId);
        // The team's sign is both the X scale and the side to face: for -1 the scale must be (-1,
        // 1, 1) and the forward X negative.
        if (Vector3.Distance(place.Position, tool.PositionFor(body)) > Tolerance
            || Vector3.Distance(place.LocalScale, new(team.ToSign(), 1, 1)) > Tolerance
            || place.Forward.X * team.ToSign() <= 0)
        {
            throw new BattleException($"{body.Unit} ended at {place.Position}, scaled {place.LocalScale} and facing {place.Forward}.");
        }
    }
}
