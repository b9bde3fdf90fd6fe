namespace Tavren.Battles;

/// <summary>A definition at a level, with no equipment and no sigils, for test teams.</summary>
public sealed class CombatUnitSetup : CombatUnitConvertible
{
    public required ICombatUnitDefine Define { get; init; }

    public int Level { get; init; } = 1;

    public override string Label => Define.UnitName;

    public override ICombatUnitConvertible GetConvertible() => new NoEquipment(Define, Level);

    /// <summary>Each is a unit of its own, equal to no other.</summary>
    public sealed class NoEquipment(ICombatUnitDefine define, int level) : LeveledUnitSource, ICombatUnitConvertible<NoEquipment>
    {
        public Guid Id { get; } = Guid.NewGuid();

        public override ICombatUnitDefine Define => define;

        public override int Level => level;
    }
}
