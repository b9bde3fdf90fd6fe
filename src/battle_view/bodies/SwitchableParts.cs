using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>A bone of a figure that skills show and hide by its name.</summary>
public sealed class SwitchableParts(SceneObject part) : ISwitchableParts
{
    public string PartName => part.Name;

    public void Toggle() => part.IsActive = !part.IsActive;

    public void TurnOn() => part.IsActive = true;

    public void TurnOff() => part.IsActive = false;
}
