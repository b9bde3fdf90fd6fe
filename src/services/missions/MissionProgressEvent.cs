namespace Tavren.Missions;

/// <summary>Something the player did that the mission bus carries.</summary>
public interface IMissionProgressEvent;

/// <summary>An event that can advance missions.</summary>
public interface IMissionProgressApplyable
{
    /// <summary>The new progress of a mission that counts this content, or null when the event does not advance it.</summary>
    MissionProgress? ApplyTo(MissionContent content, MissionProgress progress);
}

/// <summary>An event that advances the missions of one content by some amount.</summary>
public abstract class MissionProgressEvent : IMissionProgressEvent, IMissionProgressApplyable
{
    protected abstract MissionContent? Content { get; }

    protected virtual int Amount => 1;

    public MissionProgress? ApplyTo(MissionContent content, MissionProgress progress) =>
        content == Content ? progress.Increment(Amount) : null;
}
