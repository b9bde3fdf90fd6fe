namespace Tavren.UI;

/// <summary>A texture of the screen's shape that one or two cameras draw into, and that an image or a panel shows.</summary>
public sealed class RenderTarget(TextureImage? outputImage = null, BackgroundPanel? outputPanel = null) : Component
{
    private const int SIDE_STEP = 8;

    private Camera? m_camera3d;
    private Camera? m_cameraBackground;

    public RenderTexture? texture { get; private set; }

    /// <summary>The texture's size against the screen's; 0 or less means 1.</summary>
    public float Scale { get; set; } = 1;

    public Camera? camera3d
    {
        get => m_camera3d;
        set => Attach(ref m_camera3d, value);
    }

    /// <summary>Draws first if its order is lower, and the 3D camera keeps the picture.</summary>
    public Camera? cameraBackground
    {
        get => m_cameraBackground;
        set => Attach(ref m_cameraBackground, value);
    }

    protected override void OnCreated() => Refit();

    protected override void LateUpdate()
    {
        // A backdrop that has gone must not leave its last picture standing.
        (camera3d, cameraBackground) = (Living(camera3d), Living(cameraBackground));
        Refit();
    }

    protected override void OnDestroyed()
    {
        (camera3d, cameraBackground) = (null, null);
        texture?.Dispose();
    }

    private static Camera? Living(Camera? camera) => camera is { IsDestroyed: false } ? camera : null;

    private int Side(int screenSide) => int.Max(1, ((int)(screenSide * (Scale > 0 ? Scale : 1)) + SIDE_STEP - 1) / SIDE_STEP) * SIDE_STEP;

    private void Attach(ref Camera? slot, Camera? camera)
    {
        if (slot != camera)
        {
            // Without a target it would draw on the screen, so one that is replaced rests until its screen is destroyed.
            slot?.Enabled &= camera is null;
            slot?.Target = null;
            slot = camera;
            Connect();
        }
    }

    private void Refit()
    {
        var (width, height) = (Side(Screen.Width), Side(Screen.Height));
        if (texture is null || (texture.Width, texture.Height) != (width, height))
        {
            texture?.Dispose();
            texture = new RenderTexture(width, height);
            Connect();
        }
    }

    private void Connect()
    {
        var isShown = (m_camera3d ?? m_cameraBackground) is not null;
        m_camera3d?.Target = texture;
        m_cameraBackground?.Target = texture;
        outputImage?.Texture = isShown ? texture : null;
        outputImage?.Enabled = isShown;
        outputPanel?.material.Texture = texture;
    }
}
