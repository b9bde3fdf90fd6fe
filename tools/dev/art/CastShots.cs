/*
 * Offers two shots of the same nine sitters, each set up by a method that fills the scene of the
 * game it is given. GroupPortrait places them on the home stage and starts their motions one after
 * another, so that each reaches its own moment at the end. Silhouettes takes only the figure names
 * and stands them in a black grid before white. Both leave the game stepped to the moment to be
 * shown and take no picture themselves.
 */
using System.Numerics;
using Tavren.Dev.Shots;
using Tavren.Engine;
using Tavren.Engine.Figures;

namespace Tavren.Dev.Art;

/// <summary>The company's group portrait, and the same people in black, where no two may look alike.</summary>
internal sealed class CastShots : IShotList
{
    private const float SilhouetteSpacing = 1.75f;
    private const int SilhouettesInARow = 5;

    private static readonly Sitter[] Company =
    [
        new("guide", new(-2.75f, 0, -0.7f), Yaw: 168, "Greeting", Seconds: 0.75f),
        new("110008", new(-2.5f, 0, 1.1f), Yaw: 170, "HomeAction", Seconds: 1.9f),
        new("110003", new(-1.32f, 0, -0.9f), Yaw: 166, "Idle", Seconds: 0.4f),
        new("110004", new(-0.75f, 0, 1.5f), Yaw: 178, "Skill0", Seconds: 1.05f),
        new("110001", new(0.05f, 0, -1.1f), Yaw: 176, "Idle", Seconds: 0.4f),
        new("110006", new(1.12f, 0, 0.9f), Yaw: 184, "HomeIdle", Seconds: 0.4f),
        new("110005", new(1.72f, 0, -0.9f), Yaw: 196, "HomeAction", Seconds: 2.3f),
        new("110007", new(3.1f, 0.35f, 1.3f), Yaw: 190, "Skill0", Seconds: 1.8f),
        new("110002", new(2.8f, 0, -0.7f), Yaw: 194, "HomeAction", Seconds: 3),
    ];

    public IEnumerable<Shot> Shots => [new("Cast", GroupPortrait), new("CastSilhouettes", Silhouettes)];

    private static void GroupPortrait(HeadlessGame game)
    {
        Figure.Create("stages/home");
        var camera = new SceneObject("Camera").Add(new Camera { Effects = new() { Bloom = new(), Vignette = new() } });
        new StageView(new(0, 1.45f, 0), Pitch: 8, Fov: 27, Distance: 9.8f).ApplyTo(camera);

        // Those who need longest to reach their pose start first, so that all are in it together.
        var latestFirst = Company.OrderByDescending(sitter => sitter.Seconds).ToList();
        foreach (var (index, sitter) in latestFirst.Index())
        {
            var figure = Lineup.Actor(sitter.Figure, Detail.Close);
            figure.Object.At(sitter.Place).Turned(yaw: sitter.Yaw).Require<Animator>().Play(sitter.Motion);
            // Steps only the lead over the next sitter: 110002 needs 3 s and 110005 needs 2.3 s,
            // so 0.7 s pass between their starts. Equal times step by nothing, and the last
            // sitter, having no successor, steps its whole 0.4 s, which brings the sum to 3 s.
            game.StepSeconds(sitter.Seconds - (latestFirst.ElementAtOrDefault(index + 1)?.Seconds ?? 0));
        }
    }

    private static void Silhouettes(HeadlessGame game)
    {
        var camera = new SceneObject("Camera").Add(new Camera { Background = Color.White });
        new StageView(new(0, 0, 0), Pitch: 0, Size: 2.6f).ApplyTo(camera);
        foreach (var (index, sitter) in Company.Index())
        {
            // Index 7 gives row 1 and column 2, which stands at x 0 and y -2.3. The 2 subtracted
            // below is the middle of five columns, so it has to follow SilhouettesInARow.
            var (row, column) = int.DivRem(index, SilhouettesInARow);
            var figure = Lineup.Actor(sitter.Figure);
            figure.Object.At(new Vector3((column - 2) * SilhouetteSpacing, 0.2f - row * 2.5f, 0)).Turned(yaw: Lineup.BattleYaw);
            figure.Material.Color = Color.Black;
        }

        game.Step();
    }

    private sealed record Sitter(string Figure, Vector3 Place, float Yaw, string Motion, float Seconds);
}
