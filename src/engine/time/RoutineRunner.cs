using System.Collections;

namespace Tavren.Engine;

/// <summary>Resumes the unfinished routines, oldest first.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        routine.Run();

        // Added after the routines it has itself started, so that it sees them finish in the same frame.
        routines.Add(routine);
        return routine;
    }

    public void Resume()
    {
        for (var index = 0; index < routines.Count; index++)
        {
            routines[index].Resume();
        }

        routines.RemoveAll(static routine => routine.IsFinished);
    }
}
