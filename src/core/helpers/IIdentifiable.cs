namespace Tavren;

/// <summary>Something that is found by its id.</summary>
public interface IIdentifiable<out TId>
{
    TId Id { get; }
}

/// <summary>Search among <see cref="IIdentifiable{TId}"/> items.</summary>
public static class IdentifiableHelper
{
    public static T? FindById<T, TId>(this IEnumerable<T> items, TId id) where T : IIdentifiable<TId> =>
        items.FirstOrDefault(item => EqualityComparer<TId>.Default.Equals(item.Id, id));
}
