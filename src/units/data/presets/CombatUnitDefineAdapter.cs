/*
 * Wraps a unit definition and forwards each read to it, so that different kinds of definition can
 * be named through one base type. Nothing is copied or cached: a value is fetched from the adaptee
 * each time it is asked for. The two sealed classes at the end only fix the type argument, one for
 * character masters and one for stand-alone definitions.
 */
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>Lets a test team name a definition of any kind, and answers exactly as that definition does.</summary>
public abstract class CombatUnitDefineAdapter<T>(T adaptee) : ICombatUnitDefine where T : ICombatUnitDefine
{
    /// <summary>
    /// The wrapped object with its own type, for callers that need more than the interface offers.
    /// </summary>
    public T Adaptee => adaptee;

    public string UnitName => adaptee.UnitName;
    /// <summary>
    /// The constraint on T lets these calls reach members that the adaptee implements explicitly.
    /// For a CharacterMaster this returns BaseHitPoint, which has no public HitPoint of its own.
    /// </summary>
    public int HitPoint => adaptee.HitPoint;
    public float HitPointPerLevel => adaptee.HitPointPerLevel;
    public int SkillPoint => adaptee.SkillPoint;
    public float SkillPointPerLevel => adaptee.SkillPointPerLevel;
    public int PhysicalAttack => adaptee.PhysicalAttack;
    public float PhysicalAttackPerLevel => adaptee.PhysicalAttackPerLevel;
    public int PhysicalDefense => adaptee.PhysicalDefense;
    public float PhysicalDefensePerLevel => adaptee.PhysicalDefensePerLevel;
    public int MagicalAttack => adaptee.MagicalAttack;
    public float MagicalAttackPerLevel => adaptee.MagicalAttackPerLevel;
    public int MagicalDefence => adaptee.MagicalDefence;
    public float MagicalDefencePerLevel => adaptee.MagicalDefencePerLevel;
    public int Agility => adaptee.Agility;
    /// <summary>
    /// The definition's whole list, with no skill filtered out by rank or override.
    /// </summary>
    public IReadOnlyList<Skill> Skills => adaptee.Skills;
    public string Body => adaptee.Body;
    public string? Icon => adaptee.Icon;
    public string? IconForBattleStatus => adaptee.IconForBattleStatus;
    public string? IconForBattleStatusPanel => adaptee.IconForBattleStatusPanel;
    public string? IconForTurnNavigator => adaptee.IconForTurnNavigator;
    public IStepSettings FronStepSettings => adaptee.FronStepSettings;
    public IStepSettings BackStepSettings => adaptee.BackStepSettings;
    public Personality Personality => adaptee.Personality;
    public int InitialSP => adaptee.InitialSP;
    public float SPRegenPerWT => adaptee.SPRegenPerWT;
    /// <summary>
    /// A member added to ICombatUnitDefine needs its own line here. If it has a default body, the
    /// code compiles without one and answers with that default instead of asking the adaptee.
    /// </summary>
    public CombatUnitTags Tags => adaptee.Tags;
}

/// <summary>A character's master as the definition of a test unit.</summary>
public sealed class CharacterCombatUnitDefineAdapter(CharacterMaster adaptee) : CombatUnitDefineAdapter<CharacterMaster>(adaptee);

/// <summary>A stand-alone definition as the definition of a test unit.</summary>
public sealed class OldCombatUnitDefineAdapter(CombatUnitDefine adaptee) : CombatUnitDefineAdapter<CombatUnitDefine>(adaptee);
