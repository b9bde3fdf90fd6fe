using System.Collections;

namespace Tavren.Engine;

/// <summary>A behaviour or a piece of data on a scene object.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? owner;
    private bool isCreated;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no object yet.");

    public Transform Transform => Object.Transform;

    internal bool IsAttached => owner is not null;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Whether it is created, enabled and on an object that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    public bool IsStarted { get; private set; }

    /// <summary>Runs a routine to its first yield now, and on from there in later frames while this object is active.</summary>
    public Routine StartRoutine(IEnumerator steps) => Game.Current.Service<RoutineRunner>().Start(this, steps);

    /// <summary>Runs once the whole template or scene is built, even under an inactive parent; at once for a component added late.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Runs on every activation.</summary>
    protected virtual void OnEnabled()
    {
    }

    /// <summary>Runs once, when first active, parents first and before any update: the creator has had time to set fields.</summary>
    protected virtual void OnStarted()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    internal void AttachTo(SceneObject sceneObject) =>
        owner = owner is null ? sceneObject : throw new InvalidOperationException($"This {GetType().Name} is already on {owner.Name}.");

    internal void Create()
    {
        if (!IsDestroyed)
        {
            Log.Guard(static self => self.OnCreated(), this);
            isCreated = true;
            RefreshActivity();
        }
    }

    internal void Start()
    {
        IsStarted = true;
        Log.Guard(static self => self.OnStarted(), this);
    }

    internal void RefreshActivity()
    {
        var shouldRun = isCreated && Enabled && !IsDestroyed && Object.IsActiveInHierarchy;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (!shouldRun)
        {
            Log.Guard(static self => self.OnDisabled(), this);
            return;
        }

        if (!IsStarted)
        {
            Game.Current.Components.QueueStart(this);
        }

        Log.Guard(static self => self.OnEnabled(), this);
    }

    internal override void DestroyNow()
    {
        End();
        owner?.Detach(this);
    }

    internal void End()
    {
        if (IsDestroyed)
        {
            return;
        }

        var wasCreated = isCreated;
        isCreated = false;
        RefreshActivity();
        if (wasCreated)
        {
            Log.Guard(static self => self.OnDestroyed(), this);
        }

        EndLife();
    }
}
