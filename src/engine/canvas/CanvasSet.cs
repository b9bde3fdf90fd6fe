namespace Tavren.Engine;

/// <summary>Every canvas of the game. It lays them out each frame, and draws those of the screen.</summary>
public sealed class CanvasSet
{
    /// <summary>The place of the screen canvases among the draw passes; cameras draw before it.</summary>
    public const int DrawOrder = 1000;

    private readonly List<Canvas> canvases = [];

    public CanvasSet()
    {
        var game = Game.Current;
        game.Every(FramePhase.Layout, LayOut);
        game.AddDrawPass(DrawOrder, Draw);
        game.Service<PointerRouter>().Canvases = canvases;
    }

    /// <summary>From back to front, running or not.</summary>
    public IReadOnlyList<Canvas> All => canvases;

    internal void Add(Canvas canvas)
    {
        _ = canvas.Raycaster;
        canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    private void LayOut()
    {
        // An insertion sort: it keeps equals in order and allocates nothing.
        for (var next = 1; next < canvases.Count; next++)
        {
            for (var index = next; index > 0 && canvases[index - 1].SortingOrder > canvases[index].SortingOrder; index--)
            {
                (canvases[index - 1], canvases[index]) = (canvases[index], canvases[index - 1]);
            }
        }

        foreach (var canvas in canvases)
        {
            if (canvas.IsRunning)
            {
                canvas.Rect.LayOutNow();
            }
        }
    }

    private void Draw(Gpu gpu)
    {
        var pixelsToClip = Matrix4x4.CreateOrthographicOffCenter(0, Screen.Width, 0, Screen.Height, -1, 1);
        for (var index = 0; index < canvases.Count; index++)
        {
            if (canvases[index] is { IsRunning: true, IsWorldSpace: false } canvas)
            {
                gpu.DrawInto(null);
                Game.Current.Service<CanvasRenderer>().Draw(gpu, canvas, pixelsToClip);
            }
        }
    }
}
