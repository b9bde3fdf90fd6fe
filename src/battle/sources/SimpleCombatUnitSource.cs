using Tavren.Sigils;

namespace Tavren.Battles;

/// <summary>A source put together by hand; unless it is given skills, it has those of its definition.</summary>
public sealed class SimpleCombatUnitSource(
    ICombatUnitDefine define,
    int level = 1,
    IReadOnlyList<Skill>? skills = null,
    IReadOnlyList<IEquipment>? equipments = null,
    IReadOnlyList<SigilData>? sigils = null) : LeveledUnitSource
{
    public override ICombatUnitDefine Define => define;

    public override int Level => level;

    public override IReadOnlyList<Skill> Skills => skills ?? define.Skills;

    public override IReadOnlyList<IEquipment> Equipments => equipments ?? [];

    public override IReadOnlyList<SigilData> Sigils => sigils ?? [];

    /// <summary>A source put together by hand is of no kind, whatever its definition says.</summary>
    public CombatUnitTags Tags => CombatUnitTags.None;
}
