using R3;

namespace Tavren.Engine;

/// <summary>What scene objects and components share: a life that ends at the end of a frame, and things that end with it.</summary>
public abstract class EngineObject
{
    private CancellationTokenSource? lifetime;
    private List<IDisposable>? owned;

    private protected EngineObject()
    {
    }

    /// <summary>A destroyed object's fields stay readable.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled on destruction, also for an object that was never active.</summary>
    public CancellationToken DestroyToken => IsDestroyed ? new CancellationToken(canceled: true) : (lifetime ??= new()).Token;

    /// <summary>One value, on destruction.</summary>
    public Observable<Unit> Destruction => Observable.Create<Unit, EngineObject>(this, static (observer, self) =>
        self.DestroyToken.Register(() =>
        {
            observer.OnNext(Unit.Default);
            observer.OnCompleted();
        }));

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            Game.Current.Scenes.Doom(this);
        }
    }

    /// <summary>Destroys this after some seconds of scaled time.</summary>
    public void Destroy(float afterSeconds) => Observable.Timer(TimeSpan.FromSeconds(afterSeconds)).Subscribe(_ => Destroy()).AddTo(this);

    internal void Own(IDisposable disposable)
    {
        if (IsDestroyed)
        {
            disposable.Dispose();
        }
        else
        {
            (owned ??= []).Add(disposable);
        }
    }

    internal abstract void DestroyNow();

    private protected void EndLife()
    {
        IsDestroyed = true;
        if (lifetime is not null)
        {
            Log.Guard(lifetime.Cancel);
        }

        owned?.ForEach(disposable => Log.Guard(disposable.Dispose));
        owned = null;
    }
}
