namespace Tavren.Engine;

/// <summary>An object's place: left-handed, y up, +z forward. Matrices act on row vectors.</summary>
public sealed class Transform
{
    private Matrix4x4 localToWorld;
    private bool isStale = true;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Vector3 LocalPosition { get; set => Change(ref field, value); }

    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>Degrees, read back from 0 up to 360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) - new Vector3(Origin, 0);
    }

    /// <summary>The rotation as the world sees it, through any mirrored ancestors.</summary>
    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * LocalRotation.Mirrored(parent.Scale) : LocalRotation;
        set => LocalRotation = Parent is { } parent ? (Quaternion.Conjugate(parent.Rotation) * value).Mirrored(parent.Scale) : value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of its own and its ancestors' scales, axis by axis.</summary>
    public Vector3 Scale
    {
        get => LocalScale * (Parent?.Scale ?? Vector3.One);
        set
        {
            var inherited = Parent?.Scale ?? Vector3.One;
            LocalScale = inherited.X * inherited.Y * inherited.Z == 0 ? value : value / inherited;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (isStale)
            {
                var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                local.Translation = LocalPosition + new Vector3(Origin, 0);
                localToWorld = Parent is { } parent ? local * parent.LocalToWorld : local;
                isStale = false;
            }

            return localToWorld;
        }
    }

    /// <summary>Where in the parent's space the local position counts from: on a canvas, the place that anchors or a layout give.</summary>
    internal Vector2 Origin { get; set => Change(ref field, value); }

    private Transform? Parent => Object.Parent?.Transform;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>Under a scale of 0 every point is the origin.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var worldToLocal) ? Vector3.Transform(worldPoint, worldToLocal) : Vector3.Zero;

    public void LookAt(Vector3 worldPoint) => Rotation = Rotations.LookingAlong(worldPoint - Position);

    internal void Invalidate()
    {
        // The descendants of a stale transform are stale already.
        if (isStale)
        {
            return;
        }

        isStale = true;
        for (var index = 0; index < Object.Children.Count; index++)
        {
            Object.Children[index].Transform.Invalidate();
        }
    }

    private void Change<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        if (!stored.Equals(value))
        {
            stored = value;
            Invalidate();
        }
    }
}
