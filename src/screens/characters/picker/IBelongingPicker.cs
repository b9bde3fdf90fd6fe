namespace Tavren.Screens.Characters;

/// <summary>What a picker of one slot's belongings asks of its view model: the list, the pick, and the two requests.</summary>
public interface IBelongingPicker<T>
    where T : class
{
    ReadOnlyReactiveProperty<IReadOnlyList<T>> ListProperty { get; }

    ReadOnlyReactiveProperty<T?> DetailProperty { get; }

    /// <summary>Stored, like the sort.</summary>
    AscType _asc { get; set; }

    bool IsFiltered { get; }

    /// <summary>None for a stored key that names no key.</summary>
    string? SortCaption { get; }

    void ReLoadList();

    void SelectItem(int id);

    Task EquipItem();

    Task ReleaseItem();
}
