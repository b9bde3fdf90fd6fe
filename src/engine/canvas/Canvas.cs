namespace Tavren.Engine;

/// <summary>
/// The root of a tree of rectangles. A screen canvas covers the window with at least 1920 by 1080 units, y up. A world canvas has the
/// size of its own rectangle, is drawn by cameras, and takes no presses.
/// </summary>
public sealed class Canvas : CanvasComponent
{
    public static Vector2 ReferenceSize => new(1920, 1080);

    /// <summary>Pixels for each unit of a screen canvas.</summary>
    public static float ScreenScale => float.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);

    public bool IsWorldSpace { get; init; }

    /// <summary>Among screen canvases a higher order is in front; between equals, the one made later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>How finely a world canvas is rasterised, in texels for each of its units.</summary>
    public float WorldResolution { get; set; } = 1;

    /// <summary>The switch that lets presses reach this canvas.</summary>
    public CanvasRaycaster Raycaster => field ??= Object.GetOrAdd<CanvasRaycaster>();

    /// <summary>Draws a world canvas into the current target, hidden by what is nearer but writing no depth.</summary>
    public void DrawInWorld(Gpu gpu, in Matrix4x4 viewProjection) =>
        Game.Current.Service<CanvasRenderer>().Draw(
            gpu, this, Matrix4x4.CreateScale(1 / WorldResolution) * Transform.LocalToWorld * viewProjection);

    /// <summary>From the world to the pixels of the screen, or to the texels of a world canvas.</summary>
    internal Matrix4x4 WorldToPixels()
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var worldToCanvas))
        {
            return default;
        }

        return IsWorldSpace
            ? worldToCanvas * Matrix4x4.CreateScale(WorldResolution)
            : worldToCanvas * Matrix4x4.CreateTranslation(new Vector3(-Rect.Box.Min, 0)) * Matrix4x4.CreateScale(ScreenScale);
    }

    protected override void OnCreated() => Game.Current.Service<CanvasSet>().Add(this);

    protected override void OnDestroyed() => Game.Current.Service<CanvasSet>().Remove(this);
}
