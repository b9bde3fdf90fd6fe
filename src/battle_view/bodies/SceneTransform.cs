/*
 * Puts an engine transform behind ITransform: reads and writes pass straight through to it, and
 * moves are handed to BattleController as tasks.
 */
namespace Tavren.Battles;

/// <summary>An object's place, as skills see it.</summary>
public sealed class SceneTransform(Transform transform) : ITransform
{
    public Transform Transform => transform;

    public Vector3 Position { get => transform.Position; set => transform.Position = value; }

    public Vector3 EulerAngles { get => transform.EulerAngles; set => transform.EulerAngles = value; }

    public Vector3 LocalScale { get => transform.LocalScale; set => transform.LocalScale = value; }

    /// <summary>
    /// A curved move reads its start once, at the call, then writes each point through Position
    /// under the object's destroy token.
    /// </summary>
    public Task MoveTo(Vector3 destination, float seconds, Func<float, float>? curve = null) => curve is null
        ? BattleController.MoveTo(transform, destination, seconds)
        : BattleController.Moving(Position, destination, seconds, curve, point => Position = point, transform.Object.DestroyToken);
}
