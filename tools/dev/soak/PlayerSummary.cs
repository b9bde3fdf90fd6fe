using Tavren.Missions;
using Tavren.Services;

namespace Tavren.Dev.Soak;

/// <summary>What a player holds, as lines that two sides of the game can be compared by.</summary>
internal static class PlayerSummary
{
    /// <summary>What the lines of the missions begin with.</summary>
    public const string Mission = "mission ";

    private const string Tutorial = "tutorial ";

    public static IReadOnlyList<string> Of(PlayerData player) =>
    [
        $"id {player.Id}, name {player.Name}, exp {player.Exp}",
        $"{Tutorial}{player.TutorialProgress}",
        $"gold {player.Gold}, gems {player.PayedGem} + {player.FreeGem}",
        $"icon {player.IconCode}, arena points {player.ArenaRank.TotalPoint}",
        .. player.Characters.OrderBy(each => each.Id).Select(each =>
            $"character {each.Id}: code {each.CharacterCode}, exp {each.Exp}, rank {each.Rank}, " +
            $"equipment [{string.Join(' ', each.EquipmentIds)}], sigils [{string.Join(' ', each.SigilIds)}], " +
            $"abilities {string.Concat(each.AbilityFlags.Select(flag => flag ? '1' : '0'))}"),
        .. player.Items.Where(each => each.Quantity > 0).OrderBy(each => each.ItemCode)
            .Select(each => $"item {each.ItemCode}: {each.Quantity}"),
        $"equipment [{string.Join(' ', player.Equipments.Select(each => $"{each.Id}:{each.Level}").Order(StringComparer.Ordinal))}]",
        $"sigils [{string.Join(' ', player.Sigils.Select(each => each.Id).Order())}]",
        $"arena party [{string.Join(' ', player.ArenaParty.Units)}], dungeon party [{string.Join(' ', player.DungeonParty.Units)}]",
    ];

    /// <summary>
    /// The account with its missions: each one's count and whether it is claimable. A login counts for the login missions, so a
    /// summary to be compared with a fresh login's counts the logins that it will make.
    /// </summary>
    public static IReadOnlyList<string> WithMissions(PlayerData player, int loginsToCome = 0) =>
    [
        .. Of(player),
        .. player.AllMissions().OrderBy(each => each.MissionCode).Select(each => Line(each, loginsToCome)),
    ];

    private static string Line(MissionData mission, int logins)
    {
        var progress = mission.Master.MissionContent == MissionContent.LoggedIn && logins > 0
            ? mission.Progress.Increment(logins) ?? mission.Progress
            : mission.Progress;
        var state = mission.IsReceived ? "received" : progress.IsAchieved ? "claimable" : "not yet claimable";
        return $"{Mission}{mission.MissionCode}: count {progress.Value} of {progress.Max}, {state}";
    }

    /// <summary>
    /// Without the tutorial's step: a companion granted in the tutorial moves the server's step on at once, and the device's once its
    /// welcome is closed.
    /// </summary>
    public static IReadOnlyList<string> WithoutTutorial(IReadOnlyList<string> lines) =>
        [.. lines.Where(line => !line.StartsWith(Tutorial, StringComparison.Ordinal))];

    /// <summary>Without the missions.</summary>
    public static IReadOnlyList<string> WithoutMissions(IReadOnlyList<string> lines) =>
        [.. lines.Where(line => !line.StartsWith(Mission, StringComparison.Ordinal))];

    /// <summary>The lines that differ, each side's after the other's; none when the two agree.</summary>
    public static IEnumerable<string> Differences(IReadOnlyList<string> before, IReadOnlyList<string> after) =>
        [.. before.Except(after).Select(line => $"was: {line}"), .. after.Except(before).Select(line => $"now: {line}")];
}
