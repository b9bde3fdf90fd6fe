using Tavren.Equipments;
using Tavren.Sigils;

namespace Tavren.Masters;

/// <summary>Where records find the masters and owned items that they hold by number; the game, the server or a test supplies it.</summary>
public interface IGameLookup
{
    MasterSet Masters { get; }

    /// <summary>The owned piece of that id, or null.</summary>
    Equipment? GetEquipment(int id);

    /// <summary>The owned sigil of that id, or null.</summary>
    SigilData? GetSigil(int id);
}

/// <summary>The look-up of records that belong to no player: the game's own masters, and nothing owned.</summary>
public sealed class UnownedLookup : IGameLookup
{
    public static readonly UnownedLookup Instance = new();

    public MasterSet Masters => MasterSet.Shipped;

    public Equipment? GetEquipment(int id) => null;

    public SigilData? GetSigil(int id) => null;
}
