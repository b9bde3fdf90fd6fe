/*
 * Loads a two-enemy team from YAML at run level 11 and checks what the parsed snapshots turn into.
 * The tests read the members by position in battle order: the bare enemy first, the armed one
 * second.
 */
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Enemies;
using Tavren.Equipments;

namespace Tavren.Units.Tests.Enemies;

public sealed class EnemyDataTests
{
    private const string TEAM = """
        backRight: !EnemySnapshot
          master: "180001"
          weapon: { source: "130001", level: 2 }
          overrideData: { defaultAttackEnabled: true }
        frontLeft: !EnemySnapshot { master: "180001" }
        """;

    private readonly BattleMember[] members =
        [.. BattleMember.By(AssetStore.Shipped.Parse<TeamComp>(TEAM), EngageContext.PlainFactory, 11)];

    [Fact]
    public void A_team_brings_its_enemies_and_what_they_wear_to_the_level_of_the_run()
    {
        var armed = Assert.IsType<EnemyData>(members[1].Unit);

        Assert.Equal([Formation.FrontLeft, Formation.BackRight], members.Select(member => member.Position));
        // Both share a master, so the weapon must count in equality.
        Assert.NotEqual(members[0].Unit, armed);
        Assert.Equal((11, 11), (armed.Level, armed.Equipped(EquipmentSlot.Wepon)?.Level));
        // Level 11 is ten steps above the base. The weapon's own level 2 gives way to 11.
        Assert.Equal(armed.Master.BaseHitPoint + (int)(10 * armed.Master.HitPointPerLevel), armed.HitPoint);
    }

    [Fact]
    public void An_override_switches_skills_off_and_a_snapshot_keeps_everything_but_the_override()
    {
        var armed = (EnemyData)members[1].Unit;

        var restored = EnemySnapshot.Take(armed).Restore();

        // The override leaves one skill. The snapshot drops it, so both skills return, yet
        // equality holds because it ignores the override.
        Assert.True(Assert.Single(armed.Skills).IsDefaultAttack());
        Assert.Equal(armed, restored);
        Assert.Equal((11, 2, 130001), (restored.Level, restored.Skills.Count, restored.Equipped(EquipmentSlot.Wepon)?.SourceId));
    }
}
