/*
 * Holds work items with the frame each was registered in; once Advance has raised the count,
 * RunWork steps the older ones and drops those that finish or throw.
 */
using R3;

namespace Tavren.Engine;

/// <summary>Counts frames, and runs per-frame work from the frame after it was registered.</summary>
internal sealed class FrameCounter : FrameProvider
{
    private readonly List<(IFrameRunnerWorkItem? Item, long Since)> work = [];
    private long count;

    public override long GetFrameCount() => count;

    public override void Register(IFrameRunnerWorkItem callback) => work.Add((callback, count));

    public void Advance() => count++;

    public void RunWork()
    {
        // Entries are in order of registration, so the first from this frame ends the loop.
        for (var index = 0; index < work.Count && work[index].Since < count; index++)
        {
            var goesOn = false;
            try
            {
                goesOn = work[index].Item!.MoveNext(count);
            }
            catch (Exception failure)
            {
                Log.Failure(failure);
            }

            if (!goesOn)
            {
                // Blanked, not removed, to keep the indexes steady during the loop.
                work[index] = default;
            }
        }

        work.RemoveAll(static entry => entry.Item is null);
    }
}
