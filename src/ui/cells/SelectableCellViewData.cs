namespace Tavren.UI;

/// <summary>One entry of a list, and whether it is selected. Whichever cells show it follow the selection.</summary>
public class SelectableCellViewData<T>(T data)
{
    internal event Action<bool>? selectedChanged;

    public T Data => data;

    public bool Selected
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                selectedChanged?.Invoke(value);
            }
        }
    }
}
