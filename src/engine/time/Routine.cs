using System.Collections;

namespace Tavren.Engine;

/// <summary>
/// An iterator that the frame loop resumes. It yields null to wait a frame, or another iterator, routine or task to wait for that.
/// It pauses while its object is inactive, and ends with its component.
/// </summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly Stack<IEnumerator> stack = [];
    private object? awaited;
    private long lastFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        this.owner = owner;
        stack.Push(steps);
    }

    public bool IsFinished => stack.Count == 0;

    /// <summary>What ended it, if it threw. The failure has been logged.</summary>
    public Exception? Failure { get; private set; }

    private bool IsWaiting => awaited is Task { IsCompleted: false } or Routine { IsFinished: false };

    public void Stop()
    {
        while (stack.TryPop(out var steps))
        {
            (steps as IDisposable)?.Dispose();
        }
    }

    internal void Resume()
    {
        if (owner.IsDestroyed)
        {
            Stop();
        }
        else if (owner.Object.IsActiveInHierarchy && lastFrame < Time.FrameCount)
        {
            Run();
        }
    }

    internal void Run()
    {
        lastFrame = Time.FrameCount;
        try
        {
            while (!IsWaiting && stack.TryPeek(out var steps) && Step(steps))
            {
            }
        }
        catch (Exception failure)
        {
            Failure = failure;
            Stop();
            Log.Failure(failure);
        }
    }

    /// <summary>Takes one step, and says whether the next may follow within this frame.</summary>
    private bool Step(IEnumerator steps)
    {
        (awaited as Task)?.GetAwaiter().GetResult();
        awaited = null;
        if (!steps.MoveNext())
        {
            return stack.TryPop(out _);
        }

        if (steps.Current is IEnumerator inner && !IsFinished)
        {
            stack.Push(inner);
            return true;
        }

        awaited = steps.Current;
        return awaited is Task or Routine;
    }
}
