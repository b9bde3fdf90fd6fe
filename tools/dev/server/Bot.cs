/*
 * Plays an account by posting requests through a BotClient, with its choices drawn from one seeded
 * generator. Join makes the account and has to come first, because the activities work from the
 * snapshot in Me. Act reloads that snapshot and then runs one random activity. Several requests
 * carry balances that the bot works out from Me, such as gems or arena points, so a stale snapshot
 * would make them wrong. KillSoak, MutationSoak and PaceStudy also call single activities
 * directly, and then refresh the bot themselves where they need to.
 */
using Tavren.Battles;
using Tavren.Dungeons;
using Tavren.Missions;
using Tavren.Server;
using Tavren.Services;
using static Tavren.Dungeons.DungeonMap;
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Dev.Server;

/// <summary>A player who asks only what the game would, and reads its account afresh before each activity.</summary>
internal sealed partial class Bot(BotClient client, int seed)
{
    /// <summary>
    /// The draws come in one sequence, so adding, removing or moving one changes what the same seed
    /// plays from there on.
    /// </summary>
    private readonly Random random = new(seed);

    public BotClient Client => client;

    /// <summary>
    /// A snapshot that Join and Refresh replace whole. The posts do not update it, so after one of
    /// them it shows the account as it was before.
    /// </summary>
    public PlayerApiData Me { get; private set; } = new();

    /// <summary>
    /// An account with no levels recorded gives 0, so the next level to try is 0 + 1 = 1.
    /// </summary>
    public int HighestLevel => Me.dungeons!.Select(floor => floor.level).DefaultIfEmpty().Max();

    /// <summary>Makes an account, and takes it through the tutorial.</summary>
    public Bot Join()
    {
        // The later requests carry the token that this stores.
        client.Authenticate();
        Me = client.Get<PlayerApiData>(ApiPath.PLAYER_ACCOUNT);
        // Index counts from 0 and the reported progress from 1: the first step posts 1, with a
        // character picked from that step's choices.
        foreach (var (index, choices) in ServerContent.Accounts.TutorialChoices.Index())
        {
            client.Post(
                ApiPath.PLAYER_TUTORIAL,
                new PostPlayerTutorialParam { tutorialProgress = index + 1, characterCode = Any(choices).Id });
        }

        // Me still dates from before the tutorial. It is reloaded so that FormParties sees the
        // account as the tutorial left it, and again on return so that the caller sees the
        // parties.
        Refresh();
        FormParties();
        return Refresh();
    }

    public Bot Refresh()
    {
        // The request names the account by the code in the present snapshot, so Join has to fill
        // Me by its plain fetch before this can work.
        Me = client.Form<PlayerApiData>(ApiPath.PLAYER_ACCOUNT, $"playerCode={Me.code}");
        return this;
    }

    /// <summary>Does one thing at random. The data link is left out: it is rare, and slow on purpose.</summary>
    public void Act()
    {
        Refresh();
        // RandomRun is listed twice among ten entries, so it comes up 2 times in 10 and each other
        // activity once. Dress returns a value, so it needs the lambda to become an Action.
        Any<Action>([RandomRun, RandomRun, Duel, Grow, () => Dress(), Shop, AcceptPresents, ClaimMissions, EditProfile, FormParties])();
    }

    /// <summary>Reports a run that yields these crates: the first from a chest, and each of the others from a battle.</summary>
    public void Explore(DungeonCode floor, int level, IEnumerable<CrateRank> crates, ResultType? result)
    {
        var start = new PostDungeonStartParam { dungeonCode = floor, level = level };
        var questId = client.Post<PostDungeonStartResult>(ApiPath.DUNGEON_START, start).questId;
        // The counter is raised before each use, so checkpoint 1 gets no report. Three crates give
        // a chest at 2, battles at 3 and 4, and the rest at 5; no crates give only the rest, at 2.
        var checkpoint = 1;
        foreach (var crate in crates)
        {
            if (++checkpoint == 2)
            {
                client.Post(ApiPath.DUNGEON_TREASURE, PostDungeonnTreasureParam.CrateTaken(questId, checkpoint, crate));
            }
            else
            {
                Fight(questId, checkpoint, [(int)crate]);
            }
        }

        client.Post(
            ApiPath.DUNGEON_REST,
            new PostDungeonRestParam { questId = questId, checkpoint = checkpoint + 1, party = PartyState() });
        // A null result posts no ending and leaves the run open. RandomRun takes it up again once
        // a refresh shows its id in pendingQuestId.
        if (result is { } ending)
        {
            client.Post(ApiPath.DUNGEON_END, new PostDungeonEndParam { questId = questId, result = (int)ending });
        }
    }

