/*
 * Lists pictures of the tutorial as a new player sees it: its opening pages, guide lines,
 * selection panels and highlighted spots. The opening pages are turned by button, while the rest
 * go through At, which follows the tutorial until a condition on the screen holds.
 */
using Tavren.Dev.Shots;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.TitleHome;
using Tavren.Services;

namespace Tavren.Dev.Screens;

internal sealed class TutorialShots : IShotList
{
    private static readonly string[] panels = ["Character1", "Character2", "Character3", "CharacterConfirm"];

    /// <summary>
    /// The step names also become part of the picture names, such as TutorialGuideGreeting.
    /// </summary>
    private static readonly GuideStep[] lines =
        [GuideStep.Greeting, GuideStep.Naming, GuideStep.OfferFirst, GuideStep.Formation, GuideStep.ClearFloor, GuideStep.ToArena, GuideStep.RankMatches];

    public IEnumerable<Shot> Shots =>
    [
        .. Enumerable.Range(0, 4).Select(turns => new Shot($"TutorialOpening{turns + 1}", game =>
        {
            // Turns run from 0 to 3: TutorialOpening1 presses nothing, and TutorialOpening4
            // presses the button three times.
            game.GoHome(Account.New).Use([.. Enumerable.Repeat("nextPageButton", turns)]);
            game.StepSeconds(1.5);
        })),
        .. lines.Select(step => At($"Guide{step}", game => game.Has("guideButton") && game.Screen<UITutorialPresenter>().guide == step)),
        .. panels.Select(panel => At(panel, game => game.Has(panel))),
        .. Enum.GetNames<EventMessage>().Where(name => name.Contains("Spot") && !name.EndsWith("Showed", StringComparison.Ordinal))
            .Select(spot => At(spot, game => game.Has(spot))),
    ];

    /// <summary>
    /// The condition is tested on the running game, so one that never holds leaves the picture
    /// without its moment.
    /// </summary>
    private static Shot At(string name, Func<HeadlessGame, bool> isThere) => new($"Tutorial{name}", game =>
    {
        GameController.Instance.Config.IsBattleSkip = true;
        game.GoHome(Account.New).FollowTutorial(until: () => isThere(game));
    });
}
