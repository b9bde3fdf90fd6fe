using System.Collections;

namespace Tavren.Assets;

/// <summary>A list of words or numbers that may be written without brackets when it holds only one.</summary>
public sealed class OneOrMany<T>(T[] items) : IReadOnlyList<T>
{
    public int Count => items.Length;

    public T this[int index] => items[index];

    public IEnumerator<T> GetEnumerator() => items.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
