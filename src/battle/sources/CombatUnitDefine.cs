/*
 * Holds a unit's base values as plain settings and offers them through ICombatUnitDefine. Stats
 * carry one set of names here and another in the interface, and the explicit members at the end
 * translate between the two. CombatUnitDefineHelper reads that interface to work out the stats at
 * a level.
 */
using Tavren.Assets;
using Tavren.Characters;

namespace Tavren.Battles;

/// <summary>A stand-alone definition, for units that are neither a character nor an enemy of the game.</summary>
public record CombatUnitDefine : ICombatUnitDefine
{
    public string UnitName { get; init; } = "";

    public Range AttackRange { get; init; }

    public int Health { get; init; }

    /// <summary>
    /// Growth for each level above the first; it may be fractional, since only the total growth is
    /// made whole.
    /// </summary>
    public float HealthPerLevel { get; init; }

    public int Mana { get; init; }

    public float ManaPerLevel { get; init; }

    public int AttackDamage { get; init; }

    public float AttackDamagePerLevel { get; init; }

    public int Armor { get; init; }

    public float ArmorPerLevel { get; init; }

    public int AbilityPower { get; init; }

    public float AbilityPowerPerLevel { get; init; }

    public int MagicResistance { get; init; }

    public float MagicResistancePerLevel { get; init; }

    public int Agility { get; init; }

    /// <summary>
    /// Record equality compares the list object, not its items, for arrays and List, so two
    /// definitions with the same skills in separate lists are unequal. A copy made by "with" shares
    /// the list.
    /// </summary>
    public IReadOnlyList<Skill> Skills { get; init; } = [];

    [AssetKey(AssetKinds.Figure)]
    public string Body { get; init; } = "";

    [AssetKey(AssetKinds.Sprite)]
    public string? Icon { get; init; }

    [AssetKey(AssetKinds.Sprite)]
    public string? IconForBattleStatus { get; init; }

    [AssetKey(AssetKinds.Sprite)]
    public string? IconForBattleStatusPanel { get; init; }

    [AssetKey(AssetKinds.Sprite)]
    public string? IconForTurnNavigator { get; init; }

    public StepStyle StepStyle { get; init; }

    public FrontStepSettings FrontStep { get; init; } = new();

    public BackStepSettings BackStep { get; init; } = new();

    public Personality Personality { get; init; } = Personality.Flat();

    public int InitialSP { get; init; }

    public float SPRegenPerWT { get; init; }

    public CombatUnitTags Tags { get; init; }

    /// <summary>
    /// Chosen at each read, so a copy made by "with" and another StepStyle gets the matching
    /// settings.
    /// </summary>
    public IStepSettings FronStepSettings => FrontStep.In(StepStyle);

    public IStepSettings BackStepSettings => BackStep.In(StepStyle);

    /// <summary>
    /// This and the members below are reachable only through the interface. They hold no values of
    /// their own, so a new stat needs both its property and its mapping here.
    /// </summary>
    int ICombatUnitDefine.HitPoint => Health;

    float ICombatUnitDefine.HitPointPerLevel => HealthPerLevel;

    int ICombatUnitDefine.SkillPoint => Mana;

    float ICombatUnitDefine.SkillPointPerLevel => ManaPerLevel;

    int ICombatUnitDefine.PhysicalAttack => AttackDamage;

    float ICombatUnitDefine.PhysicalAttackPerLevel => AttackDamagePerLevel;

    int ICombatUnitDefine.PhysicalDefense => Armor;

    float ICombatUnitDefine.PhysicalDefensePerLevel => ArmorPerLevel;

    int ICombatUnitDefine.MagicalAttack => AbilityPower;

    float ICombatUnitDefine.MagicalAttackPerLevel => AbilityPowerPerLevel;

    int ICombatUnitDefine.MagicalDefence => MagicResistance;

    float ICombatUnitDefine.MagicalDefencePerLevel => MagicResistancePerLevel;
}
