using Tavren.Missions;
using Tavren.Services;

namespace Tavren.Dev.Soak;

/// <summary>
/// Every run that the server started was a challenge, which the missions of a run's start count once, on the server's own day and
/// month: none is lost, and none is counted twice.
/// </summary>
internal sealed class ChallengeCount(Ledger ledger, FaultLog faults, TimeSpan serverClockAhead)
{
    private (Dictionary<int, int> Counts, int Runs, DateTimeOffset At)? first;

    /// <summary>The most challenges found lost at once: a challenge once lost stays uncounted, and a fault is a further one lost.</summary>
    private int uncounted;

    /// <summary>How far the server counts the missions of a run's start at the first login, before the player sets out.</summary>
    public void Begin(PlayerData server, DateTimeOffset now) =>
        first = (server.AllMissions().Where(IsChallenge).ToDictionary(each => each.MissionCode, each => each.Count), ledger.RunsStarted,
            now + serverClockAhead);

    public void Check(PlayerData server, DateTimeOffset now)
    {
        if (first is not ({ } counts, var runs, var since))
        {
            return;
        }

        var today = now + serverClockAhead;
        var found = server.AllMissions().Where(IsChallenge).Select(mission =>
        {
            // A mission's day or month that has turned since the first login counts from nothing the runs started in it.
            bool IsSame(DateTimeOffset at) => mission.MissionType == MissionType.Daily ? at.Date == today.Date
                : (at.Year, at.Month) == (today.Year, today.Month);
            var was = IsSame(since) ? counts.GetValueOrDefault(mission.MissionCode) : 0;
            var made = ledger.Starts.Skip(runs).Count(at => IsSame(at + serverClockAhead));
            var aside = ledger.StartsAside.Count(at => IsSame(at + serverClockAhead));
            return (Mission: mission, Was: was, Made: made, Owed: int.Min(mission.Master.NormaCount, was + made),
                Most: int.Min(mission.Master.NormaCount, was + made + aside));
        }).ToList();

        var behind = found.Where(each => each.Owed > each.Mission.Count).ToList();
        if (behind.Count > 0 && behind.Max(each => each.Owed - each.Mission.Count) is var lost && lost > uncounted)
        {
            uncounted = lost;
            var counted = behind.Select(each => $"{each.Mission.MissionCode} at {each.Mission.Count} of {each.Mission.Master.NormaCount}, " +
                $"from {each.Was} with {each.Made} runs since");
            faults.Fault("challenge-uncounted", $"at {today:MM-dd HH:mm} on the server's clock, the server counts the missions of a " +
                $"run's start {string.Join(", ", counted)}; the starts that no report carried: {ledger.UnreportedChallenges}", once: $"{lost} lost");
        }

        // A run that another device started may be counted by whichever device hears of it.
        foreach (var (mission, was, made, _, most) in found.Where(each => each.Mission.Count > each.Most))
        {
            faults.Fault("challenge-counted-twice", $"at {today:MM-dd HH:mm} on the server's clock, mission {mission.MissionCode} counts " +
                $"{mission.Count} of {mission.Master.NormaCount}, where it stood at {was} and the server started {made} runs since",
                once: $"{mission.MissionCode} on {today:MM-dd}");
        }
    }

    private static bool IsChallenge(MissionData mission) => mission.Master.MissionContent == MissionContent.DungeonChallenged;
}
