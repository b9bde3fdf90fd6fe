namespace Tavren.Dungeons;

/// <summary>Follows its target from above and behind, at a pitch and a distance that the wheel changes.</summary>
public sealed class LookDownCamera : Component
{
    public SceneObject? target;
    public float cameraAngle = 45;
    public float cameraDistance = 10;
    public float cameraDistanceMin = 3;
    public float cameraDistanceMax = 100;
    public float cameraZoomSpeed = 1.5f;

    /// <summary>Turns of the wheel since the last frame, positive away from the player.</summary>
    public float WheelTurns { get; set; }

    protected override void LateUpdate()
    {
        if (target is null)
        {
            return;
        }

        cameraDistance = System.Math.Clamp(cameraDistance - WheelTurns * cameraZoomSpeed, cameraDistanceMin, cameraDistanceMax);
        WheelTurns = 0;
        var height = MathF.Sin(cameraAngle * 6.2831855f / 360) * cameraDistance;
        var back = MathF.Sqrt(cameraDistance * cameraDistance - height * height);
        var followed = target.Transform.Position;
        Transform.Position = new(followed.X, height, followed.Z - back);
        var angles = Transform.EulerAngles;
        Transform.EulerAngles = new(cameraAngle, angles.Y, angles.Z);
    }
}
