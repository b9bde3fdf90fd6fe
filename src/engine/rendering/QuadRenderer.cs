namespace Tavren.Engine;

/// <summary>A rectangle in the object's x-y plane that shows its material's colour and texture, unlit and from both sides.</summary>
public class QuadRenderer : Renderer
{
    public Vector2 Size { get; set; } = Vector2.One;

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>Whether it stays square to the camera, however its object is turned.</summary>
    public bool FacesCamera { get; set; }

    protected internal override void DrawOpaque(RenderView view)
    {
        if (Blend == BlendMode.Opaque)
        {
            Draw(view);
        }
    }

    protected internal override void DrawTransparent(RenderView view)
    {
        if (Blend != BlendMode.Opaque)
        {
            Draw(view);
        }
    }

    /// <summary>The texture, and the offset and scale of the part of it that fills the rectangle; null to draw nothing.</summary>
    protected virtual (Texture? Texture, Vector4 Window)? Picture() =>
        (Material.Texture, new(Material.TextureOffset, Material.TextureScale.X, Material.TextureScale.Y));

    private void Draw(RenderView view)
    {
        var placement = FacesCamera
            ? Matrix4x4.CreateScale(Vector3.Abs(Transform.Scale)) * Matrix4x4.CreateFromQuaternion(view.Lens.Rotation)
                * Matrix4x4.CreateTranslation(Transform.Position)
            : Transform.LocalToWorld;
        var tint = Material.Color.WithAlpha(Material.Color.A * Material.GetFloat(Material.Alpha));
        if (Picture() is ({ IsDisposed: false } or null, _) and var (texture, window))
        {
            Game.Current.Service<Quads>().Draw(view, Matrix4x4.CreateScale(Size.X, Size.Y, 1) * placement, tint, texture, window, Blend);
        }
    }
}
