namespace Tavren.Battles;

/// <summary>A piece of a model that a skill can show and hide.</summary>
public interface ISwitchableParts
{
    string PartName { get; }

    void TurnOn();

    void TurnOff();
}
