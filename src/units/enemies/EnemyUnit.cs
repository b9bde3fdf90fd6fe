namespace Tavren.Enemies;

/// <summary>An enemy known only by its code and level, as the practice dungeon previews it; it never fights.</summary>
public sealed record EnemyUnit(int EnemyCode, int Level)
{
    private const int FIRST_CODE = 180001;
    private const int CODE_AFTER_LAST = 180008;

    public static EnemyUnit Random() => new(System.Random.Shared.Next(FIRST_CODE, CODE_AFTER_LAST), Level: 0);

    /// <summary>Nine places in formation order, with an enemy at the front centre and in both back corners.</summary>
    public static IReadOnlyList<EnemyUnit?> RandomUnits() => [null, Random(), null, null, null, null, Random(), null, Random()];
}
