using Tavren.Missions;
using Tavren.Playtesting;
using Tavren.Services;
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Dev.Soak;

/// <summary>
/// What the server said yes to, read from the line's answers: which arena match and which dungeon run are open, and what each run
/// was paid. A match or a run that the server took up must end by a request of the game's, or still be open for a resume.
/// </summary>
internal sealed class Ledger
{
    private readonly Dictionary<int, int> paid = [];
    private readonly Dictionary<int, List<string>> refusals = [];
    private readonly Dictionary<int, bool> lastPaymentTaken = [];
    private readonly List<(string Path, string Body)> killedLines = [];
    private const string Killed = ", then the game was killed";

    private readonly Dictionary<int, string> unreportedChallenges = [];
    private readonly Dictionary<int, List<string>> battleEnds = [];
    private readonly List<DateTimeOffset> starts = [];
    private readonly List<DateTimeOffset> startsAside = [];
    private ServerLine? line;
    private int read;

    /// <summary>Where a fault was found, with what differed.</summary>
    public event Action<string, string>? Faulted;

    /// <summary>The arena match that the server has started and not ended, as far as the game has heard.</summary>
    public int? OpenMatch { get; private set; }

    public int? OpenRun { get; private set; }

    public int MatchesStarted { get; private set; }

    /// <summary>Whether the server took a payment among the answers of the latest reading.</summary>
    public bool IsJustPaid { get; private set; }

    public int RunsStarted => starts.Count;

    /// <summary>When, by the game's clock, the server started each run that the game asked for.</summary>
    public IReadOnlyList<DateTimeOffset> Starts => starts;

    /// <summary>When the server started each run that another of the player's devices asked for.</summary>
    public IReadOnlyList<DateTimeOffset> StartsAside => startsAside;

    /// <summary>What the game's latest run start asked for.</summary>
    public PostDungeonStartParam? LastStart { get; private set; }

    /// <summary>The latest run that the server ended: its id, the result the game sent, and the treasures the server opened.</summary>
    public (int Run, ResultType Result, int Treasures)? LastEnded { get; private set; }

    /// <summary>Whether the latest payment asked for in a run was taken by the server.</summary>
    public bool IsLastPaymentTaken(int run) => lastPaymentTaken.GetValueOrDefault(run);

    /// <summary>The payments for a return or a revive that the server took in a run.</summary>
    public int PaidIn(int run) => paid.GetValueOrDefault(run);

    /// <summary>The requests of a run or a match that failed, on the line or at the server, in order.</summary>
    public string RefusedIn(int id) => refusals.TryGetValue(id, out var paths) ? string.Join(", ", paths) : "none";

    /// <summary>The results that a run's battle ends told the server, with whether it took each, in order.</summary>
    public string BattleEndsIn(int run) => battleEnds.TryGetValue(run, out var ends) ? string.Join(", ", ends) : "none";

    public bool HasUnreportedChallenges => unreportedChallenges.Count > 0;

    /// <summary>The runs that the server started and whose challenge no mission report has carried since, with what followed.</summary>
    public string UnreportedChallenges => unreportedChallenges.Count == 0 ? "none"
        : string.Join(", ", unreportedChallenges.Select(each => $"run {each.Key}: {each.Value}"));

    /// <summary>A run that another of the player's devices started, which this one has not heard of.</summary>
    public void StartedAside(int run, DateTimeOffset at)
    {
        OpenRun = Started("run-dropped", "dungeon run", OpenRun, run);
        startsAside.Add(at);
    }

    /// <summary>Reads the answers of a new game's line from the first; those of the last were all read.</summary>
    public void Watch(ServerLine next)
    {
        if (line is not null)
        {
            foreach (var run in unreportedChallenges.Keys.ToList())
            {
                unreportedChallenges[run] += unreportedChallenges[run].EndsWith(Killed, StringComparison.Ordinal) ? "" : Killed;
            }
        }

        killedLines.AddRange(line?.Requests ?? []);
        (line, read) = (next, 0);
        next.KeepsAnswers = true;
    }

    /// <summary>
    /// Once a relaunched game has logged in: a run or a match that the killed game asked to end, and that the server no longer holds,
    /// was ended by that request, whose answer the kill lost. A start drops what was open only with an answer, which is read.
    /// </summary>
    public void Relaunched(PlayerApiData held)
    {
        if (OpenRun is { } run && held.pendingQuestId == 0 && killedLines.Exists(request => request.Path switch
        {
            ApiPath.DUNGEON_CANCEL => JsonUtil.FromJson<PostDungeonCancelParam>(request.Body).questId == run,
            ApiPath.DUNGEON_END => JsonUtil.FromJson<PostDungeonEndParam>(request.Body).questId == run,
            _ => false,
        }))
        {
            OpenRun = null;
        }

        if (OpenMatch is { } match && held.pendingMatchId == 0 && killedLines.Exists(request =>
            request.Path == ApiPath.ARENA_END && JsonUtil.FromJson<PostArenaEndParam>(request.Body).matchId == match))
        {
            OpenMatch = null;
        }

        killedLines.Clear();
    }