    /// <summary>
    /// Matching comes before the start because the opponent must be one of those just offered. The
    /// match is left open: Duel ends it with the returned id, while MutationSoak wants it open.
    /// </summary>
    public PostArenaStartResult Challenge(ArenaType type)
    {
        var offered = client.Post<PostArenaMatchingResult>(ApiPath.ARENA_MATCHING, new PostArenaMatchingParam { arenaType = (int)type });
        var start = new PostArenaStartParam { arenaType = (int)type, opponent = Any(offered.opponent!) };
        return client.Post<PostArenaStartResult>(ApiPath.ARENA_START, start);
    }

    /// <summary>
    /// Sets a password and at once uses it with the account's own id, so both requests must carry
    /// the same one.
    /// </summary>
    public void LinkData()
    {
        var password = $"{random.Next()}";
        client.Post(ApiPath.CONFIG_DATALINK, new PostConfigDatalinkParam { password = password });
        client.Post(ApiPath.PLAYER_DATALINK, new PostPlayerDatalinkParam { playerId = Me.id, password = password });
    }

    /// <summary>
    /// The list must not be empty: Next(0) gives 0, and there is no element 0 to return.
    /// </summary>
    private T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    private void RandomRun()
    {
        // An open run is finished off before a new one is started, and takes up the whole
        // activity.
        if (Me.pendingQuestId != 0)
        {
            Resume(Me.pendingQuestId);
            return;
        }

        Tidy();
        var level = int.Min(HighestLevel + 1, DungeonMapOptions.MaxLevel);
        // Between 0 and 9 crates, in which a rank may repeat.
        var crates = random.GetItems(Enum.GetValues<CrateRank>(), random.Next(10));
        // The null added to the outcomes makes some runs stay open, which is how Resume gets its
        // work.
        Explore(Any([DungeonCode.Floor1, DungeonCode.Floor2]), level, crates, Any<ResultType?>([.. Enum.GetValues<ResultType>(), null]));
    }

    /// <summary>
    /// Goes on from the checkpoint that the server reports: if that is 4, the relic is taken at 5
    /// and the battle fought at 6. The run is cancelled at the end, whether or not gems were spent
    /// to continue.
    /// </summary>
    private void Resume(int questId)
    {
        var run = client.Post<PostDungeonPendingResult>(ApiPath.DUNGEON_PENDING, new PostDungeonPendingParam { questId = questId });
        var relic = new PostDungeonnTreasureParam
        {
            questId = questId,
            checkpoint = run.checkpoint + 1,
            treasureType = PostDungeonnTreasureParam.RELIC_TREASURE_TYPE,
            relic = RelicCode.FromId(1),
        };
        client.Post(ApiPath.DUNGEON_TREASURE, relic);
        Fight(questId, run.checkpoint + 2, crates: []);
        // The request states the balance that remains, not the price, so it is sent only when the
        // snapshot holds enough gems to keep the result from going below zero.
        if (Me.freeGem >= Tariff.CONTINUE_GEMS)
        {
            client.Post(ApiPath.DUNGEON_CONTINUE, new PostDungeonContinueParam { freeGem = Me.freeGem - Tariff.CONTINUE_GEMS });
        }

        client.Post(ApiPath.DUNGEON_CANCEL, new PostDungeonCancelParam { questId = questId });
    }

    /// <summary>
    /// The start and the end must name the same checkpoint. The crates are rank numbers, and an
    /// empty array reports a battle that yielded none.
    /// </summary>
    private void Fight(int questId, int checkpoint, int[] crates)
    {
        var enemy = new EnemyPartyApiData { units = [new() { enemyCode = 180001, level = 1 }] };
        client.Post(
            ApiPath.DUNGEON_BATTLE_START,
            new PostDungeonBattleStartParam { questId = questId, checkpoint = checkpoint, enemy = enemy });
        client.Post(
            ApiPath.DUNGEON_BATTLE_END,
            new PostDungeonBattleEndParam { questId = questId, checkpoint = checkpoint, party = PartyState(), treasureTypes = crates });
    }

