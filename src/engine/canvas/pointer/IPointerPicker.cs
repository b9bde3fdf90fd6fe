namespace Tavren.Engine;

/// <summary>Finds the object that a picture shows at a point, as a camera does by casting a ray at colliders.</summary>
public interface IPointerPicker
{
    /// <param name="viewportPoint">Fractions of the picture, from its lower left corner.</param>
    SceneObject? Pick(Vector2 viewportPoint);
}
