/*
 * Pictures the battle viewer's setup scene, a started match and an action chosen in it, each
 * reached by opening the setup scene anew.
 */
using Tavren.Dev.Shots;
using Tavren.Engine;
using Tavren.Screens.Arena;
using Tavren.UI;

namespace Tavren.Dev.Screens;

internal sealed class RoomMatchShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("RoomMatchSetup", game =>
        {
            game.Open(BattleViewerSetup.SCENE);
            game.StepSeconds(0.5);
        }),
        new("RoomMatchViewer", game => Viewer(game)),
        new("RoomMatchSkill", game =>
        {
            // Viewer runs while the argument is evaluated, so the match has started before the
            // tap. Index 4 is the fifth action and must exist.
            game.Tap(Viewer(game).actionSelectorActions.Children[4]);
            game.StepSeconds(1.2);
        }),
    ];

    private static BattleViewer Viewer(HeadlessGame game)
    {
        game.Open(BattleViewerSetup.SCENE);
        game.StepSeconds(0.5);
        game.Tap("startButton");
        game.StepSeconds(1);
        // The viewer's scene is found only once startButton has loaded it, hence the second
        // stepped above.
        return Scenes.Find(BattleViewer.SCENE)!.RootComponent<BattleViewer>();
    }
}