    /// <summary>
    /// Hit points are drawn anew at each call, from -1 to 199, so the server also gets fallen
    /// members and values below zero. They do not follow from the battle before.
    /// </summary>
    private QuestPartyApiData PartyState() => new()
    {
        units = [.. Members.Select(member => new QuestUnitApiData { characterId = member.id, hp = random.Next(-1, 200) })],
        bonuses = [],
    };

    private void Duel()
    {
        var matchId = Challenge(ArenaType.Rank).matchId;
        client.Post(ApiPath.ARENA_PENDING, new PostArenaPendingParam { matchId = matchId });
        // Draws 0 or 1, where 1 is a victory. The same number goes into the request and selects
        // the outcome for the points below, so the two agree.
        var result = random.Next(2);
        // The bot works out the new points by the game's own rule. It sends both the total and the
        // change: if 100 became 110, they would be 110 and 10.
        var after = new ArenaRank(Me.arenaPoint).BattleEnd(PvpType.Rank, result == 1 ? BattleResultType.Victory : BattleResultType.Defeat);
        client.Post(ApiPath.ARENA_END, new PostArenaEndParam
        {
            matchId = matchId,
            result = result,
            arenaPoint = after.TotalPoint,
            deltaArenaPoint = after.TotalPoint - Me.arenaPoint,
        });
    }

    private void ClaimMissions()
    {
        var saved = client.Get<GetMissionIndexResult>(ApiPath.MISSION_INDEX).missionList!.SelectMany(group => group.missions!);
        var master = Any(MissionMasterDao.Shipped.List);
        // Only a mission saved as received is skipped. One that is missing from the saved list, or
        // saved but not yet received, goes on to be reported and claimed.
        if (!saved.Any(mission => mission.missionCode == master.Code && mission.isReceived != 0))
        {
            // The count is set to exactly what the mission asks for, and is posted as status
            // before the reward is claimed.
            var achieved = new MissionApiData { missionCode = master.Code, count = master.NormaCount };
            List<MissionTypeApiData> missions = [new() { missionType = (int)master.MissionType, missions = [achieved] }];
            client.Post(ApiPath.MISSION_STATUS, new PostMissionStatusParam { missionList = missions });
            // The cast needs the chosen mission to reward free gems; another kind of reward would
            // throw here.
            var gems = ((FreeGemMissionReward)master.Reward).FreeGems;
            client.Post(ApiPath.MISSION_ACCEPT, new PostMissionAcceptParam { freeGem = Me.freeGem + gems, missionList = missions });
        }
    }

    private void EditProfile()
    {
        client.Post(ApiPath.PLAYER_NAME, new PostPlayerNameParam { name = $"団長{random.Next(1000)}" });
        client.Post(
            ApiPath.PLAYER_ICON,
            new PostPlayerIconParam { iconCode = Any(Masters.ProfileIconMasterDao.List).Code, frameCode = Me.frameCode });
        client.Post(ApiPath.PLAYER_BIRTHDAY, new PostPlayerBirthdayParam { birthday = 200001 + random.Next(12) });
        // There must be one flag for each that the first character already has, so the account
        // needs at least one character.
        var flags = random.GetItems([true, false], Me.characters![0].abilityFlags!.Count);
        client.Post(
            ApiPath.CHARACTER_ABILITY,
            new PostCharacterAbilityParam { characterId = Me.characters[0].id, abilityFlags = [.. flags] });
        client.Get<GetDungeonIndexResult>(ApiPath.DUNGEON_INDEX);
    }

    /// <summary>The first three characters stand on the grid's diagonal, the hardiest in front.</summary>
    private void FormParties()
    {
        // The three zeros guarantee three entries, and 0 stands for an empty cell. With two
        // members, ids[2] is 0 and the last cell of the diagonal stays empty.
        var ids = Members.OrderByDescending(member => MasterOf(member).BaseHitPoint).Select(member => member.id).Concat([0, 0, 0]).ToList();
        List<int> units = [ids[0], 0, 0, 0, ids[1], 0, 0, 0, ids[2]];
        client.Post(ApiPath.PARTY_DUNGEON, new PostPartyDungeonParam { units = units });
        client.Post(ApiPath.PARTY_ARENA, new PostPartyArenaParam { units = units });
    }
}
