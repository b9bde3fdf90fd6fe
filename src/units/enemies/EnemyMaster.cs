using Tavren.Assets;
using Tavren.Battles;
using Tavren.Characters;

namespace Tavren.Enemies;

/// <summary>One kind of enemy.</summary>
[Asset("enemies")]
public sealed class EnemyMaster(int code) : ICombatUnitDefine, IIdentifiable<EnemyMaster.Code>
{
    public Code Id => Code.Of(code);

    public required string EnemyName { get; init; }

    [AssetKey(AssetKinds.Figure)]
    public required string Body { get; init; }

    [AssetKey(AssetKinds.Sprite)]
    public string? Icon { get; init; }

    [AssetKey(AssetKinds.Sprite)]
    public string? IconForBattleStatus { get; init; }

    [AssetKey(AssetKinds.Sprite)]
    public string? IconForBattleStatusPanel { get; init; }

    [AssetKey(AssetKinds.Sprite)]
    public string? IconForTurnNavigator { get; init; }

    public int BaseHitPoint { get; init; }

    public int BaseSkillPoint { get; init; }

    public int BasePhysicalAttack { get; init; }

    public int BasePhysicalDefense { get; init; }

    public int BaseMagicalAttack { get; init; }

    public int BaseMagicalDefense { get; init; }

    public int BaseAgility { get; init; }

    public float HitPointPerLevel { get; init; }

    public float SkillPointPerLevel { get; init; }

    public float PhysicalAttackPerLevel { get; init; }

    public float PhysicalDefensePerLevel { get; init; }

    public float MagicalAttackPerLevel { get; init; }

    public float MagicalDefensePerLevel { get; init; }

    public IReadOnlyList<Skill> Skills { get; init; } = [];

    public IStepSettings FrontStepSettings { get; init; } = new SingleStepSettings();

    public IStepSettings BackStepSettings { get; init; } = new SingleStepSettings();

    public Personality Personality { get; init; } = Personality.Flat();

    public int InitialSP { get; init; }

    public float SPRegenPerWT { get; init; } = 0.05f;

    public CombatUnitTags Tags { get; init; }

    public string UnitName => EnemyName;

    int ICombatUnitDefine.HitPoint => BaseHitPoint;

    int ICombatUnitDefine.SkillPoint => BaseSkillPoint;

    int ICombatUnitDefine.PhysicalAttack => BasePhysicalAttack;

    int ICombatUnitDefine.PhysicalDefense => BasePhysicalDefense;

    int ICombatUnitDefine.MagicalAttack => BaseMagicalAttack;

    int ICombatUnitDefine.MagicalDefence => BaseMagicalDefense;

    float ICombatUnitDefine.MagicalDefencePerLevel => MagicalDefensePerLevel;

    int ICombatUnitDefine.Agility => BaseAgility;

    IStepSettings ICombatUnitDefine.FronStepSettings => FrontStepSettings;

    /// <summary>The code of an enemy, apart from other numbers.</summary>
    public readonly record struct Code(int Value)
    {
        public static Code Of(int value) => new(value);

        public static explicit operator Code(int value) => new(value);

        public static implicit operator int(Code code) => code.Value;

        public override string ToString() => $"{Value}";
    }
}
