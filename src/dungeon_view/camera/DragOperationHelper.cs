namespace Tavren.Dungeons;

/// <summary>Turns drags into streams.</summary>
public static class DragOperationHelper
{
    /// <summary>Holds the operations back until one has gone further than the threshold, and then lets all through.</summary>
    public static Observable<DragOperation> Threshold(Observable<DragOperation> operations, float threshold) =>
        operations.SkipWhile(operation => operation.Manupilated() <= threshold);

    /// <summary>The operation at once, and then every frame until the frame in which it has ended.</summary>
    public static Observable<DragOperation> Begin(DragOperation operation) =>
        Observable.Return(Unit.Default).Concat(Observable.EveryUpdate()).TakeWhile(_ => !operation.IsEnd()).Select(_ => operation);
}
