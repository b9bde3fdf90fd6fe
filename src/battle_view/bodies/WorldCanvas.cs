namespace Tavren.Battles;

/// <summary>Canvases that float in the battle, readable from either side and hidden by nothing.</summary>
internal static class WorldCanvas
{
    /// <summary>Makes a unit of such a canvas as large as one of the screen's, under the battle camera.</summary>
    private const float MetresPerUnit = 1 / 180f;

    public static SceneObject Floating(int order, params ReadOnlySpan<EngineObject?> contents) =>
        new SceneObject(
                "Canvas",
                new Canvas { IsWorldSpace = true, WorldResolution = float.Max(Canvas.ScreenScale, 1) },
                new WorldCanvasRenderer { FacesCamera = true, IsAlwaysInFront = true, SortingOrder = order })
            .With(contents).Scaled(MetresPerUnit);
}
