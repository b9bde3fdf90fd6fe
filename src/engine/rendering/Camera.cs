namespace Tavren.Engine;

/// <summary>What a camera does with the picture that is already in its target.</summary>
public enum CameraClear
{
    /// <summary>Paints the stage's sky, or the background colour where there is none.</summary>
    Sky,
    Color,

    /// <summary>Keeps the picture and draws over it.</summary>
    Depth,
}

/// <summary>Draws the renderers of its own scene, looking along its +z. Viewport and screen points run from the lower left.</summary>
public sealed class Camera : Component
{
    public const int AllLayers = ~0;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Degrees from top to bottom.</summary>
    public float FieldOfView { get; set; } = 40;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 200;

    /// <summary>Cameras draw in rising order, and all before the screen's canvases.</summary>
    public int Order { get; set; }

    public CameraClear Clear { get; set; }

    public Color Background { get; set; } = Color.Clear;

    /// <summary>A bit for each <see cref="Renderer.Layer"/> that it sees.</summary>
    public int Layers { get; set; } = AllLayers;

    /// <summary>Null is the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Replaces the light, fog and sky of the scene's stage.</summary>
    public Atmosphere? Atmosphere { get; set; }

    public AntiAliasing AntiAliasing { get; set; } = AntiAliasing.Multisample;

    public ScreenEffects? Effects { get; set; }

    public Vector2 PixelSize => Target is { } target ? new(target.Width, target.Height) : Screen.Size;

    public float Aspect => PixelSize.X / PixelSize.Y;

    public Lens Lens =>
        new(Transform.Position, Transform.Rotation, Aspect, IsOrthographic ? OrthographicSize : null, FieldOfView, Near, Far);

    internal CameraBuffers Buffers { get; } = new();

    /// <summary>The point's place in the picture from 0 to 1, and in z its distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point) => Lens.ToViewport(point);

    public Vector3 ViewportToWorld(Vector3 point) => Lens.ToWorld(point);

    /// <summary>In the window's pixels, as if the picture filled the window.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(Screen.Size, 1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(Screen.Size, 1));

    public Ray ViewportToRay(Vector2 point)
    {
        var origin = ViewportToWorld(new(point, Near));
        return new(origin, Vector3.Normalize(ViewportToWorld(new(point, Far)) - origin));
    }

    public Ray ScreenToRay(Vector2 point) => ViewportToRay(point / Screen.Size);

    public bool Sees(Renderer renderer) => (Layers & 1 << renderer.Layer) != 0 && renderer.Object.Scene == Object.Scene;

    protected override void OnEnabled() => Game.Current.Service<SceneRendering>().Cameras.Add(this);

    protected override void OnDisabled() => Game.Current.Service<SceneRendering>().Cameras.Remove(this);

    protected override void OnDestroyed() => Buffers.Dispose();
}
