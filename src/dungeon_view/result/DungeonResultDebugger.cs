/*
 * Builds the treasure room as a scene of its own and fills it with random prizes picked from the
 * game's master data. OnCreated hands the first batch to the presenter's Configure, and the button
 * hands later ones to Reboot through Regen. Both make their batch with MadeUp and log its seed and
 * count, which can be passed to Regen to repeat the draws.
 */
using Tavren.Equipments;

namespace Tavren.Dungeons;

/// <summary>Runs the treasure room on its own, with made-up prizes.</summary>
public sealed class DungeonResultDebugger : Component
{
    public const string SceneName = "DungeonResultDebugger";

    private const int TreasuresCount = 10;

    /// <summary>
    /// Looked up on the debugger's own object, so the debugger must be added to the room that
    /// carries the presenter, as Build does.
    /// </summary>
    private DungeonResultScenePresenter Presenter => Object.Require<DungeonResultScenePresenter>();

    [Scene(SceneName)]
    public static void Build()
    {
        var (room, debugger) = (DungeonResultScenePresenter.BuildRoom(), new DungeonResultDebugger());
        var again = Kit.SmallButton("並べ直す", out var regenButton).Anchored(Anchor.TopRight, -Theme.Space.Margin, -Theme.Space.Margin);
        room.With(debugger, new SceneObject("DebugCanvas", new Canvas(), again));
        // Each press draws a new seed, and the subscription ends with the debugger.
        regenButton.Clicks.Subscribe(_ => debugger.Regen(TreasuresCount, Random.Shared.Next())).AddTo(debugger);
    }

    public void Regen(int count, int seed)
    {
        DebugUtil.Log($"[Dungeon][Result]regen, seed = {seed}");
        DebugUtil.Log($"[Dungeon][Result]regen, stub treasures = {count}");
        Presenter.Reboot(MadeUp(count, seed));
    }

    protected override void OnCreated()
    {
        // Opened on its own, the room has nobody to have set the game up.
        if (!GameController.IsInitialized())
        {
            DebugUtil.Log("[Dungeon][Result]game controller uninitialized.");
            GameController.Initialize();
        }

        // Must come before MadeUp, which picks its prizes from the master lists.
        GameController.Instance.LoadGameDataIfNoLoadedYet();
        var seed = Random.Shared.Next();
        DebugUtil.Log($"[Dungeon][Result]seed = {seed}");
        DebugUtil.Log($"[Dungeon][Result]stub treasures = {TreasuresCount}");
        Presenter.Configure(MadeUp(TreasuresCount, seed));
    }

    private static DungeonResultScenePresenterConfig MadeUp(int count, int seed)
    {
        var (rng, game) = (StandardRandom.Create(seed), GameController.Instance);
        // All prizes draw in turn from one generator, so one more or one fewer draw in Prize
        // changes the prizes after it for the same seed.
        return new([.. Enumerable.Range(0, count).Select(_ => Prize(rng, game))], game.SoundManager, seed);
    }

    private static TreasureData Prize(IRandomNumberGenerator rng, GameController game)
    {
        // Drawn in this order for every kind. A first draw of 6 gives kind 2, equipment; a 3 falls
        // to the last arm, a sigil.
        var (kind, rank, checkpoint) = (rng.Next() % 4, rng.Next() % 3, rng.Next());
        return kind switch
        {
            0 => TreasureData.CreateGold(checkpoint, rank, rng.Next() % 3000),
            1 => TreasureData.CreateItem(
                checkpoint, rank, new() { Id = rng.Next(), ItemCode = Any(game.ItemMasterDao.List).Code, Quantity = rng.Next() % 5 + 1 }),
            2 => TreasureData.CreateEquipment(checkpoint, rank, Piece(Any(game.EquipmentMasterDao.List))),
            _ => TreasureData.CreateSigil(checkpoint, rank, new(
                id: rng.Next(),
                actionMaster: Any(game.SigilActionMasterDao.List),
                conditionMaster: Any(game.SigilConditionMasterDao.List),
                targetMaster: Any(game.SigilTargetMasterDao.List))),
        };

        // Needs a list with at least one entry; the ! only silences the null warning and checks
        // nothing.
        T Any<T>(IReadOnlyList<T> choices) => choices.Random(rng)!;

        // Inside Prize this name means the local function, not the map's Piece class. It picks a
        // single rarity from those that the source's flags allow.
        Equipment Piece(EquipmentSource source) => source.Materialize(rng, rng.Next() % 50 + 1, source.Rarities.Unflagged().Random(rng));
    }
}
