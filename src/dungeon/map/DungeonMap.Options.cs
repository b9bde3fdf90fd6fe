using Tavren.Battles;
using Tavren.Enemies;
using Tavren.Equipments;

namespace Tavren.Dungeons;

public sealed partial class DungeonMap
{
    /// <summary>What a floor is made from and shown with. Images are sprite keys.</summary>
    public interface IOptions
    {
        DungeonCode Code { get; }

        string FloorName { get; }

        string IconImage { get; }

        string BackgroundImage { get; }

        string TitleImage { get; }

        string LocationName { get; }

        string Flavor { get; }

        IReadOnlyList<IDungeonEnemyComp> AllEnemies { get; }

        RelicProvider Relics { get; }

        float Length { get; }

        float Width { get; }

        int EliteMinPerRoute { get; }

        int EliteMaxPerRoute { get; }

        int RestMinPerRoute { get; }

        int RestMaxPerRoute { get; }

        int TreasureMinPerRoute { get; }

        int TreasureMaxPerRoute { get; }

        /// <summary>The crates that the boss leaves besides its own.</summary>
        int ClearBonusCrates { get; }

        Bgm Bgm { get; }

        /// <summary>The enemies previewed for levels 1 to 9.</summary>
        IReadOnlyList<EnemyMaster> Enemies1 { get; }

        /// <summary>The enemies previewed from level 10.</summary>
        IReadOnlyList<EnemyMaster> Enemies10 { get; }

        IReadOnlyList<EquipmentSource> DropItems { get; }
    }

    /// <summary>What a run brings to its floor: the enemies' level, and the weight added to gold in every crate table.</summary>
    public sealed record Condition(int Level, int GoldCrateLotteryBonus = 0)
    {
        /// <summary>The condition of a party, whose equipment supplies the bonus.</summary>
        public static Condition For(ITeamComp party, int level) =>
            new(level, GoldCrateBonusOf(party.UnitSetups().Select(setup => setup.Unit)));

        /// <summary>What the pieces that the units wear add to gold.</summary>
        public static int GoldCrateBonusOf(IEnumerable<ICombatUnitConvertible> units) => units
            .SelectMany(unit => unit.Equipments.OfType<Equipment>())
            .SelectMany(piece => piece.Abilities.Select(ability => ability.Source))
            .OfType<IDungeonGoldCrateLotteryBonusProvider>()
            .Sum(provider => provider.GoldCrateLotteryBonus);
    }
}
