using Tavren.Dungeons;
using Tavren.Engine;
using Tavren.Playtesting;

namespace Tavren.Dev.Soak;

/// <summary>The run that the player sees, while another that was left may still be loaded.</summary>
internal static class ShownRun
{
    extension(HeadlessGame game)
    {
        /// <summary>The run being played, even while a battle hides it; when two are loaded, the one shown.</summary>
        public DungeonPresenter? Run => Loaded() is [.. var all] && all.Count > 1
            ? all.Find(each => each.Object.IsActiveInHierarchy) ?? all[^1]
            : game.Dungeon;

        /// <summary>Whether more than one run is loaded at once.</summary>
        public bool HasTwoRuns => Loaded().Count > 1;
    }

    private static List<DungeonPresenter> Loaded() => [.. Scenes.Components<DungeonPresenter>(includeInactive: true)];
}
