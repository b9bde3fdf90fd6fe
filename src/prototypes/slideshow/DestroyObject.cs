using System.Collections;

namespace Tavren.Prototypes;

/// <summary>Destroys an object after a while; the wait ends with this component.</summary>
public sealed class DestroyObject : Component
{
    public void Destroy(SceneObject destroyObj, float waitTime) => StartRoutine(Destroying(destroyObj, waitTime));

    private static IEnumerator Destroying(SceneObject destroyObj, float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        destroyObj.Destroy();
    }
}
