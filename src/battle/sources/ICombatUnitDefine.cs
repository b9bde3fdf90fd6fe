using Tavren.Characters;

namespace Tavren.Battles;

/// <summary>A kind of unit: its stats at level 1 and their growth, its skills, and the asset keys of its body and icons.</summary>
public interface ICombatUnitDefine
{
    string UnitName { get; }

    int HitPoint { get; }

    float HitPointPerLevel { get; }

    int SkillPoint { get; }

    float SkillPointPerLevel { get; }

    int PhysicalAttack { get; }

    float PhysicalAttackPerLevel { get; }

    int PhysicalDefense { get; }

    float PhysicalDefensePerLevel { get; }

    int MagicalAttack { get; }

    float MagicalAttackPerLevel { get; }

    int MagicalDefence { get; }

    float MagicalDefencePerLevel { get; }

    int Agility { get; }

    IReadOnlyList<Skill> Skills { get; }

    string Body { get; }

    string? Icon { get; }

    string? IconForBattleStatus { get; }

    string? IconForBattleStatusPanel { get; }

    string? IconForTurnNavigator { get; }

    IStepSettings FronStepSettings { get; }

    IStepSettings BackStepSettings { get; }

    Personality Personality { get; }

    int InitialSP { get; }

    float SPRegenPerWT { get; }

    CombatUnitTags Tags { get; }
}
