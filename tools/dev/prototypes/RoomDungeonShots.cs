using Tavren.Dev.Shots;
using Tavren.Engine;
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
        new($"{RoomDungeonScenes.SceneName}Walk", game =>
        {
            var root = game.Open(RoomDungeonScenes.SceneName).Roots.Single();
            game.Step();
            var player = root.Require<DungeonScene>().Player;
            player.OnFloorClick(root.GetInDescendants<GoalSymbol>()!.Transform.Position);
            game.StepUntil(() => player.RemainingDistance < 3, 120, "the walk toward the goal");
        }),
        new($"{RoomDungeonScenes.SceneName}Result", game =>
        {
            var root = game.Open(RoomDungeonScenes.SceneName).Roots.Single();
            game.Step();
            root.Require<DungeonScene>().OnRtbButtonClick();
            game.StepSeconds(0.5);
        }),
    ];
}
