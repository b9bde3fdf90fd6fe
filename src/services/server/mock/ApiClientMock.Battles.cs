/*
 * Answers runs and matches with fixed data, keeping no state between calls. Requests without a
 * result only wait out the delay through Acknowledge. PostDungeonEnd alone changes the account: it
 * goes through Change, so an account must have been opened, and it adds its prize with AddToStack,
 * as a shop purchase does.
 */
using Tavren.Masters;

namespace Tavren.Services;

// Runs and matches. Neither is recorded, so their ids, seeds and opponents are always the same.
public sealed partial class ApiClientMock
{
    private const int QUEST_ID = 999_999;
    private const int PRIZE_ITEM_CODE = 120001;
    /// <summary>
    /// Exclusive, so the total drawn is 1 to 9,999.
    /// </summary>
    private const int TOTAL_GOLD_LIMIT = 10_000;
    private const int OPPONENT_CHARACTER_CODE = 110002;

    public Task<GetDungeonIndexResult> GetDungeonIndex() =>
        Reply(() => Logged(nameof(GetDungeonIndex), new GetDungeonIndexResult { dungeons = [] }));

    public Task<PostDungeonStartResult> PostDungeonStart(PostDungeonStartParam param) =>
        Reply(() => new PostDungeonStartResult { questId = QUEST_ID, seed = 0 });

    public Task PostDungeonBattleStart(PostDungeonBattleStartParam param) => Acknowledge();

    public Task PostDungeonBattleEnd(PostDungeonBattleEndParam param) => Acknowledge();

    public Task PostDungeonTreasure(PostDungeonnTreasureParam param) => Acknowledge();

    public Task PostDungeonRest(PostDungeonRestParam param) => Acknowledge();

    /// <summary>
    /// The new id is used only if the player has no stack of the prize. The reply holds the whole
    /// stack: 4 owned gives quantity 5, not 1. The total gold is reported but not added to the
    /// account.
    /// </summary>
    public Task<PostDungeonEndResult> PostDungeonEnd(PostDungeonEndParam param) => Change(player => new PostDungeonEndResult
    {
        treasures = [new() { checkpoint = 1, itemType = (int)ItemType.Item, item = AddToStack(player, NewId(), PRIZE_ITEM_CODE, 1) }],
        totalGold = Random.Shared.Next(1, TOTAL_GOLD_LIMIT),
    });

    /// <summary>
    /// The same run whichever id is asked for, and that id is echoed. Its state is Checked, so
    /// IsInBattle is false and the battle of checkpoint 3, the last one visited, counts as over.
    /// </summary>
    public Task<PostDungeonPendingResult> PostDungeonPending(PostDungeonPendingParam param) => Reply(() => new PostDungeonPendingResult
    {
        dungeonCode = 1,
        seed = 123456,
        questId = param.questId,
        checkpoint = 3,
        state = (int)DungeonCheckpointState.Checked,
        gold = 123,
        treasureCounts = [3, 2, 1],
        checkpoints = [1, 2, 3],
        party = new()
        {
            units = [new() { characterId = 1, hp = 500 }, new() { characterId = 2, hp = 600 }, new() { characterId = 3, hp = 400 }],
            bonuses = [1, 2, 3],
        },
    });

    public Task PostDungeonCancel(PostDungeonCancelParam param) => Acknowledge();

    public Task PostDungeonContinue(PostDungeonContinueParam param) => Acknowledge();

    public Task<PostArenaMatchingResult> PostArenaMatching(PostArenaMatchingParam param) =>
        Reply(() => new PostArenaMatchingResult { opponent = [Opponent("モック1"), Opponent("モック2"), Opponent("モック3")] });

    public Task<PostArenaStartResult> PostArenaStart(PostArenaStartParam param) =>
        Reply(() => new PostArenaStartResult { matchId = 0, seed = 1 });

    public Task PostArenaEnd(PostArenaEndParam param) => Acknowledge();

    public Task<PostArenaPendingResult> PostArenaPending(PostArenaPendingParam param) =>
        Reply(() => new PostArenaPendingResult { opponent = Opponent("モック1") });

    /// <summary>
    /// The character's id 1 is the 1 in the second of the nine units, so the two must change
    /// together.
    /// </summary>
    private static BattlePartyApiData Opponent(string name) => new()
    {
        name = name,
        units = [0, 1, 0, 0, 0, 0, 0, 0, 0],
        characters = [CharacterApiData.Recruit(id: 1, OPPONENT_CHARACTER_CODE)],
        equipments = [],
        sigils = [],
    };
}
