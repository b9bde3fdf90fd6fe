using Tavren.Battles;
using Tavren.Characters;
using Tavren.Dev.Battles;
using Tavren.Dev.Measuring;
using Tavren.Equipments;
using Tavren.Server;
using Tavren.Services;

namespace Tavren.Dev.Server;

/// <summary>How often each authored team loses: to haphazard parties of its own level, and to well-made ones of the top rank.</summary>
internal sealed class ArenaTeamsStudy : IBalanceStudy
{
    // A victory gains twice what a defeat loses, so a party that wins more than a third of its matches climbs.
    private const double MinWinShare = 1.0 / 3;

    public string Name => "arena-teams";

    public void Run(Report report)
    {
        var (teams, rank) = (ServerContent.Arena.Teams, ServerContent.Accounts.MaxRank);
        var seeds = Enumerable.Range(0, report.Size(full: 420, brief: 84));
        var veterans = teams.Where(team => team.Members.Count == Tariff.PARTY_SIZE)
            .Select(team => team with { Level = rank.MaxLevel(), Gear = new(rank.MaxLevel(), EqRarity.Rare, Pieces: 5, Sigils: 3) })
            .ToList();
        foreach (var team in teams)
        {
            var stage = new Stage(team.Level, (CharacterRank)team.ToOpponent().characters![0].rank);
            var haphazard = WinShare(match => match);
            var wellMade = WinShare(match => match with { BlueMembers = Members(veterans[match.Seed!.Value % veterans.Count]) });
            report.Figure(
                $"arena_team_{team.Id}",
                $"{new ArenaRank(team.Points).Tier()}, beaten {haphazard:0%} at its own level, {wellMade:0%} at rank {rank}");
            if (wellMade < MinWinShare)
            {
                report.Fail($"parties of rank {rank} beat {team.Name} only {wellMade:0%} of the time");
            }

            double WinShare(Func<BattleMatch, BattleMatch> challenge) => seeds
                .Select(seed => challenge(new RandomMatch(seed).Arena(stage, isEquipped: true)) with { RedMembers = Members(team) })
                .Average(match => match.Emulated().Ended.Decided.Winner == TeamId.Blue ? 1 : 0);
        }
    }

    private static BattleMember[] Members(ArenaTeam team) =>
        [.. BattleMember.By(new FieldedParty(team.ToOpponent().ToOpponentPlayerData()), EngageContext.PlainFactory)];
}
