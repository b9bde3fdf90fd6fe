using R3;

namespace Tavren.UI;

/// <summary>Widens the view of the camera beside it in a window narrower than 16:9, so that its sides are not cut off.</summary>
public sealed class CameraSizeFitter : Component
{
    private const float DESIGN_ASPECT = 16f / 9;
    private const float DESIGN_FOV = 40;

    private float baseSize;

    private Camera mainCamera => field ??= Object.Require<Camera>();

    /// <summary>The orthographic size that shows, in this window, the whole width of a view composed at the given one.</summary>
    public static float Fitted(float size) => size * float.Max(1, DESIGN_ASPECT / Screen.Aspect);

    protected override void OnStarted()
    {
        baseSize = mainCamera.OrthographicSize;
        Screen.Resized.Prepend(Unit.Default).Subscribe(_ => Refit()).AddTo(this);
    }

    private void Refit()
    {
        if (mainCamera.IsOrthographic)
        {
            mainCamera.OrthographicSize = Fitted(baseSize);
        }
        else
        {
            mainCamera.FieldOfView = float.Max(DESIGN_FOV, Screen.Aspect * -13.05f + 23.11f + DESIGN_FOV);
        }
    }
}
