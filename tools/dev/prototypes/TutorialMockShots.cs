using Tavren.Dev.Shots;
using Tavren.Engine;
using Tavren.Prototypes;

namespace Tavren.Dev.Prototypes;

internal sealed class TutorialMockShots : IShotList
{
    private const string Name = TutorialMockScene.SceneName;

    // Slides worth a look: the select panel, the opening, a line of the guide, and a screen of each kind that a panel points at.
    private static readonly (int Tutorial, int Slide)[] slides =
    [
        (1, 1), (1, 2), (1, 3), (1, 5), (1, 6), (1, 8), (1, 9), (1, 10), (1, 11), (1, 12), (1, 13), (1, 14), (1, 16), (1, 17), (1, 18), (1, 19), (1, 20),
        (1, 21), (1, 23), (2, 1), (2, 2), (2, 3), (2, 4), (2, 8), (2, 9), (2, 10), (3, 1),
    ];

    public IEnumerable<Shot> Shots =>
    [
        new(Name, game =>
        {
            game.Open(Name);
            game.StepSeconds(1);
        }),
        .. slides.Select(slide => new Shot($"{Name}{slide.Tutorial}-{slide.Slide}", game =>
        {
            var root = game.Open(Name).Roots.Single();
            game.Step();
            var scenes = root.GetInDescendants<TutorialMockSceneManager>()!;
            scenes.DisplayTutorial(slide.Tutorial);
            scenes.displayingSceneNo = slide.Slide;
            scenes.DisplayScene();
            game.StepSeconds(4);
        })),
    ];
}
