/*
 * Queues scene changes as closures and carries them out when RunRequests is called, completing the
 * task that Request handed back. A load registers the scene first and then builds it, while
 * Receiving steers new objects into it; an unload takes the scene off the list before destroying
 * its roots. Destruction of single objects waits in a second queue until DestroyDoomed.
 */
using R3;

namespace Tavren.Engine;

/// <summary>The loaded scenes, the requests to change them, and the objects waiting to be destroyed.</summary>
internal sealed class SceneSet
{
    private readonly Queue<Action> requests = [];
    private readonly Queue<EngineObject> doomed = [];
    private Scene? building;

    public SceneSet()
    {
        Active = new Scene("Untitled");
        All = [Persistent, Active];
    }

    public Scene Persistent { get; } = new("Persistent");

    public Scene Active { get; set; }

    public List<Scene> All { get; }

    /// <summary>Where a new object goes.</summary>
    public Scene Receiving => building ?? Active;

    public Subject<Scene> Loaded { get; } = new();

    public Subject<Scene> Unloaded { get; } = new();

    public Task<Scene> Request(Func<Scene> change)
    {
        var done = new TaskCompletionSource<Scene>();
        requests.Enqueue(() =>
        {
            try
            {
                // A failing change reaches its own awaiter through the task, so the requests
                // queued behind it still run.
                done.SetResult(change());
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        });
        return done.Task;
    }

    public void RunRequests()
    {
        // What an awaiter asks for next waits for the next frame, so that the scene it was given starts first.
        for (var count = requests.Count; count > 0; count--)
        {
            requests.Dequeue()();
        }
    }

    public Scene Load(string name, SceneLoadMode mode)
    {
        // Looked up before anything is unloaded, so that a lookup that throws leaves the current
        // scenes standing.
        var build = Game.Current.Catalogue.SceneNamed(name);
        if (mode == SceneLoadMode.Single)
        {
            UnloadAll();
        }

        var scene = new Scene(name);
        All.Add(scene);
        if (Active == Persistent || mode == SceneLoadMode.Single)
        {
            Active = scene;
        }

        Game.Current.Components.Construct(() => Build(scene, build));
        Loaded.OnNext(scene);
        return scene;
    }

    public Scene Unload(Scene scene)
    {
        if (scene.IsLoaded)
        {
            scene.IsLoaded = false;
            All.Remove(scene);
            // The removal above must come first, or All[^1] could be the scene being unloaded.
            Active = Active == scene ? All[^1] : Active;
            DestroyRoots(scene);
            Unloaded.OnNext(scene);
        }

        return scene;
    }

    public void Doom(EngineObject victim) => doomed.Enqueue(victim);

    public void DestroyDoomed()
    {
        // Objects doomed while a victim is being destroyed go in this same call.
        while (doomed.TryDequeue(out var victim))
        {
            victim.DestroyNow();
        }
    }

    public void DestroyAll()
    {
        UnloadAll();
        DestroyRoots(Persistent);
    }

    private Scene Build(Scene scene, Action build)
    {
        building = scene;
        try
        {
            build();
            return scene;
        }
        catch
        {
            // A half-built scene is taken down again, but scenes that a Single load has already
            // unloaded do not come back.
            Unload(scene);
            throw;
        }
        finally
        {
            building = null;
        }
    }

    private void UnloadAll()
    {
        while (All.Count > 1)
        {
            // Going from the end leaves Persistent, at index 0, as the one that remains.
            Unload(All[^1]);
        }
    }

    private static void DestroyRoots(Scene scene)
    {
        // Ends only because DestroyNow is expected to take the root out of Roots.
        while (scene.Roots is [var root, ..])
        {
            root.DestroyNow();
        }
    }
}
