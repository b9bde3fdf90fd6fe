using Tavren.Battles;
using Tavren.Engine;
using Tavren.Screens.Arena;

namespace Tavren.Playtesting;

/// <summary>A player's steps through the arena, all of them taps.</summary>
public static class ArenaPlay
{
    private const double BattleLimitSeconds = 900;

    extension(HeadlessGame game)
    {
        public bool IsInBattle => Scenes.Components<BattlePresenter>().Any();

        /// <summary>Challenges an opponent, counted from 1, and waits for the result's buttons.</summary>
        public ArenaSetupViewModel.State.MatchFinished Challenge(int opponent = 1)
        {
            game.Use($"opponent{opponent}/対戦");
            return game.AwaitResult();
        }

        /// <summary>Steps, through any battle, until the result screen offers its buttons.</summary>
        public ArenaSetupViewModel.State.MatchFinished AwaitResult()
        {
            for (var waited = 0.0; !game.CanTap("againButton"); waited += 0.5)
            {
                if (waited > BattleLimitSeconds)
                {
                    throw new TimeoutException("The match's result did not come.");
                }

                if (game.IsInBattle && game.CanTap("exitButton"))
                {
                    game.Tap("exitButton");
                }

                game.StepSeconds(0.5);
            }

            game.Settle();
            return game.Screen<UIArenaResultPresenter>().MatchResult;
        }
    }
}
