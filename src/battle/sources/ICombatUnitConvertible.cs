using Tavren.Sigils;

namespace Tavren.Battles;

/// <summary>Anything that can become a combat unit: a kind of unit at a level, with its skills, equipment and sigils.</summary>
public interface ICombatUnitConvertible
{
    ICombatUnitDefine Define { get; }

    int Level { get; }

    int HitPoint { get; }

    int SkillPoint { get; }

    int PhysicalAttack { get; }

    int PhysicalDefense { get; }

    int MagicalAttack { get; }

    int MagicalDefense { get; }

    int Agility { get; }

    IReadOnlyList<Skill> Skills { get; }

    IReadOnlyList<IEquipment> Equipments { get; }

    /// <summary>In the order in which they are tried.</summary>
    IReadOnlyList<SigilData> Sigils { get; }
}

/// <summary>A source that names its own type.</summary>
public interface ICombatUnitConvertible<T> : ICombatUnitConvertible;

/// <summary>A source whose level can be set from outside.</summary>
public interface ILevelControllable
{
    void ChangeLevel(int level);
}
