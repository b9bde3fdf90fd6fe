using Tavren.Masters;

namespace Tavren.Battles;

/// <summary>The hand-made teams that the developers' battle scenes set against each other.</summary>
public static class TrialTeams
{
    public const int Level = 20;

    public static TeamComp Company() => Characters(110001, 110004, 110002);

    public static TeamComp Rivals() => Characters(110008, 110003, 110007);

    /// <summary>The forest's beasts, for a battle against monsters.</summary>
    public static TeamComp Beasts()
    {
        var enemies = MasterSet.Shipped.EnemyMasterDao;
        return new TeamComp
        {
            Label = "森の獣たち",
            FrontCenter = Setup(enemies.FindByCode(180004)),
            MiddleLeft = Setup(enemies.FindByCode(180009)),
            BackRight = Setup(enemies.FindByCode(180005)),
        };
    }

    /// <summary>Front, middle and back, in that order.</summary>
    private static TeamComp Characters(int front, int middle, int back)
    {
        var cast = MasterSet.Shipped.CharacterMasterDao;
        return new TeamComp
        {
            FrontCenter = Setup(cast.FindByCode(front)),
            MiddleLeft = Setup(cast.FindByCode(middle)),
            BackRight = Setup(cast.FindByCode(back)),
        };
    }

    private static CombatUnitSetup Setup(ICombatUnitDefine define) => new() { Define = define, Level = Level };
}
