/*
 * Plays a dungeon run and an arena match round after round in one headless game, and fails the
 * report if the game ends up holding more than it did after the first round. Run plays that first
 * round as a warm-up, notes the player's belongings and takes a Holdings snapshot as the baseline.
 * PlayRound and SellAllBut then alternate until a last snapshot is compared with the baseline.
 * Each round must end back at home, since the next round and both snapshots start from there.
 */
using R3;
using Tavren.Dev.Measuring;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.Shop;
using Tavren.Screens.TitleHome;
using Tavren.Services;
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Dev.Soak;

/// <summary>Dungeon runs and arena matches, one after the other in one game, which must leave what it holds at home as it was.</summary>
internal sealed class LevelSoak : ISoak
{
    /// <summary>Memory may grow by this share, for what the runtime keeps for itself.</summary>
    private const double MemoryGrowth = 0.1;

    public string Name => "level";

    public void Run(Report report)
    {
        // The count includes the warm-up round, so 30 means one round before the baseline and 29
        // in the loop.
        var rounds = report.Size(full: 30, brief: 2);
        // The tracker is static and records only subscriptions made while it is on, so it must be
        // switched on before the game is created; the finally block switches it off again for
        // whatever runs next in the process.
        ObservableTracker.EnableTracking = true;
        try
        {
            using var game = Playtest.AtHome();
            game.FrameSeconds = 0.1;

            // The first round fills the caches and loads what stays loaded. What the later ones bring home is sold, as a player
            // does before the bags are full.
            PlayRound(game);
            var kept = Belongings();
            var before = Holdings.Of(game);
            var memory = new List<string> { $"{before.MemoryBytes / 1e6:0.0}" };
            for (var round = 1; round < rounds; round++)
            {
                try
                {
                    PlayRound(game);
                    SellAllBut(game, kept);
                    // Since round 0 was played before the loop, round + 1 is the number of rounds
                    // played. With 30 rounds this samples after 10 and 20, and leaves 30 to the
                    // closing snapshot; with 2 it takes no sample.
                    if ((round + 1) % 10 == 0 && round + 1 < rounds)
                    {
                        memory.Add($"{Holdings.Of(game).MemoryBytes / 1e6:0.0}");
                    }
                }
                catch (TimeoutException error)
                {
                    var reachable = Scenes.Components<Control>().Where(control => control.Interactable && game.CanTap(control.Object.Name))
                        .Select(control => control.Object.Path);
                    report.Fail($"round {round + 1} of runs and matches: {error.Message}, in {game.Dungeon?.Current} on " +
                        $"{string.Join(", ", Scenes.All)}, where {string.Join(", ", reachable)} can be tapped");
                    // A round that timed out leaves the game somewhere other than home, so no
                    // later round or snapshot would mean anything; the closing figures are skipped
                    // too.
                    return;
                }
            }

            var after = Holdings.Of(game);
            memory.Add($"{after.MemoryBytes / 1e6:0.0}");
            report.Figure("level_rounds", rounds);
            report.Figure("level_managed_mb_by_ten_rounds", string.Join(", ", memory));
            foreach (var (name, was, now) in before.Compare(after))
            {
                report.Figure($"level_{name}", $"{was} after one run and one match, {now} after {rounds}");
            }

            // One extra object, subscription or GL object is enough to fail, while memory has a
            // margin: a baseline of 50 MB passes up to 55 MB. Holding less than the baseline
            // passes.
            if (after.Objects > before.Objects || after.Subscriptions > before.Subscriptions || after.GlObjects > before.GlObjects
                || after.MemoryBytes > before.MemoryBytes * (1 + MemoryGrowth))
            {
                report.Fail($"{rounds} runs and matches left more behind than one: {before} became {after}");
            }
        }
        finally
        {
            ObservableTracker.EnableTracking = false;
        }
    }

    private static HashSet<IItemData> Belongings()
    {
        var player = GameController.Instance.PlayerManager.PlayerData;
        return [.. player.Equipments, .. player.Sigils];
    }

    /// <summary>
    /// Spares what was owned at the baseline and also whatever a character now wears, even if it
    /// was won later. An empty list is skipped, so no sale is asked for when a round brought
    /// nothing.
    /// </summary>
    private static void SellAllBut(HeadlessGame game, HashSet<IItemData> kept)
    {
        var player = GameController.Instance.PlayerManager.PlayerData;
        var pieces = player.Characters.SelectMany(each => each.EquipmentIds).ToHashSet();
        var sigilIds = player.Characters.SelectMany(each => each.SigilIds).ToHashSet();
        var shop = new ItemViewModel();
        List<IItemData> equipment = [.. player.Equipments.Where(piece => !kept.Contains(piece) && !pieces.Contains(piece.Id))];
        List<IItemData> sigils = [.. player.Sigils.Where(sigil => !kept.Contains(sigil) && !sigilIds.Contains(sigil.Id))];
        if (equipment.Count > 0)
        {
            game.Finish(shop.SaleEquipment(equipment));
        }

        if (sigils.Count > 0)
        {
            game.Finish(shop.SaleSigil(sigils));
        }
    }

    private static void PlayRound(HeadlessGame game)
    {
        game.OpenFloor();
        game.Depart();
        game.Capture();
        game.Explore();
        // A run may stop at the continue question instead of ending; giving up there lets the
        // round go on to the arena.
        if (game.Dungeon?.Current is State.ContinueAsking)
        {
            game.Use("あきらめる");
        }

        game.CollectPrizes();

        game.Use("arenaButton", "freeButton");
        game.Challenge();
        game.Capture();
        game.Use("backButton");
        game.Await<UIHomePresenter>();
    }

    /// <summary>What a game holds at a moment: its scene objects, live subscriptions, GL objects and managed memory.</summary>
    private sealed record Holdings(int Objects, int Subscriptions, int GlObjects, long MemoryBytes)
    {
        public static Holdings Of(HeadlessGame game)
        {
            game.Capture();
            // The first collection finds objects with finalizers, the wait lets those run, and the
            // second collection frees what they released, so garbage isn't counted as held.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var subscriptions = 0;
            ObservableTracker.ForEachActiveTask(_ => subscriptions++);
            var objects = Scenes.Objects(includeInactive: true).Count();
            return new(objects, subscriptions, Gpu.Current.LiveObjects, GC.GetTotalMemory(forceFullCollection: true));
        }

        public IEnumerable<(string Name, string Was, string Now)> Compare(Holdings after) =>
        [
            ("scene_objects", $"{Objects}", $"{after.Objects}"),
            ("subscriptions", $"{Subscriptions}", $"{after.Subscriptions}"),
            ("gl_objects", $"{GlObjects}", $"{after.GlObjects}"),
            ("managed_mb", $"{MemoryBytes / 1e6:0.0}", $"{after.MemoryBytes / 1e6:0.0}"),
        ];
    }
}
