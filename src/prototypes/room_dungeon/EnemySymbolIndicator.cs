namespace Tavren.Dungeons;

/// <summary>The mark over an enemy: "!" in red while it chases the player, "?" in white while it wanders.</summary>
public sealed class EnemySymbolIndicator : Component
{
    public Label statusText = null!;

    public void Activate() => (statusText.Text, statusText.Color) = ("!", new Color(1, 0, 0, 1));

    public void Deactivate() => (statusText.Text, statusText.Color) = ("?", new Color(1, 1, 1, 1));

    /// <summary>Keeps its pitch, and does not turn with the enemy.</summary>
    protected override void LateUpdate()
    {
        var angles = Transform.EulerAngles;
        Transform.EulerAngles = new(angles.X, 0, 0);
    }
}
