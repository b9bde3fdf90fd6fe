using Tavren.Battles;
using Tavren.Equipments;
using Tavren.Masters;

namespace Tavren.Characters;

/// <summary>An owned character frozen with its equipment, as presets hold it.</summary>
public sealed class CharacterSnapshot : CombatUnitConvertible
{
    // Presets are edited in whole steps of experience, which do not follow the level curve.
    private const int EXP_PER_STEP = 1000;

    public int Id { get; init; }

    public int Exp { get; set; }

    public CharacterRank Rank { get; init; } = CharacterRank.D;

    public required CharacterMaster Master { get; init; }

    public EquipmentSnapshot? Weapon { get; init; }

    public EquipmentSnapshot? Armor { get; init; }

    public EquipmentSnapshot? Accessory1 { get; init; }

    public EquipmentSnapshot? Accessory2 { get; init; }

    public EquipmentSnapshot? Accessory3 { get; init; }

    public CharacterDataOverride? OverrideData { get; init; }

    /// <summary>Sigils and overrides are not taken.</summary>
    public static CharacterSnapshot Take(CharacterData data) => new()
    {
        Label = $"ch{data.Master.Id}_lv{data.Level}_r{(int)data.Rank}_{data.Id}",
        Id = data.Id,
        Exp = data.Exp,
        Rank = data.Rank,
        Master = data.Master,
        Weapon = data.SnapshotOf(EquipmentSlot.Wepon),
        Armor = data.SnapshotOf(EquipmentSlot.Armor),
        Accessory1 = data.SnapshotOf(EquipmentSlot.Accessory1),
        Accessory2 = data.SnapshotOf(EquipmentSlot.Accessory2),
        Accessory3 = data.SnapshotOf(EquipmentSlot.Accessory3),
    };

    public override ICombatUnitConvertible GetConvertible() => Restore();

    /// <summary>A new character with new pieces at each call.</summary>
    public CharacterData Restore()
    {
        CharacterData data = new(UnownedLookup.Instance) { Id = Id, Exp = Exp, Rank = Rank, Master = Master, OverrideData = OverrideData };
        data.EquipRestored(Weapon, Armor, Accessory1, Accessory2, Accessory3);
        return data;
    }

    public int Level() => Exp / EXP_PER_STEP;

    public void ChangeLevel(int level) => Exp = level * EXP_PER_STEP;
}
