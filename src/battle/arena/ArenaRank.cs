namespace Tavren.Battles;

/// <summary>A player's arena points, never below 0.</summary>
public readonly record struct ArenaRank(int TotalPoint)
{
    private const int POINTS_FOR_VICTORY = 100;
    private const int POINTS_FOR_ANY_OTHER_RESULT = -50;

    public int TotalPoint { get; } = int.Max(TotalPoint, 0);

    /// <summary>The points after a battle; only ranked matches change them.</summary>
    public ArenaRank BattleEnd(PvpType pvpType, BattleResultType resultType) => pvpType == PvpType.Rank
        ? this + (resultType == BattleResultType.Victory ? POINTS_FOR_VICTORY : POINTS_FOR_ANY_OTHER_RESULT)
        : this;

    public static ArenaRank operator +(ArenaRank rank, int points) => new(int.CreateSaturating((long)rank.TotalPoint + points));
    public static ArenaRank operator -(ArenaRank rank, int points) => new(int.CreateSaturating((long)rank.TotalPoint - points));
}
