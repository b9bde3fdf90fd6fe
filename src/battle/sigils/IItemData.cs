namespace Tavren;

/// <summary>Anything that a player owns.</summary>
public interface IItemData
{
    int Id { get; }

    string Name { get; }
}
