using Tavren.Battles;
using Tavren.Screens.TitleHome;
using State = Tavren.Screens.Arena.ArenaSetupViewModel.State;

namespace Tavren.Screens.Arena;

/// <summary>The two halves of a match. The server hears of neither in the tutorial.</summary>
internal static class ArenaMatch
{
    private const int TURN_LIMIT = 30;
    private const int TUTORIAL_MATCH_ID = -1;

    private static GameController Controller => GameController.Instance;

    public static async Task<State.Matched> Register(State.Matching matching)
    {
        if (matching.IsTutorial)
        {
            return matching.Establish(TUTORIAL_MATCH_ID, Random.Shared.Next());
        }

        var start = await Controller.ApiClient.PostArenaStart(
            new() { arenaType = (int)(matching.PvpType.ToArenaType() ?? ArenaType.Free), opponent = matching.Opponent.RawData });

        // As a login would find it, until the match has ended.
        Controller.PlayerManager.PlayerData.PendingMatchId = start.matchId;
        return matching.Establish(start.matchId, start.seed);
    }

    /// <summary>
    /// Plays the battle in place of the home scene, and settles the points. A battle that was played counts: its end is sent again
    /// after each refusal, for as long as the screen lives.
    /// </summary>
    public static async Task<State.MatchFinished> Fight(Home home, State.Matched matched, CancellationToken lifetime)
    {
        UIHomePresenter.BattleResult result;
        using (home.BeginDisabling())
        {
            result = await UIHomePresenter.StartBattle(matched.Seed, TURN_LIMIT, matched.Opponent.Player);
        }

        var before = Controller.PlayerManager.PlayerData.ArenaRank;
        var after = matched.IsTutorial
            ? before
            : await Refusals.TryUntilTaken(() => Controller.BattleEnd(matched.PvpType, result.Type, matched.MatchId), lifetime);
        return matched.Decide(result.Type, before, after, result.BattleMatch) with { EndAction = result.EndAction };
    }
}
