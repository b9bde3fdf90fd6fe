/*
 * Publishes a value to Clicks for each click that Control passes on, which it does only while
 * interactable.
 */
using R3;

namespace Tavren.Engine;

/// <summary>A control that is clicked.</summary>
public sealed class Button : Control
{
    private readonly Subject<Unit> clicks = new();

    public Observable<Unit> Clicks => clicks;

    protected override void Respond(PointerEvent pointer)
    {
        if (pointer.Action == PointerAction.Click)
        {
            clicks.OnNext(Unit.Default);
        }
    }
}
