namespace Tavren.UI;

/// <summary>Hides a plate while the label on it has nothing to say.</summary>
internal sealed class ShownWithText(Label label) : Component
{
    protected override void LateUpdate() => Object.Require<Image>().Alpha = label.Text.Length > 0 ? 1 : 0;
}
