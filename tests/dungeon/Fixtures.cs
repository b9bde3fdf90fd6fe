/*
 * Supplies the dungeon tests with the shipped floors' options, maps laid from a seed, and a plain
 * combat unit. Generate blocks on the map's builder and feeds it a random source made from the
 * seed, so equal arguments give equal floors that tests can compare.
 */
using Tavren.Assets;
using Tavren.Battles;

namespace Tavren.Dungeons.Tests;

internal static class Fixtures
{
    public static DungeonMapOptions Floor1 { get; } = DungeonMapOptionsList.Load(AssetStore.Shipped).Floor1()!;

    public static DungeonMapOptions Floor2 { get; } = DungeonMapOptionsList.Load(AssetStore.Shipped).Floor2()!;

    public static DungeonMapOptions Floor1Tutorial { get; } = DungeonMapOptionsList.Load(AssetStore.Shipped).Floor1Tutorial()!;

    public static DungeonMap Generate(this DungeonMap.IOptions floor, int seed, int goldBonus = 0, int level = 1) =>
        DungeonMap.Gen(StandardRandom.Create(seed), floor, new DungeonMap.Condition(level, goldBonus)).Result;

    /// <summary>A unit of 1000 health and 55 armour.</summary>
    public static ICombatUnitConvertible Unit(CombatUnitTags tags = CombatUnitTags.Character) =>
        new SimpleCombatUnitSource(new CombatUnitDefine { Health = 1000, Mana = 100, Armor = 55, AttackDamage = 50, Agility = 100, Tags = tags }, 1);
}
