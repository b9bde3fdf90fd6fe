using Tavren.Characters;

namespace Tavren.Services;

/// <summary>A saved party.</summary>
public sealed class PresetPartyData(List<int>? units = null) : Party(units)
{
    /// <summary>Copies of the members, as they were dressed when the preset was saved.</summary>
    public List<CharacterData> SavedCharacters { get; set; } = [];
}
