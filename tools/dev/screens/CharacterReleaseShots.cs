/*
 * Draws the release screen of a character and two moments of the result that follows, the
 * gathering after 0.6 seconds and the outcome after 5, by showing the presenters directly over
 * home.
 */
using Tavren.Dev.Shots;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.Characters;

namespace Tavren.Dev.Screens;

internal sealed class CharacterReleaseShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("CharacterRelease", game => game.GoHome().Show(new UICharacterReleasePresenter(110005))),
        new("CharacterReleaseGathering", game => Join(game, 110005, seconds: 0.6)),
        new("CharacterReleaseResult", game => Join(game, 110004, seconds: 5)),
    ];

    private static void Join(HeadlessGame game, int code, double seconds)
    {
        game.GoHome().Show(new UICharacterReleaseResultPresenter(code));
        game.StepSeconds(seconds);
    }
}
