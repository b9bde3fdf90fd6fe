/*
 * Opens the dummy dungeon and taps through a battle, a rest and a treasure, ending on a second
 * battle start so that the picture catches a battle begun but not ended.
 */
using Tavren.Dev.Shots;
using Tavren.Engine;
using Tavren.Prototypes;

namespace Tavren.Dev.Prototypes;

internal sealed class DummyDungeonShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(DummyDungeonScene.SceneName, game =>
        {
            game.Open(DummyDungeonScene.SceneName);
            game.Step();
            foreach (var button in (string[])["battleStartButton", "battleEndButton", "restButton", "treasureButton", "battleStartButton"])
            {
                game.Tap(button);
            }

            game.StepSeconds(0.5);
        }),
    ];
}
