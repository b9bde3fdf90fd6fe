/*
 * Each method writes one local value or the active flag straight away and returns the same object,
 * so calls can be chained inside a parent's contents; repeating a call replaces the earlier value.
 */
namespace Tavren.Engine;

/// <summary>Sets an object's local place and state in the middle of the expression that builds its tree.</summary>
public static class Placement
{
    public static SceneObject At(this SceneObject sceneObject, float x, float y, float z) => sceneObject.At(new Vector3(x, y, z));

    public static SceneObject At(this SceneObject sceneObject, Vector3 position)
    {
        sceneObject.Transform.LocalPosition = position;
        return sceneObject;
    }

    public static SceneObject Turned(this SceneObject sceneObject, float pitch = 0, float yaw = 0, float roll = 0)
    {
        sceneObject.Transform.LocalRotation = Rotations.FromEuler(pitch, yaw, roll);
        return sceneObject;
    }

    public static SceneObject Scaled(this SceneObject sceneObject, float scale) => sceneObject.Scaled(new Vector3(scale));

    public static SceneObject Scaled(this SceneObject sceneObject, Vector3 scale)
    {
        sceneObject.Transform.LocalScale = scale;
        return sceneObject;
    }

    public static SceneObject Inactive(this SceneObject sceneObject)
    {
        // Components still waiting for creation get their created hook even so, but are enabled
        // and started only once the object is active.
        sceneObject.IsActive = false;
        return sceneObject;
    }
}
