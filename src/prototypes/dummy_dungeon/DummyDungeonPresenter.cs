/*
 * Turns button clicks into the events of a dungeon run and keeps the checkpoint number, the
 * party's hit points and the crate counts that go with them. Configure must succeed once before
 * OnStarted, which builds the units and counts from the player's data. After that, a click handled
 * through OnEvents advances the state, rewrites the labels and returns the event to the
 * subscribers. The end of a battle does not come on that stream: it travels on a second one,
 * carried inside BattleStarting.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Dungeons;
using Tavren.Services;
using Tavren.Enemies;
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Prototypes;

/// <summary>
/// Stands in for a floor: instead of a map it has a button for each thing that can happen in a run, and raises the event by hand,
/// so that the run's driver and its server posts can be tried without walking a floor.
/// </summary>
public sealed class DummyDungeonPresenter : Component, IDungeonPresenter
{
    public const int BATTLE_DAMAGE = 50;
    public const int REST_HEAL = 100;
    public const int BATTLE_GOLD = 100;

    private static readonly JsonSerializerOptions lineOptions = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// Copies lineOptions, so it has to stay below it: static fields are initialized in the order
    /// they are written.
    /// </summary>
    private static readonly JsonSerializerOptions dumpOptions = new(lineOptions) { WriteIndented = true };

    public int? seed;
    public PlayerData playerData = null!;
    public DungeonMap.IOptions mapOptions = null!;
    public Button battleStartButton = null!;
    public Button battleEndButton = null!;
    public Button restButton = null!;
    public Button treasureButton = null!;
    public Button endSuccessButton = null!;
    public Button endRetreatButton = null!;
    public Button endFaledButton = null!;
    public Label questParty = null!;
    public Label treasure = null!;
    public Label infomation = null!;
    public int checkPoint;
    /// <summary>
    /// One entry for each of the three party slots, in slot order, with a blank unit for an empty
    /// slot.
    /// </summary>
    public List<QuestUnit> units = [];
    public Dictionary<DungeonMap.CrateRank, int> treasureDic = [];
    public bool wasConfigured;

    /// <summary>
    /// Built by the first call of OnEvents, which reads the button fields at that moment, so the
    /// scene must have filled them by then.
    /// </summary>
    private Observable<Event>? events;
    /// <summary>
    /// Stands until Configure replaces it with the config's own Rest.
    /// </summary>
    private Func<Event.Rested, Task<bool>> rest = _ => Task.FromResult(true);

    public void Configure(Action<DungeonPresenter.ConfigContext> expr)
    {
        if (wasConfigured)
        {
            throw new InvalidOperationException("Already configured.");
        }

        // The fields are copied, and wasConfigured set, after the callback returns. If the
        // callback throws, the presenter stays unconfigured and Configure can be called again.
        var config = new DungeonPresenter.ConfigContext();
        expr(config);
        (seed, playerData, mapOptions, rest, wasConfigured) = (config.Seed, config.PlayerData, config.MapOptions, config.Rest, true);
    }

    /// <summary>One stream for every subscriber, so that a click counts its checkpoint once.</summary>
    public Observable<Event> OnEvents() => events ??= Observable.Merge(
            battleStartButton.Clicks.Select(_ => StartBattle()),
            restButton.Clicks.Select(_ => Rest()),
            treasureButton.Clicks.Select(_ => TakeCrate()),
            endSuccessButton.Clicks.Select(_ => (Event)new Event.ReturnToBase(ResultType.Clear)),
            endRetreatButton.Clicks.Select(_ => (Event)new Event.ReturnToBase(ResultType.Retreat)),
            endFaledButton.Clicks.Select(_ => (Event)new Event.ReturnToBase(ResultType.Failed)))
        .Share();

    protected override void OnStarted()
    {
        if (!wasConfigured)
        {
            throw new InvalidOperationException("Dungeon presenter is unconfigured.");
        }

        var party = playerData.DungeonParty;
        CharacterData?[] members =
            [party.GetCharacter1(playerData.Characters), party.GetCharacter2(playerData.Characters), party.GetCharacter3(playerData.Characters)];
        units = [.. members.Select(member => member is null ? new QuestUnit() : QuestUnit.Of(member))];
        // Each rank needs an entry from the start, because treasureDic[rank]++ reads the old count
        // first and throws for a missing key.
        treasureDic = Enum.GetValues<DungeonMap.CrateRank>().ToDictionary(rank => rank, _ => 0);
        ShowParty();
        ShowTreasures();
        infomation.Text = "ダンジョン開始";
    }

    private static string Dump<T>(T value, bool isIndented = true) => JsonSerializer.Serialize(value, isIndented ? dumpOptions : lineOptions);

    /// <summary>
    /// The upper bound of Next is exclusive, so the cast gets 0, 1 or 2.
    /// </summary>
    private static DungeonMap.CrateRank RandomCrateRank() => (DungeonMap.CrateRank)Random.Shared.Next(0, 3);

    /// <summary>
    /// For an empty slot the Unit is null, as the ! only quiets the compiler, and the condition is
    /// made from 0 of 0 hit points. Receivers must expect that null.
    /// </summary>
    private IReadOnlyList<(ICombatUnitConvertible Unit, UnitCondition Condition)> UnitConditions() =>
        [.. units.Select(unit => ((ICombatUnitConvertible)unit.character!, unit.Condition()))];

    private Event StartBattle()
    {
        // Kept in a local so that the end of the battle reports the number it started with: if
        // battle 1 is followed by a rest, which takes 2, the end still says 1.
        var checkpoint = ++checkPoint;
        var enemies = EnemyUnit.RandomUnits();
        infomation.Text = $"戦闘開始：checkPoint={checkpoint}, enemy={Dump(enemies, isIndented: false)}";
        // EndBattle runs only if somebody subscribes to this stream, and Take(1) lets one click
        // through. Share gives simultaneous listeners the same result, where separate
        // subscriptions would each apply the damage and add a crate.
        return new Event.BattleStarting(checkpoint, [.. enemies.Select(Fighter)], battleEndButton.Clicks.Take(1).Select(_ => EndBattle(checkpoint)).Share());
    }

    // The server is told an enemy's code; a placeholder's level of 0 is no level a unit can stand at, so it goes as a new enemy's, 1.
    private static ICombatUnitConvertible Fighter(EnemyUnit? enemy) =>
        enemy is null ? null! : new EnemyData(GameController.Instance) { EnemyCode = enemy.EnemyCode };

    private Event.BattleEnded EndBattle(int checkpoint)
    {
        var rank = RandomCrateRank();
        // Must come before UnitConditions, so that the event carries the reduced hit points. A
        // unit at 120 goes to 70, then 20, then 0, where the clamp holds it.
        units.ForEach(unit => unit.Exhaust(BATTLE_DAMAGE));
        treasureDic[rank]++;
        infomation.Text = $"戦闘終了：checkPoint={checkpoint}, hp-={BATTLE_DAMAGE}, treasureType={rank}, gold={BATTLE_GOLD}";
        ShowParty();
        ShowTreasures();
        return new Event.BattleEnded(checkpoint, BattleResultType.Victory, [rank], BATTLE_GOLD, UnitConditions());
    }

    private Event Rest()
    {
        var checkpoint = ++checkPoint;
        // Healing stops at the maximum: a unit at 150 of 200 ends at 200, and an empty slot stays
        // at 0.
        units.ForEach(unit => unit.Heal(REST_HEAL));
        infomation.Text = $"休憩：checkPoint={checkpoint}, hp+={REST_HEAL}";
        ShowParty();

        // The run's driver has the server take a rest when it is asked to, not when it hears of it.
        var rested = new Event.Rested(checkpoint, UnitConditions());
        // The task is not awaited, so the event goes out without waiting for its result.
        rest(rested).Forget();
        return rested;
    }

    private Event TakeCrate()
    {
        var (checkpoint, rank) = (++checkPoint, RandomCrateRank());
        treasureDic[rank]++;
        infomation.Text = $"宝箱：checkPoint={checkpoint}, treasureType={rank}";
        ShowTreasures();
        return new Event.TreasureCrateTaken(checkpoint, rank);
    }

    /// <summary>
    /// Rewrites the whole dump, so it has to be called after each change to units. The character
    /// itself is marked JsonIgnore and does not appear.
    /// </summary>
    private void ShowParty() => questParty.Text = Dump(units);

    private void ShowTreasures() => treasure.Text = Dump(treasureDic);
}
