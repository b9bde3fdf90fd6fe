using System.Collections.Concurrent;

namespace Tavren.Engine;

/// <summary>Brings continuations back to the frame loop. One whose task completes on the main thread does not pass through here.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = [];

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException("Post to the main thread instead.");

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var work); count--)
        {
            Log.Guard(static work => work.Callback(work.State), work);
        }
    }
}
