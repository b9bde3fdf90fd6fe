using Tavren.Dungeons;

namespace Tavren.Prototypes.Tests;

/// <summary>
/// The seeds that the room dungeon's tests are run on, each a whole run: the floor, the enemies' wandering and the battles.
/// One fixed seed, so that a test plays out the same every time; or those that TAVREN_ROOM_SEEDS names, such as "7" or
/// "1000-1499", to try the tests on other floors. Each case carries its seed in its name.
/// </summary>
public static class RoomDungeonSeeds
{
    public const string Variable = "TAVREN_ROOM_SEEDS";
    public const int Default = 20240611;

    public static TheoryData<int> Seeds
    {
        get
        {
            var named = System.Environment.GetEnvironmentVariable(Variable);
            var (first, last) = named?.Split('-') switch
            {
                [var only] => (int.Parse(only, System.Globalization.CultureInfo.InvariantCulture), int.Parse(only, System.Globalization.CultureInfo.InvariantCulture)),
                [var from, var to] => (int.Parse(from, System.Globalization.CultureInfo.InvariantCulture), int.Parse(to, System.Globalization.CultureInfo.InvariantCulture)),
                _ => (Default, Default),
            };
            return [.. Enumerable.Range(first, last - first + 1)];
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
