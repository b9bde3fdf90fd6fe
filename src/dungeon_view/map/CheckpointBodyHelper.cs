using static Tavren.Dungeons.CheckpointBody.State;

namespace Tavren.Dungeons;

/// <summary>Reads a checkpoint's animator states, one at a time or by what the player can do in them.</summary>
public static class CheckpointBodyHelper
{
    /// <summary>Whether the animator's state is this one, by its name.</summary>
    public static bool Is(string stateInfo, CheckpointBody.State state) => stateInfo == $"{state}";

    /// <summary>A next step that is offered, picked or passed over.</summary>
    public static bool IsOptionable(this CheckpointBody.State state) => state is Standby or Unselected or Selected or Options;

    public static bool IsSelectable(this CheckpointBody.State state) => state is Options or Unselected;

    public static bool IsUnselectable(this CheckpointBody.State state) => state is Options or Selected;

    public static bool IsDecidable(this CheckpointBody.State state) => state is Unselected or Selected;

    public static bool IsDecided(this CheckpointBody.State state) => state is Deciding or Arrival;
}
