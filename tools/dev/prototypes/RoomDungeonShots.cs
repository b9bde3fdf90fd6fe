using Tavren.Dev.Shots;
using Tavren.Prototypes;

namespace Tavren.Dev.Prototypes;

internal sealed class RoomDungeonShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(RoomDungeonScenes.SceneName, game =>
        {
            game.Open(RoomDungeonScenes.SceneName);
            game.StepSeconds(0.5);
        }),
    ];
}
