namespace Tavren.Battles;

/// <summary>Keeps an effect upright, at its own size and pointing at the foe, whatever the bone that carries it does.</summary>
public sealed class EffectPose(int facing) : Component
{
    /// <summary>1 when it points right, -1 when it points left.</summary>
    public int Facing => facing;

    /// <summary>Degrees by which its forward end is raised in the picture.</summary>
    public float Tilt { get; set; }

    protected override void LateUpdate() =>
        (Transform.Scale, Transform.Rotation) = (new Vector3(facing, 1, 1), Rotations.FromEuler(0, 0, Tilt * facing));
}
