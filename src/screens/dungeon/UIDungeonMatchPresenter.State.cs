/*
 * Models a run as immutable steps, from Standby through Preparing and InQuest to Returned. Each
 * step has a method that makes the next from its own data plus what was just learned, so a start
 * result is at hand wherever a run is open. These methods change nothing on screen: the presenter
 * has to store the new record in its state property, and after a failed start it puts the old
 * Standby back.
 */
using Tavren.Dungeons;

namespace Tavren.Screens.Dungeon;

public sealed partial class UIDungeonMatchPresenter
{
    /// <summary>How far the screen has come with its one run.</summary>
    public abstract record State(DungeonMap.IOptions MapOptions)
    {
        public bool IsStandby => this is Standby;

        public bool IsPreparing => this is Preparing;

        public bool IsInQuest => this is InQuest;

        public sealed record Standby(DungeonMap.IOptions MapOptions) : State(MapOptions)
        {
            public Preparing Ready(int level, DungeonSceneType scene) => new(MapOptions, level, scene);
        }

        public sealed record Preparing(DungeonMap.IOptions MapOptions, int Level, DungeonSceneType Scene) : State(MapOptions)
        {
            public InQuest Prepared(PostDungeonStartResult startInfo) => new(MapOptions, Level, Scene, startInfo);
        }

        public sealed record InQuest(DungeonMap.IOptions MapOptions, int Level, DungeonSceneType Scene, PostDungeonStartResult StartInfo)
            : State(MapOptions)
        {
            /// <summary>
            /// Level and scene are dropped here, so whoever needs the level afterwards must take it
            /// from the InQuest record.
            /// </summary>
            public Returned Return(DungeonRun.ResultType resultType, PostDungeonEndResult endInfo) =>
                new(MapOptions, resultType, StartInfo, endInfo);
        }

        public sealed record Returned(
            DungeonMap.IOptions MapOptions,
            DungeonRun.ResultType ResultType,
            PostDungeonStartResult StartInfo,
            PostDungeonEndResult EndInfo)
            : State(MapOptions);
    }
}