    /// <summary>Reads the answers that came since the last reading: the path of the latest that the line made fail, if any, and
    /// whether the server said yes to any.</summary>
    public (string? Refused, bool IsAnswered) ReadNew()
    {
        var (refused, isAnswered) = ((string?)null, false);
        IsJustPaid = false;
        for (; line is not null && read < line.Answers.Count; read++)
        {
            var answer = line.Answers[read];
            refused = answer.IsSpoiled || answer.IsLost ? answer.Path : refused;
            isAnswered |= answer.IsGood;
            FollowChallenges(answer);
            if (answer.Path == ApiPath.DUNGEON_BATTLE_END && OpenRun is { } fighting)
            {
                var told = JsonUtil.FromJson<PostDungeonBattleEndParam>(answer.Body);
                battleEnds.TryAdd(fighting, []);
                battleEnds[fighting].Add($"{(Tavren.Battles.BattleResultType?)told.result} at {told.checkpoint} " +
                    (answer.IsLost ? "taken, its answer lost" : answer.IsGood ? "taken" : answer.IsSpoiled ? "refused on the line" : "refused by the server"));
            }

            if (!answer.IsSpoiled && !answer.IsGood)
            {
                ServerRefused(answer);
            }

            var owner = answer.Path.StartsWith("/dungeon/", StringComparison.Ordinal) ? OpenRun
                : answer.Path.StartsWith("/arena/", StringComparison.Ordinal) ? OpenMatch : null;
            if (answer.IsGood)
            {
                if (answer.IsLost && owner is { } losing)
                {
                    refusals.TryAdd(losing, []);
                    refusals[losing].Add($"{answer.Path} (taken, its answer lost)");
                }

                Take(answer);
            }
            else if (owner is { } refusing)
            {
                refusals.TryAdd(refusing, []);
                refusals[refusing].Add(answer.Path);
                lastPaymentTaken[refusing] = answer.Path != ApiPath.DUNGEON_CONTINUE && IsLastPaymentTaken(refusing);
            }
        }

        return (refused, isAnswered);
    }

    /// <summary>
    /// The server refuses none of the game's own requests, whatever the line did to those before, but for what the player cannot
    /// know beforehand: a day that turns, goods gone from the shop, a full box.
    /// </summary>
    private void ServerRefused(Answer answer)
    {
        var code = (ApiServerError.ErrorCode)JsonUtil.FromJson<ErrorApiData>(answer.Reply).code;
        if (code is not (ApiServerError.ErrorCode.ExpiredTokenError or ApiServerError.ErrorCode.UnknownShopError
            or ApiServerError.ErrorCode.EquipmentInventoryOver or ApiServerError.ErrorCode.SigilInventoryOver))
        {
            var id = answer.Path.StartsWith("/dungeon/", StringComparison.Ordinal) ? OpenRun
                : answer.Path.StartsWith("/arena/", StringComparison.Ordinal) ? OpenMatch : null;
            var what = id is { } open ? $"; the requests of {open} that failed before: {RefusedIn(open)}" : "";
            Faulted?.Invoke("refused-by-the-server", $"the server refused the game's {answer.Path} with {code} ({(int)code}){what}");
        }
    }

    /// <summary>A run's start is a challenge, which the next mission report that carries a challenge's mission reports.</summary>
    private void FollowChallenges(Answer answer)
    {
        if (answer.Path == ApiPath.DUNGEON_START && answer.IsGood)
        {
            unreportedChallenges[JsonUtil.FromJson<PostDungeonStartResult>(answer.Reply).questId] = "started";
        }
        else if (answer.Path == ApiPath.MISSION_STATUS && unreportedChallenges.Count > 0)
        {
            var codes = (JsonUtil.FromJson<PostMissionStatusParam>(answer.Body).missionList ?? [])
                .SelectMany(group => group.missions ?? []).Select(mission => mission.missionCode);
            if (!codes.Any(code => MissionMasterDao.Shipped.FindByCode(code).MissionContent == MissionContent.DungeonChallenged))
            {
                return;
            }

            var latest = unreportedChallenges.Keys.Max();
            if (answer.IsGood)
            {
                unreportedChallenges.Remove(latest);
            }
            else
            {
                unreportedChallenges[latest] += answer.IsSpoiled ? ", then its report was refused on the line" : ", then the server refused its report";
            }
        }
    }

    /// <summary>The server drops what was open when the next one starts, and what was open had not ended.</summary>
    private int Started(string check, string kind, int? open, int started)
    {
        if (open is { } dropped)
        {
            Faulted?.Invoke(check, $"{kind} {dropped} had not ended when {kind} {started} started, and the server dropped it; " +
                $"its refused requests: {RefusedIn(dropped)}");
        }

        return started;
    }

    private void Take(Answer answer)
    {
        switch (answer.Path)
        {
            case ApiPath.ARENA_START:
                OpenMatch = Started("match-dropped", "arena match", OpenMatch, JsonUtil.FromJson<PostArenaStartResult>(answer.Reply).matchId);
                MatchesStarted++;
                break;
            case ApiPath.ARENA_END when JsonUtil.FromJson<PostArenaEndParam>(answer.Body).matchId == OpenMatch:
                OpenMatch = null;
                break;
            case ApiPath.DUNGEON_START:
                OpenRun = Started("run-dropped", "dungeon run", OpenRun, JsonUtil.FromJson<PostDungeonStartResult>(answer.Reply).questId);
                starts.Add(answer.At);
                LastStart = JsonUtil.FromJson<PostDungeonStartParam>(answer.Body);
                break;
            case ApiPath.DUNGEON_CONTINUE when OpenRun is { } paying:
                paid[paying] = PaidIn(paying) + 1;
                lastPaymentTaken[paying] = true;
                IsJustPaid = true;
                break;
            case ApiPath.DUNGEON_CANCEL:
                OpenRun = null;
                break;
            case ApiPath.DUNGEON_END:
                var ended = JsonUtil.FromJson<PostDungeonEndParam>(answer.Body);
                LastEnded = (ended.questId, (ResultType)ended.result, JsonUtil.FromJson<PostDungeonEndResult>(answer.Reply).treasures?.Count ?? 0);
                OpenRun = ended.questId == OpenRun ? null : OpenRun;
                break;
        }
    }
}
