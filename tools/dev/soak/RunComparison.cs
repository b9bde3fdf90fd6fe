using Tavren.Characters;
using Tavren.Dungeons;
using Tavren.Services;
using static Tavren.Dungeons.DungeonRun;
using static Tavren.Dungeons.DungeonRun.State;
using State = Tavren.Dungeons.DungeonRun.State;

namespace Tavren.Dev.Soak;

/// <summary>Where the device's run stands against where the server's would resume: its battles, its crates and relics, its party.</summary>
internal sealed class RunComparison(Ledger ledger, FaultLog faults)
{
    public const string WonLost = "won-lost";
    public const string PartyHealth = "party-health";
    public const string BattleLeft = "battle-left";
    public const string BattlesCounted = "battles-counted";

    /// <summary>The checks whose fault is a loss only once the run goes on past the checkpoint where it stands.</summary>
    public static bool IsUnsettled(string check) => check is WonLost or PartyHealth or BattleLeft or BattlesCounted;

    public void Compare(State device, PostDungeonPendingResult? server, string moment)
    {
        if (device is not (ContinueAsking or Standby or OnTreasure))
        {
            return;
        }

        if (server is null)
        {
            faults.Fault("run-stance", $"{moment}, the device plays run {ledger.OpenRun} and the server holds none");
            return;
        }

        // A server that never heard of the battle holds the run before it, and a resume walks there again.
        if (device is ContinueAsking asking && !server.IsInBattle && (server.checkpoints ?? []).Contains(asking.Current.Id))
        {
            faults.Fault("lost-battle-skipped", $"{moment}, the device lost the battle at checkpoint {asking.Current.Id}, " +
                $"and the server holds the run past it at checkpoint {server.checkpoint}: a resume skips the lost battle");
        }

        if (device is Standby or OnTreasure && server.IsInBattle)
        {
            faults.Fault(BattleLeft, $"{moment}, the device has left the battle at {server.checkpoint} behind, and the server resumes " +
                $"inside it; the battle's ends told: {ledger.BattleEndsIn(server.questId)}; the run's refused requests: " +
                ledger.RefusedIn(server.questId));
        }

        // Each battle's seed follows from the count of battles fought, so a count that differs moves every battle after a resume.
        if (device is Standby or OnTreasure && !server.IsInBattle && device.Player.BattleTimes != server.battleTimes)
        {
            faults.Fault(BattlesCounted, $"{moment}, the device's run at checkpoint {((IPlayingState)device).Current.Id} counts " +
                $"{device.Player.BattleTimes} battles, and the server's at checkpoint {server.checkpoint} {server.battleTimes}; the " +
                $"battle's ends told: {ledger.BattleEndsIn(server.questId)}; the run's refused requests: {ledger.RefusedIn(server.questId)}");
        }

        var (crates, relics) = ((server.treasureCounts ?? []).Sum(), server.party?.bonuses?.Count ?? 0);
        if (crates < device.Player.TakenTreasures.Count || relics < device.Player.TakenRelics.Count)
        {
            faults.Fault(WonLost, $"{moment}, the device's run holds {device.Player.TakenTreasures.Count} crates and " +
                $"{device.Player.TakenRelics.Count} relics, and the server's {crates} and {relics}; the run's refused requests: " +
                ledger.RefusedIn(server.questId));
        }

        CompareParty(device, server, moment);
    }

    /// <summary>
    /// The party's health on the map against what the server would resume the run with; a server that holds the run inside a battle
    /// fights it again from the health it had before.
    /// </summary>
    public void CompareParty(State device, PostDungeonPendingResult? server, string moment)
    {
        if (device is not (Standby or OnTreasure) || server is null or { IsInBattle: true })
        {
            return;
        }

        var shown = string.Join(' ', device.Player.UnitConditions
            .Select(each => (Id: (each.Key as CharacterData)?.Id ?? 0, Health: DungeonApiHelper.Simplyfy(each.Value.Health)))
            .OrderBy(each => each.Id).Select(each => $"{each.Id}:{each.Health}"));
        var held = string.Join(' ', (server.party?.units ?? []).Where(each => each is { characterId: not 0 }).OrderBy(each => each.characterId)
            .Select(each => $"{each.characterId}:{each.hp}"));
        if (shown != held)
        {
            faults.Fault(PartyHealth, $"{moment}, the device's run at checkpoint {((IPlayingState)device).Current.Id} holds the " +
                $"party's health at [{shown}], and the server's at checkpoint {server.checkpoint} at [{held}] (-1 is whole); the run's " +
                $"refused requests: {ledger.RefusedIn(server.questId)}");
        }
    }
}
