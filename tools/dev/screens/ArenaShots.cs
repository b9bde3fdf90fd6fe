/*
 * Draws the arena's screens, some reached by tapping through from home and others shown directly
 * with a made-up result. The direct ones go through Result, which works out the rank after the
 * battle from the points before it, so a shot needs only points, an outcome and a moment of the
 * animation.
 */
using Tavren.Battles;
using Tavren.Dev.Shots;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.Arena;
using Tavren.Services;

namespace Tavren.Dev.Screens;

internal sealed class ArenaShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("ArenaTop", game => game.GoHome().Use("arenaButton")),
        new("ArenaMatch", game => game.GoHome().Use("arenaButton", "rankButton")),
        new("ArenaResult", game =>
        {
            // Set before the challenge so that the battle is skipped.
            GameController.Instance.Config.IsBattleSkip = true;
            game.GoHome().Use("arenaButton", "rankButton");
            game.Challenge();
        }),
        new("ArenaRankUp", game => Result(game, BattleResultType.Victory, points: 1450, seconds: 1.6)),
        new("ArenaRankedUp", game => Result(game, BattleResultType.Victory, points: 1450, seconds: 3.3)),
        new("ArenaRankDown", game => Result(game, BattleResultType.Defeat, points: 5020, seconds: 2)),
        new("ArenaMaster", game => Result(game, BattleResultType.Victory, points: 28_000, seconds: 4)),
        new("ArenaResume", game =>
        {
            game.GoHome().Use("arenaButton", "rankButton", "opponent1/対戦");
            game.GoHome();
        }),
    ];

    private static void Result(HeadlessGame game, BattleResultType result, int points, double seconds)
    {
        // The same outcome goes to the screen and to BattleEnd, which keeps the shown result and
        // the change of rank in agreement.
        var before = new ArenaRank(points);
        game.GoHome().Show(new UIArenaResultPresenter(
            new(PvpType.Rank, IsTutorial: false, result, before, before.BattleEnd(PvpType.Rank, result), null, MatchId: 12, null), isResumed: true));
        game.StepSeconds(seconds);
    }
}
