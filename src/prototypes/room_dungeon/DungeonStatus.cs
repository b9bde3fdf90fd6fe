namespace Tavren.Dungeons;

/// <summary>
/// The state of a room dungeon run. Its transitions return new values and refuse to apply where they make no sense, so a
/// finished run stays finished.
/// </summary>
public readonly record struct DungeonStatus(DungeonStatusType Type, int Kills, int Treasures, DungeonResultType? ResultType)
{
    public bool IsLoading => Type == DungeonStatusType.Loading;

    public bool IsPlaying => Type == DungeonStatusType.Playing;

    public bool IsFinished => Type == DungeonStatusType.Finished;

    public static DungeonStatus Loading() => new(DungeonStatusType.Loading, 0, 0, null);

    public DungeonStatus Start() => IsLoading ? new(DungeonStatusType.Playing, 0, 0, null) : throw new InvalidOperationException();

    /// <summary>The kills are counted first.</summary>
    public DungeonStatus Update(Func<int, int> kills, Func<int, int> treasures)
    {
        if (!IsPlaying)
        {
            throw new InvalidOperationException();
        }

        var newKills = kills(Kills);
        return new(DungeonStatusType.Playing, newKills, treasures(Treasures), null);
    }

    public DungeonStatus End(DungeonResultType resultType) =>
        IsPlaying ? new(DungeonStatusType.Finished, Kills, Treasures, resultType) : throw new InvalidOperationException();

    public DungeonResult ToResult() => IsFinished && ResultType is { } resultType
        ? new(resultType, Kills, Treasures)
        : throw new InvalidOperationException();
}
