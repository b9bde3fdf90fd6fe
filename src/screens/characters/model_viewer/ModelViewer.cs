using System.Globalization;

namespace Tavren.Screens.Characters;

/// <summary>The viewer's rules, apart from its widgets: time, zoom, turning, drags and the floor's colour.</summary>
public sealed class ModelViewer
{
    public const float MIN_ZOOM = 0.1f;
    public const float MAX_ZOOM = 5;
    public const float WHEEL_ZOOM = 0.1f;
    public const float CAMERA_PER_PIXEL = 0.005f;
    public const float DEGREES_PER_PIXEL = 0.8f;

    /// <summary>The four facings that the turn buttons step through.</summary>
    public static readonly float[] targetAngles = [90, 180, 270, 0];

    private float? pausedAt;
    private int facing;

    /// <summary>What a drag on the floor does.</summary>
    public enum TouchMode
    {
        CameraPosition,
        TargetAngle,
    }

    public ReactiveProperty<float> timeScale { get; } = new(1);

    public ReactiveProperty<Color> bgColor { get; } = new(Color.White);

    public TouchMode Mode { get; set; }

    public bool IsPaused => pausedAt is not null;

    /// <summary>Back to 1, unless time is paused.</summary>
    public void ResetTimeScale()
    {
        if (!IsPaused)
        {
            timeScale.Value = 1;
        }
    }

    /// <summary>Stops time, or starts it again at the scale it had.</summary>
    public void TogglePause()
    {
        if (pausedAt is { } scale)
        {
            (timeScale.Value, pausedAt) = (scale, null);
        }
        else
        {
            (pausedAt, timeScale.Value) = (timeScale.Value, 0);
        }
    }

    public static float Zoomed(float size, float by) => float.Clamp(size + by, MIN_ZOOM, MAX_ZOOM);

    /// <summary>A new model faces the camera; each turn steps a quarter round, wrapping.</summary>
    public void FaceFront() => facing = 0;

    public float Turn(int by)
    {
        facing = (facing + by + targetAngles.Length) % targetAngles.Length;
        return targetAngles[facing];
    }

    public void SwitchMode() => Mode = (TouchMode)(((int)Mode + 1) % 2);

    /// <summary>The camera's place for a drag in camera mode, from where it was as the drag began.</summary>
    public static Vector3 CameraAfter(Vector3 origin, Vector2 drag) => origin - (new Vector3(drag, 0) * CAMERA_PER_PIXEL);

    /// <summary>The model's yaw for a drag in turn mode: a drag to the right turns it towards a lower yaw.</summary>
    public static float YawAfter(float origin, Vector2 drag) => origin - (DEGREES_PER_PIXEL * drag.X);

    /// <summary>A colour with some channels changed, always opaque.</summary>
    public static Color NewColor(Color old, Func<float, float>? r = null, Func<float, float>? g = null, Func<float, float>? b = null) =>
        new((r ?? (value => value))(old.R), (g ?? (value => value))(old.G), (b ?? (value => value))(old.B), 1);

    public static float? ToFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>A channel from 0 to 1 as the fields show it, from 0 to 255.</summary>
    public static string FieldText(float channel) => $"{int.Clamp((int)(channel * 255), 0, 255)}";
}
