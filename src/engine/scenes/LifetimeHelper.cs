namespace Tavren.Engine;

/// <summary>Ties subscriptions and other resources to an object's life.</summary>
public static class LifetimeHelper
{
    /// <summary>Disposes this when the owner is destroyed, or at once if it already is.</summary>
    public static T AddTo<T>(this T disposable, EngineObject owner)
        where T : IDisposable
    {
        owner.Own(disposable);
        return disposable;
    }
}
