namespace Tavren.UI;

/// <summary>A quad that fills an orthographic camera's view with another camera's picture, drawn anew only when it has to be.</summary>
public sealed class BackgroundPanel(Camera mainCamera, Camera backgroundCamera) : Component
{
    private readonly QuadRenderer quad = new() { Blend = BlendMode.Opaque };
    private (Lens Main, Lens Background, Texture? Picture) last;
    private int skipCountDown;

    public float Distance { get; set; } = 40;

    /// <summary>Frames between two pictures while the cameras stand still; if negative, there are none.</summary>
    public int RenderInterval { get; set; } = 1;

    public Material material => quad.Material;

    protected override void OnCreated() => Object.Add(quad);

    protected override void OnStarted() => skipCountDown = RenderInterval;

    protected override void LateUpdate()
    {
        var now = (mainCamera.Lens, backgroundCamera.Lens, material.Texture);
        var hasMoved = now != last;
        if (hasMoved)
        {
            last = now;
            Fit(last.Main);
        }

        backgroundCamera.Enabled = hasMoved || IsDue();
    }

    private bool IsDue()
    {
        if (RenderInterval < 0 || --skipCountDown > 0)
        {
            return false;
        }

        skipCountDown = RenderInterval;
        return true;
    }

    private void Fit(Lens lens)
    {
        (Transform.Position, Transform.Rotation) = (lens.Position + lens.Forward * Distance, lens.Rotation);
        quad.Size = lens.HalfSizeAt(Distance) * 2;
    }
}
