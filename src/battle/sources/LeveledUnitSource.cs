/*
 * Works the stats out from the definition and the level whenever they are read and stores nothing,
 * so a subclass has only those two to supply and may override the lists.
 */
using Tavren.Sigils;

namespace Tavren.Battles;

/// <summary>A source whose stats are those of its definition at its level.</summary>
public abstract class LeveledUnitSource : ICombatUnitConvertible
{
    public abstract ICombatUnitDefine Define { get; }

    public abstract int Level { get; }

    public int HitPoint => CombatUnitDefineHelper.HitPoint(Define, Level);

    public int SkillPoint => CombatUnitDefineHelper.SkillPoint(Define, Level);

    public int PhysicalAttack => CombatUnitDefineHelper.PhysicalAttack(Define, Level);

    public int PhysicalDefense => CombatUnitDefineHelper.PhysicalDefense(Define, Level);

    public int MagicalAttack => CombatUnitDefineHelper.MagicalAttack(Define, Level);

    public int MagicalDefense => CombatUnitDefineHelper.MagicalDefence(Define, Level);

    /// <summary>
    /// Level plays no part here: a definition carries no growth figure for agility.
    /// </summary>
    public int Agility => Define.Agility;

    public virtual IReadOnlyList<Skill> Skills => Define.Skills;

    public virtual IReadOnlyList<IEquipment> Equipments => [];

    public virtual IReadOnlyList<SigilData> Sigils => [];
}
