using Tavren.Assets;

namespace Tavren.Battles;

/// <summary>The base of every skill. A skill is shared content and holds no state of a battle.</summary>
public abstract class Skill : ISkill
{
    public int Code { get; init; }

    public string SkillName { get; init; } = "";

    [AssetKey(AssetKinds.Sprite)]
    public string? Icon { get; init; }

    public string Summary { get; init; } = "";

    public string Description { get; init; } = "";

    public virtual string Title => SkillName;

    public static IEnumerable<CombatUnit> TargetsForSimpleAttackTargetingSkill(CombatUnit active, Range range) =>
        active.Cell.InRange(range).LivingUnits().Where(unit => unit.IFFOf(active).IsFoe());

    /// <summary>The living friends that are not pets, the unit itself among them.</summary>
    public static IEnumerable<CombatUnit> TargetsForSimpleFriendTargetingSkill(CombatUnit active) => AllFriendUnits(active).Normal();

    /// <summary>One group for each cell in range; groups may be empty, and may overlap.</summary>
    public static IEnumerable<IEnumerable<CombatUnit>> TargetsForAreaSkill(CombatUnit active, Range range, Area area) =>
        active.Cell.InRange(range).Select(cell => cell.InArea(area).LivingUnits());

    /// <summary>The living only, read afresh at each enumeration.</summary>
    public static IEnumerable<CombatUnit> AllFriendUnits(CombatUnit active) => active.Team.Cells.LivingUnits();

    /// <summary>The living only, read afresh at each enumeration.</summary>
    public static IEnumerable<CombatUnit> AllFoeUnits(CombatUnit active) => active.OtherTeam.Cells.LivingUnits();
}
