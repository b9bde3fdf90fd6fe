/*
 * Hangs a text three units above another object, follows that object each frame and destroys
 * itself when its time is up. The unit must be set before the first update.
 */
namespace Tavren.Battles;

/// <summary>A line of text that hangs high over an object for a while.</summary>
public sealed class CombatUnitSign : Component
{
    private const float Altitude = 3;

    public float duration = 1;
    public SceneObject unit = null!;
    public string messages = "";

    private Label text = null!;

    [Template("Battle/CombatUnitSign")]
    public static SceneObject Build()
    {
        var sign = new CombatUnitSign();
        return new SceneObject(
            nameof(CombatUnitSign), sign, WorldCanvas.Floating(0, Kit.Text(out sign.text, "", Theme.Text.Title)).Sized(1, 1));
    }

    protected override void OnStarted()
    {
        Transform.Scale = Vector3.One;
        // The duration is read only here, so changing it later has no effect; the message is
        // copied each frame and may still change.
        Object.Destroy(duration);
    }

    protected override void Update() => (text.Text, Transform.Position) = (messages, unit.Transform.Position + Vector3.UnitY * Altitude);
}
