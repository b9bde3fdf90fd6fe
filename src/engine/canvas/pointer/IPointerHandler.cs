namespace Tavren.Engine;

/// <summary>A component that hears the pointer on its object, and on descendants that have no handler for the same action.</summary>
public interface IPointerHandler
{
    PointerAction Handles { get; }

    void OnPointer(PointerEvent pointer);
}
