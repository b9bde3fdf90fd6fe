namespace Tavren.Missions;

/// <summary>Where the game announces what the player did.</summary>
public interface IMissionProgressEventBus
{
    Task Send<TEvent>(TEvent missionEvent)
        where TEvent : IMissionProgressEvent;

    /// <summary>Sends again what the server has not yet taken of earlier events.</summary>
    Task Resend();
}

/// <summary>Acts on the events of the mission bus.</summary>
public interface IMissionProgressEventHandler
{
    Task Handle(IMissionProgressEvent missionEvent);

    /// <summary>Sends again what the server has not yet taken of earlier events; a handler that keeps nothing owed does nothing.</summary>
    Task Resend() => Task.CompletedTask;
}

/// <summary>Hands each event to its handlers in turn; the first that fails ends the send.</summary>
public sealed class MissionProgressEventBus(IEnumerable<IMissionProgressEventHandler> handlers) : IMissionProgressEventBus
{
    private readonly IReadOnlyList<IMissionProgressEventHandler> handlers =
        [.. handlers ?? throw new ArgumentNullException(nameof(handlers))];

    public async Task Send<TEvent>(TEvent missionEvent)
        where TEvent : IMissionProgressEvent
    {
        foreach (var handler in handlers)
        {
            await handler.Handle(missionEvent);
        }
    }

    public async Task Resend()
    {
        foreach (var handler in handlers)
        {
            await handler.Resend();
        }
    }
}
