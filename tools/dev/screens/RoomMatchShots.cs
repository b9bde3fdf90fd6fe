using Tavren.Dev.Shots;
using Tavren.Engine;
using Tavren.Screens.Arena;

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
        new("RoomMatchBattle", game =>
        {
            game.Open(BattleViewerSetup.SCENE);
            game.StepSeconds(0.5);
            game.Tap("startButton");
            game.StepSeconds(8);
        }),
    ];
}
