namespace Tavren.Dungeons;

/// <summary>A drag of the pointer, read from the pointer itself each time it is asked, from where it was pressed.</summary>
public abstract class DragOperation(Vector3 origin)
{
    public Vector3 Origin => origin;

    public abstract bool IsEnd();

    /// <summary>Where the pointer is now, in pixels from the window's lower left corner.</summary>
    public abstract Vector3 Current();

    public Vector3 Diff() => Current() - Origin;

    public float Manupilated() => Vector3.Distance(Origin, Current());

    /// <summary>The first press from now on, as one operation. Mouse and touch are one pointer, so this is also a single touch.</summary>
    public static Observable<DragOperation> WaitLeftMouseButton() => Observable.EveryUpdate()
        .Select(_ => Input.IsPointerDown)
        .Prepend(() => Input.IsPointerDown)
        .Pairwise()
        .Where(down => down is (false, true))
        .Take(1)
        .Select(_ => (DragOperation)new LeftMouseButton(Pointer()));

    private static Vector3 Pointer() => new(Input.PointerPosition, 0);

    /// <summary>Ends when the button goes up.</summary>
    public sealed class LeftMouseButton(Vector3 origin) : DragOperation(origin)
    {
        public override bool IsEnd() => !Input.IsPointerDown;

        public override Vector3 Current() => Pointer();
    }
}
