using Tavren.Equipments;

namespace Tavren.Server;

/// <summary>The weight of each rarity, and how far a piece's level lies above the dungeon level.</summary>
public sealed record EquipmentQuality(IReadOnlyDictionary<EqRarity, LevelAmount> Rarities, int MinLevelBonus, int MaxLevelBonus);
