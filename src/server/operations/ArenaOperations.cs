/*
 * Leads an arena match from the draw of opponents to its points. Matching stores the opponents it
 * offers, Start finds the chosen one among them and opens the account's one match with a new seed,
 * Pending gives that match back to be resumed, and End scores and closes it. Pending and End look
 * only for the match that is open, so ending the same match again finds none.
 */
using Tavren.Battles;

namespace Tavren.Server;

/// <summary>Matching, and matches from their start to their points.</summary>
internal static class ArenaOperations
{
    private const int Offered = 3;

    public static PostArenaMatchingResult Matching(Call call, PostArenaMatchingParam param)
    {
        // A cast from int succeeds for any number, so the value has to be checked against the
        // enum.
        Require.That(Enum.IsDefined((ArenaType)param.arenaType), UnknownDataError);
        var (rules, account) = (ServerContent.Arena, call.Account);
        var players = call.Store.Accounts.Rivals(account, rules.PointRange, rules.PlayersEachWay)
            .Shuffle(call.Random)
            .Select(id => call.Store.Accounts.Read(id).ToOpponent());
        // The nearest teams are cut before the shuffle, so chance picks only among those close to
        // the player's points.
        var authored = rules.Teams
            .OrderBy(team => int.Abs(team.Points - account.ArenaPoint))
            .Take(rules.NearestTeams)
            .Shuffle(call.Random)
            .Select(team => team.ToOpponent());
        // Players stand first, so teams only fill the places they leave: 1 player is joined by 2
        // teams. The sort follows the cut, so it orders the offer without choosing it. Both
        // sources are lazy, so only the opponents taken are read or built.
        var opponents = players.Concat(authored).Take(Offered).OrderByDescending(opponent => opponent.arenaPoint).ToList();
        call.Store.Offers.Add(account.Id, opponents);
        return new() { opponent = opponents };
    }

    /// <summary>Only the opponent's id is taken from the request. A match that was still open is dropped.</summary>
    public static PostArenaStartResult Start(Call call, PostArenaStartParam param)
    {
        Require.That(Enum.IsDefined((ArenaType)param.arenaType), UnknownDataError);
        Require.That(param.opponent is not null);
        var opponent = Require.Owned(call.Store.Offers.Find(call.Account.Id, param.opponent.id));
        var match = call.Account.Match = new(call.Store.NewId(), (ArenaType)param.arenaType, call.Random.Next(), opponent);
        return new() { matchId = match.Id, seed = match.Seed };
    }

    public static PostArenaPendingResult Pending(Call call, PostArenaPendingParam param)
    {
        var match = MatchOf(call, param.matchId);
        return new() { arenaType = (int)match.Type, seed = match.Seed, opponent = match.Opponent };
    }

    public static PostArenaEndResult End(Call call, PostArenaEndParam param)
    {
        var (match, before) = (MatchOf(call, param.matchId), new ArenaRank(call.Account.ArenaPoint));
        Require.That(param.result is 0 or 1);
        var result = param.result == 1 ? BattleResultType.Victory : BattleResultType.Defeat;

        // Declining to resume is reported as a ranked defeat, whatever the match was.
        var isRanked = match.Type == ArenaType.Rank || (result == BattleResultType.Defeat && param.deltaArenaPoint != 0);
        var after = before.BattleEnd(isRanked ? PvpType.Rank : PvpType.Free, result);
        // The request states both the new total and the change, and both must agree with the
        // server's own result before anything is written. If 1000 points become 980, it has to say
        // 980 and -20.
        Require.That(param.arenaPoint == after.TotalPoint && param.deltaArenaPoint == after.TotalPoint - before.TotalPoint);
        call.Account.ArenaPoint = after.TotalPoint;
        call.Account.Match = null;
        return new() { arenaPoint = after.TotalPoint };
    }

    /// <summary>
    /// With no open match the compared id is null, which equals no number, so even a matchId of 0
    /// finds nothing.
    /// </summary>
    private static Match MatchOf(Call call, int matchId) => Require.Owned(call.Account.Match?.Id == matchId ? call.Account.Match : null);
}
