namespace Tavren.Missions;

/// <summary>Where the game announces what the player did.</summary>
public interface IMissionProgressEventBus
{
    Task Send<TEvent>(TEvent missionEvent)
        where TEvent : IMissionProgressEvent;

    /// <summary>Sends again what the server has not yet taken of earlier events.</summary>
    Task Resend();

    /// <summary>
    /// Keeps what an event will count once the request that does it has been taken, before that request is sent, so that a game
    /// stopped before the answer has been read can count it at its next login.
    /// </summary>
    Task Expect<TEvent>(TEvent missionEvent)
        where TEvent : IMissionProgressEvent;

    /// <summary>Sends what was expected, when its request was taken, and forgets it otherwise.</summary>
    Task Confirm(bool isTaken);
}

/// <summary>Acts on the events of the mission bus.</summary>
public interface IMissionProgressEventHandler
{
    Task Handle(IMissionProgressEvent missionEvent);

    /// <summary>Sends again what the server has not yet taken of earlier events; a handler that keeps nothing owed does nothing.</summary>
    Task Resend() => Task.CompletedTask;

    /// <summary>Keeps what an event will count once its request has been taken; a handler that keeps nothing owed does nothing.</summary>
    Task Expect(IMissionProgressEvent missionEvent) => Task.CompletedTask;

    /// <summary>Sends what was expected, when its request was taken, and forgets it otherwise.</summary>
    Task Confirm(bool isTaken) => Task.CompletedTask;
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

    public Task Resend() => ForEach(handler => handler.Resend());

    public Task Expect<TEvent>(TEvent missionEvent)
        where TEvent : IMissionProgressEvent => ForEach(handler => handler.Expect(missionEvent));

    public Task Confirm(bool isTaken) => ForEach(handler => handler.Confirm(isTaken));

    private async Task ForEach(Func<IMissionProgressEventHandler, Task> act)
    {
        foreach (var handler in handlers)
        {
            await act(handler);
        }
    }
}
