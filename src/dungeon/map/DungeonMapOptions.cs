/*
 * Carries a floor's content data and checks it for mistakes that would spoil a floor. The map code
 * reads it through DungeonMap.IOptions, and Problems yields one message for each fault it finds,
 * or nothing when the data passes. The formation check uses the same level filter as
 * DungeonMapHelper.Enemies, so it tests the choice that the helper offers.
 */
using Tavren.Assets;
using Tavren.Enemies;
using Tavren.Equipments;

namespace Tavren.Dungeons;

/// <summary>A floor as the content describes it.</summary>
[Asset("dungeons/floors")]
public sealed record DungeonMapOptions : DungeonMap.IOptions, IIdentifiable<DungeonCode>, ISelfChecking
{
    public const int MaxLevel = 50;

    private const int PreviewedEnemies = 5;

    public required DungeonCode Code { get; init; }

    public DungeonCode Id => Code;

    public required string FloorName { get; init; }

    [AssetKey(AssetKinds.Sprite)]
    public required string IconImage { get; init; }

    [AssetKey(AssetKinds.Sprite)]
    public required string BackgroundImage { get; init; }

    [AssetKey(AssetKinds.Sprite)]
    public required string TitleImage { get; init; }

    public required string LocationName { get; init; }

    public required string Flavor { get; init; }

    public required RelicProvider Relics { get; init; }

    public required IReadOnlyList<DungeonEnemyComp> AllEnemies { get; init; }

    /// <summary>
    /// The interface asks for a list of another element type, so each read through it copies the
    /// formations into a new list.
    /// </summary>
    IReadOnlyList<IDungeonEnemyComp> DungeonMap.IOptions.AllEnemies => [.. AllEnemies];

    public required float Length { get; init; }

    public required float Width { get; init; }

    /// <summary>
    /// The counts for each route are not required: one left out is 0.
    /// </summary>
    public int EliteMinPerRoute { get; init; }

    public int EliteMaxPerRoute { get; init; }

    public int RestMinPerRoute { get; init; }

    public int RestMaxPerRoute { get; init; }

    public int TreasureMinPerRoute { get; init; }

    public int TreasureMaxPerRoute { get; init; }

    public int ClearBonusCrates { get; init; }

    public required Bgm Bgm { get; init; }

    public required IReadOnlyList<EnemyMaster> Enemies1 { get; init; }

    public required IReadOnlyList<EnemyMaster> Enemies10 { get; init; }

    public required IReadOnlyList<EquipmentSource> DropItems { get; init; }

    /// <summary>
    /// Runs lazily as the caller enumerates, and goes on after a fault, so one pass can report
    /// several.
    /// </summary>
    public IEnumerable<string> Problems()
    {
        if (Length <= 0 || Width <= 0)
        {
            yield return "length and width must be positive";
        }

        if (EliteMinPerRoute > EliteMaxPerRoute || RestMinPerRoute > RestMaxPerRoute || TreasureMinPerRoute > TreasureMaxPerRoute)
        {
            yield return "a minimum for each route is above its maximum";
        }

        if (Enemies1.Count < PreviewedEnemies || Enemies10.Count < PreviewedEnemies)
        {
            yield return $"each preview needs {PreviewedEnemies} enemies";
        }

        if (!Relics.Any())
        {
            yield return "the relic pool is empty";
        }

        foreach (var kind in Enum.GetValues<DungeonMap.EnemyKind>())
        {
            // Levels start at 1, so the 0 that FirstOrDefault gives when no level lacks a
            // formation can't be mistaken for a level. Only the lowest gap of a kind is named:
            // with none at levels 10 to 12, the message says 10.
            if (Enumerable.Range(1, MaxLevel).FirstOrDefault(level => this.Enemies(kind, level).Count == 0) is > 0 and var level)
            {
                yield return $"no {kind} formation appears at level {level}";
            }
        }
    }
}
