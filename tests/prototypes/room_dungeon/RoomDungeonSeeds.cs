using Tavren.Dungeons;

namespace Tavren.Prototypes.Tests;

/// <summary>
/// The seeds that the room dungeon's tests are run on, each a whole run: the floor, the enemies' wandering and the battles.
/// A few fixed seeds, so that a test plays out the same every time; or those that TAVREN_ROOM_SEEDS names, such as "7" or
/// "1000-1499", to try the tests on other floors. Each case carries its seed in its name.
/// </summary>
public static class RoomDungeonSeeds
{
    public const string Variable = "TAVREN_ROOM_SEEDS";

    /// <summary>
    /// Floors that between them hold what a single floor may lack: 42 a first enemy whose way to a player round a wall is no
    /// straight line, and whose point just short of them is no floor; 37 a longer way round; 2090 an enemy next to the goal.
    /// </summary>
    public static readonly int[] Defaults = [20240611, 42, 37, 2090];

    public static TheoryData<int> Seeds
    {
        get
        {
            var named = System.Environment.GetEnvironmentVariable(Variable);
            return named?.Split('-') switch
            {
                [var only] => [Parse(only)],
                [var from, var to] => [.. Enumerable.Range(Parse(from), Parse(to) - Parse(from) + 1)],
                _ => [.. Defaults],
            };

            static int Parse(string seed) => int.Parse(seed, System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Opens the room dungeon on the floor of a seed, and runs its first frame. The seed is the floor's unless the generator
    /// fails on it; the retries draw from it.
    /// </summary>
    public static DungeonScene Open(HeadlessGame game, int seed)
    {
        var scene = game.Finish(Load(seed));
        game.Step();
        return scene;
    }

    // A load's awaiter resumes before the scene starts, which is when it generates its floor.
    private static async Task<DungeonScene> Load(int seed)
    {
        var scene = (await Scenes.Load(RoomDungeonScenes.SceneName)).Roots.Single().Require<DungeonScene>();
        var retries = new Random(seed);
        var draws = 0;
        scene.drawSeed = () => draws++ == 0 ? seed : retries.Next(0, int.MaxValue);
        scene.mobRandom = new Random(seed);
        scene.battleSeed = seed;
        return scene;
    }
}
