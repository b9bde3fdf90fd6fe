namespace Tavren.Engine;

/// <summary>Shows the world <see cref="Canvas"/> of its object to cameras. Text in the world is a label on such a canvas.</summary>
public sealed class WorldCanvasRenderer : Renderer
{
    /// <summary>Puts every point just behind the near plane.</summary>
    private static readonly Matrix4x4 ToFront = Matrix4x4.Identity with { M33 = 0, M43 = -0.999f };

    private Canvas? canvas;

    /// <summary>Whether it stays square to the camera and unmirrored, however its object is turned.</summary>
    public bool FacesCamera { get; set; }

    /// <summary>Whether it shows through what is nearer.</summary>
    public bool IsAlwaysInFront { get; set; }

    protected internal override void DrawTransparent(RenderView view)
    {
        var toClip = IsAlwaysInFront ? view.ViewProjection * ToFront : view.ViewProjection;
        if (FacesCamera && Matrix4x4.Invert(Transform.LocalToWorld, out var worldToCanvas))
        {
            toClip = worldToCanvas * Matrix4x4.CreateScale(Vector3.Abs(Transform.Scale)) * Matrix4x4.CreateFromQuaternion(view.Lens.Rotation)
                * Matrix4x4.CreateTranslation(Transform.Position) * toClip;
        }

        (canvas ??= Object.Require<Canvas>()).DrawInWorld(view.Gpu, toClip);
    }
}
