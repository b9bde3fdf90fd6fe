/*
 * Components added during a build wait in a list until the outermost Construct has its tree, then
 * are created, and those that become active queue for their start. RunStarts empties that queue
 * and files each component under the update hooks its type overrides, so the two update loops
 * visit no others.
 */
using System.Reflection;

namespace Tavren.Engine;

/// <summary>Calls the components' created, started and update hooks, each at its time.</summary>
internal sealed class ComponentRunner
{
    private static readonly Dictionary<(Type, string), bool> overrides = [];

    private readonly List<Component> starting = [];
    private readonly List<Component> updating = [];
    private readonly List<Component> lateUpdating = [];
    private List<Component>? underConstruction;

    /// <summary>Builds a tree, and only then runs the created hooks of all that was added to it.</summary>
    public T Construct<T>(Func<T> build)
    {
        // A nested build joins the outer one, whose end creates its components too.
        if (underConstruction is not null)
        {
            return build();
        }

        var added = underConstruction = [];
        T built;
        try
        {
            built = build();
        }
        finally
        {
            // Cleared before the created hooks run, so components they add are created at once,
            // and cleared after a failed build too.
            underConstruction = null;
        }

        added.ForEach(component => component.Create());
        return built;
    }

    public void Added(Component component)
    {
        if (underConstruction is null)
        {
            component.Create();
        }
        else
        {
            underConstruction.Add(component);
        }
    }

    public void QueueStart(Component component) => starting.Add(component);

    public void RunStarts()
    {
        while (starting.Count > 0)
        {
            // Parents come before children, and equal depths keep their queue order. Starts queued
            // by a hook go into the next batch.
            var batch = starting.OrderBy(component => component.Object.Depth).ToList();
            starting.Clear();
            // Checked as each turn comes, so one switched off by an earlier start is skipped, and
            // one queued twice starts once.
            foreach (var component in batch.Where(component => component is { IsRunning: true, IsStarted: false }))
            {
                component.Start();
                if (Overrides(component, nameof(Component.Update)))
                {
                    updating.Add(component);
                }

                if (Overrides(component, nameof(Component.LateUpdate)))
                {
                    lateUpdating.Add(component);
                }
            }
        }
    }

    public void RunUpdates() => Run(updating, static component => component.Update());

    public void RunLateUpdates() => Run(lateUpdating, static component => component.LateUpdate());

    private static void Run(List<Component> components, Action<Component> hook)
    {
        // Disabled components stay listed and are only passed over; destroyed ones leave here,
        // before the loop.
        components.RemoveAll(static component => component.IsDestroyed);
        foreach (var component in components)
        {
            if (component.IsRunning)
            {
                Log.Guard(hook, component);
            }
        }
    }

    private static bool Overrides(Component component, string hook)
    {
        var type = component.GetType();
        if (!overrides.TryGetValue((type, hook), out var isOverridden))
        {
            var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!;
            // Reflection finds the most derived version, so Component as declaring type means no
            // override.
            overrides[(type, hook)] = isOverridden = method.DeclaringType != typeof(Component);
        }

        return isOverridden;
    }
}
