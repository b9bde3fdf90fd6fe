/*
 * Copies the source camera's world position and rotation, its local scale and its orthographic
 * size to the destination in each LateUpdate, and so takes in what BattleCamera changes in its
 * Update.
 */
namespace Tavren.Battles;

/// <summary>Keeps one camera at another's pose and size.</summary>
public sealed class CameraSync(Camera source, Camera destination) : Component
{
    private Transform sourceTransform = null!;
    private Transform destTransform = null!;

    protected override void OnStarted() => (sourceTransform, destTransform) = (source.Transform, destination.Transform);

    protected override void LateUpdate()
    {
        (destTransform.Position, destTransform.Rotation, destTransform.LocalScale) =
            (sourceTransform.Position, sourceTransform.Rotation, sourceTransform.LocalScale);
        destination.OrthographicSize = source.OrthographicSize;
    }
}
