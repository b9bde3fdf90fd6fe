/*
 * Stores the base stats, growth and skills of a unit and presents them as an ICombatUnitDefine.
 * Where the interface names a stat differently from the master, an explicit member maps one to the
 * other. Icons are not stored but built from Body through Portrait, so changing the figure changes
 * every picture. Subclasses supply the name and the step settings.
 */
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Characters;

namespace Tavren.Masters;

/// <summary>What character and enemy masters share: stats and their growth, skills, and a figure that gives the icons.</summary>
public abstract class UnitMaster : ICombatUnitDefine
{
    public abstract string UnitName { get; }

    /// <summary>The figure that stands for the unit everywhere: in battle, at home, in the viewer and on the map.</summary>
    [AssetKey(AssetKinds.Figure)]
    public required string Body { get; init; }

    public int BaseHitPoint { get; init; }

    public float HitPointPerLevel { get; init; }

    public int BaseSkillPoint { get; init; }

    public float SkillPointPerLevel { get; init; }

    public int BasePhysicalAttack { get; init; }

    public float PhysicalAttackPerLevel { get; init; }

    public int BasePhysicalDefense { get; init; }

    public float PhysicalDefensePerLevel { get; init; }

    public int BaseMagicalAttack { get; init; }

    public float MagicalAttackPerLevel { get; init; }

    public int BaseMagicalDefense { get; init; }

    public float MagicalDefensePerLevel { get; init; }

    public int BaseAgility { get; init; }

    /// <summary>
    /// Empty unless set. Subclasses may demand more, as CharacterMaster does in its self-check.
    /// </summary>
    public IReadOnlyList<Skill> Skills { get; init; } = [];

    public StepStyle StepStyle { get; init; }

    public Personality Personality { get; init; } = Personality.Flat();

    public int InitialSP { get; init; }

    /// <summary>
    /// A record that leaves this out regenerates at 0.05, not at zero like the other unset numbers.
    /// </summary>
    public float SPRegenPerWT { get; init; } = 0.05f;

    public CombatUnitTags Tags { get; init; }

    /// <summary>
    /// A figure named hero gives Portrait/hero/face.
    /// </summary>
    public string Icon => Portrait.Face(Body);

    public string IconForBattleStatus => Portrait.Bust(Body);

    public string IconForBattleStatusPanel => Portrait.Bust(Body);

    public string IconForTurnNavigator => Portrait.Face(Body);

    public abstract IStepSettings FronStepSettings { get; }

    public abstract IStepSettings BackStepSettings { get; }

    /// <summary>
    /// The explicit members from here on are reachable only through the interface. Code that holds
    /// a UnitMaster reads the Base names instead.
    /// </summary>
    int ICombatUnitDefine.HitPoint => BaseHitPoint;

    int ICombatUnitDefine.SkillPoint => BaseSkillPoint;

    int ICombatUnitDefine.PhysicalAttack => BasePhysicalAttack;

    int ICombatUnitDefine.PhysicalDefense => BasePhysicalDefense;

    int ICombatUnitDefine.MagicalAttack => BaseMagicalAttack;

    int ICombatUnitDefine.MagicalDefence => BaseMagicalDefense;

    /// <summary>
    /// The only growth value that needs a mapping, since the interface spells Defence with a c. The
    /// other growth properties match the interface by name.
    /// </summary>
    float ICombatUnitDefine.MagicalDefencePerLevel => MagicalDefensePerLevel;

    int ICombatUnitDefine.Agility => BaseAgility;
}
