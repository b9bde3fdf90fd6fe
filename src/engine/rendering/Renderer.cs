namespace Tavren.Engine;

/// <summary>Something that cameras draw. A new kind overrides one or both passes; each sets the blending and depth it needs.</summary>
public abstract class Renderer : Component
{
    /// <summary>From 0 to 31; see <see cref="Camera.Layers"/>.</summary>
    public int Layer { get; set; }

    /// <summary>Transparent things draw in rising order, and within one order from far to near.</summary>
    public int SortingOrder { get; set; }

    /// <summary>This renderer's own.</summary>
    public Material Material { get; set; } = new();

    /// <summary>The light, fog and sky that it gives its scene, if it is a stage.</summary>
    protected internal virtual Atmosphere? Atmosphere => null;

    /// <summary>Draws what hides the things behind it. Face culling is off, and must be left off.</summary>
    protected internal virtual void DrawOpaque(RenderView view)
    {
    }

    /// <summary>Draws what blends with the things behind it, after everything opaque and the sky.</summary>
    protected internal virtual void DrawTransparent(RenderView view)
    {
    }

    protected override void OnEnabled() => Game.Current.Service<SceneRendering>().Renderers.Add(this);

    protected override void OnDisabled() => Game.Current.Service<SceneRendering>().Renderers.Remove(this);
}

/// <summary>The picture being drawn, as a renderer needs to know it.</summary>
public sealed class RenderView(Gpu gpu)
{
    public Gpu Gpu => gpu;

    public Lens Lens
    {
        get;
        internal set => (field, ViewProjection) = (value, value.View * value.Projection);
    }

    public Matrix4x4 ViewProjection { get; private set; }

    public Atmosphere Atmosphere { get; internal set; } = Atmosphere.Daylight;
}
