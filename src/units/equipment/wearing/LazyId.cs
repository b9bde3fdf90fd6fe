namespace Tavren.Equipments;

/// <summary>A reference held by id and resolved on first use, from any thread. A look-up that finds nothing is tried again.</summary>
public sealed class LazyId<T, TId>(Func<TId, T> getter) where T : class?
{
    private readonly Lock gate = new();
    private volatile T? value;

    public bool IsResolved => value is not null;

    /// <summary>The value first found, whatever id is passed later.</summary>
    public T GetValue(TId id)
    {
        if (value is { } known)
        {
            return known;
        }

        lock (gate)
        {
            return value ??= getter(id);
        }
    }

    /// <summary>Stores the value and writes the owner's id field in one step.</summary>
    public void SetValue(ref TId id, T value, TId newId)
    {
        lock (gate)
        {
            this.value = value;
            id = newId;
        }
    }
}
