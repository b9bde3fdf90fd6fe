namespace Tavren.Dungeons;

public sealed partial class MapData
{
    /// <summary>Enough that giving up means the parameters are at fault: the default asset fails fewer than one seed in a hundred.</summary>
    public const int AttemptLimit = 100;

    /// <summary>
    /// Generates with freshly drawn seeds until a map comes out, logging each failed seed with its reason. The map's
    /// <see cref="Source"/> carries the seed that made it. Parameters that fail every attempt end in a failure of their own.
    /// </summary>
    public static MapData GenerateRetrying(MapParameter mapParams, Func<int> drawSeed, Action<string> log, int attemptLimit = AttemptLimit)
    {
        for (var attempt = 0; attempt < attemptLimit; attempt++)
        {
            var seeded = mapParams with { Seed = drawSeed() };
            try
            {
                return Generate(seeded);
            }
            catch (MapDataGenerationException failure)
            {
                log($"マップデータの生成に失敗。シード値:{seeded.Seed} ({failure.Reason})");
            }
        }

        throw new MapDataGenerationException($"マップデータの生成に{attemptLimit}回続けて失敗しました。");
    }
}
