using Tavren.Battles;
using Tavren.Equipments;
using Tavren.Masters;

namespace Tavren.Enemies;

/// <summary>An enemy as content places it in a team.</summary>
public sealed class EnemySnapshot : CombatUnitConvertible
{
    private const int LABEL_ID_LENGTH = 7;

    public required EnemyMaster Master { get; init; }

    /// <summary>Content need not give one: each snapshot is then an enemy of its own.</summary>
    public Guid Id { get; init; } = Guid.NewGuid();

    public int Level { get; init; } = 1;

    public EquipmentSnapshot? Weapon { get; init; }

    public EquipmentSnapshot? Armor { get; init; }

    public EquipmentSnapshot? Accessory1 { get; init; }

    public EquipmentSnapshot? Accessory2 { get; init; }

    public EquipmentSnapshot? Accessory3 { get; init; }

    public EnemyDataOverride? OverrideData { get; init; }

    /// <summary>Sigils and the override are not taken.</summary>
    public static EnemySnapshot Take(EnemyData enemy) => new()
    {
        Label = $"enemy{enemy.Master.Id}_lv{enemy.Level}_{enemy.Id.ToString()[..LABEL_ID_LENGTH]}",
        Id = enemy.Id,
        Level = enemy.Level,
        Master = enemy.Master,
        Weapon = enemy.SnapshotOf(EquipmentSlot.Wepon),
        Armor = enemy.SnapshotOf(EquipmentSlot.Armor),
        Accessory1 = enemy.SnapshotOf(EquipmentSlot.Accessory1),
        Accessory2 = enemy.SnapshotOf(EquipmentSlot.Accessory2),
        Accessory3 = enemy.SnapshotOf(EquipmentSlot.Accessory3),
    };

    public override ICombatUnitConvertible GetConvertible() => Restore();

    /// <summary>A new record with new pieces at each call; the pieces keep their own levels.</summary>
    public EnemyData Restore()
    {
        var enemy = new EnemyData(UnownedLookup.Instance) { Id = Id, Master = Master, OverrideData = OverrideData };
        enemy.ChangeLevel(Level);
        enemy.EquipRestored(Weapon, Armor, Accessory1, Accessory2, Accessory3);
        return enemy;
    }
}
