namespace Tavren.Characters;

/// <summary>A skill with an effect list of its own, which a shown battle plays as the skill acts.</summary>
public interface IShownSkill
{
    /// <summary>The key of the effect list, or none for a skill that shows nothing of its own.</summary>
    string? Vfx { get; }
}
