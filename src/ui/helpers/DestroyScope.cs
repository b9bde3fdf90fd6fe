namespace Tavren.UI;

/// <summary>Gathers objects that are to be destroyed together.</summary>
public static class DestroyScope
{
    public static Context Begin() => new(null);

    public static T Into<T>(this T item, Context context)
        where T : EngineObject
    {
        context.Add(item);
        return item;
    }

    /// <summary>Some objects, and the inner scopes that go with them.</summary>
    public sealed class Context(Context? parent) : IDisposable
    {
        private readonly List<Context> children = [];
        private readonly List<EngineObject> items = [];
        private bool disposed;

        public void Add(EngineObject item) => items.Add(item);

        public Context BeginInner()
        {
            children.Add(new(this));
            return children[^1];
        }

        /// <summary>Destroys all that it holds, and leaves its parent. It can be used again.</summary>
        public void Reset()
        {
            parent?.children.Remove(this);
            items.ForEach(item => item.Destroy());
            items.Clear();
            Array.ForEach([.. children], child => child.Reset());
        }

        public void Dispose()
        {
            if (!disposed)
            {
                disposed = true;
                Reset();
            }
        }
    }
}
