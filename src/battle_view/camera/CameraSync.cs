namespace Tavren.Battles;

/// <summary>Keeps one camera at another's pose and size.</summary>
public sealed class CameraSync(Camera source, Camera destination) : Component
{
    protected override void LateUpdate()
    {
        var (from, to) = (source.Transform, destination.Transform);
        (to.Position, to.Rotation, to.LocalScale) = (from.Position, from.Rotation, from.LocalScale);
        destination.OrthographicSize = source.OrthographicSize;
    }
}
