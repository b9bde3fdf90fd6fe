using Tavren.Assets;
using Tavren.Dev.Measuring;
using Tavren.Engine;
using Tavren.Engine.Figures;

namespace Tavren.Dev.Art;

/// <summary>Lays every body down as a knockout does, and finds what sinks into the floor under it.</summary>
internal sealed class FloorCheck : IContentCheck
{
    private const string Lying = "Knockout";

    // Enemies fade out when they fall; the characters and the guide go on lying where all can see them.
    private const string CharacterCode = "11";
    private const float DeepestShown = 0.1f;

    public string Name => "floor";

    public void Run(Report report)
    {
        using var game = new HeadlessGame();
        var deepest = 0f;
        foreach (var key in AssetStore.Shipped.Keys<FigureDefinition>())
        {
            var figure = Lineup.Actor(key);
            if (!figure.Model.MotionNames.Contains(Lying))
            {
                figure.Object.Destroy();
                continue;
            }

            figure.Object.Turned(yaw: Lineup.BattleYaw).Require<Animator>().Play(Lying);
            var (height, bone) = (float.MaxValue, "");
            for (var frame = 0; frame < 240; frame++)
            {
                game.Step();
                (height, bone) = figure.Lowest() is var now && now.Height < height ? now : (height, bone);
            }

            var isShown = key.StartsWith(CharacterCode, StringComparison.Ordinal) || key == "guide";
            if (isShown && height < -DeepestShown)
            {
                report.Fail($"{AssetKinds.Figure}/{key}.yaml: lying, what rides on {bone} sinks {-height:0.00} m into the floor");
            }

            deepest = isShown ? float.Min(deepest, height) : deepest;
            figure.Object.Destroy();
        }

        report.Figure("floor_deepest_lying_character_m", -deepest);
    }
}
