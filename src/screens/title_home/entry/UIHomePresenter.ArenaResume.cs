using Tavren.Battles;
using Tavren.Screens.Arena;
using MatchFinished = Tavren.Screens.Arena.ArenaSetupViewModel.State.MatchFinished;

namespace Tavren.Screens.TitleHome;

public sealed partial class UIHomePresenter
{
    private const float RESULT_PAUSE = 0.5f;

    /// <summary>The match is settled before anything else in the arena: a refused answer asks again.</summary>
    private async Task OfferArenaResume(int matchId)
    {
        try
        {
            await ShowArenaResult(await AnswerArenaResume(matchId));
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            ReportFailure("バトルエラー", failure);
            Controller.SoundManager.Play(Bgm.Home);
            await UIAnimateUtil.OpenScreenCurtain(view.screenCurtain);
            Controller.SetVisibleBottomNavigation(true);
        }
    }

    /// <summary>
    /// The tabs stay hidden from the answer until the match is settled, and the question comes back as soon as the refusal's dialog
    /// has been read, so that no tap leaves home while the server still holds the match.
    /// </summary>
    private async Task<MatchFinished> AnswerArenaResume(int matchId)
    {
        while (true)
        {
            var resumes = await Ask(new UIHome_ArenaContinuePresenter());
            Controller.SetVisibleBottomNavigation(false);
            try
            {
                return await (resumes ? ResumeMatch(matchId) : AbandonMatch(matchId));
            }
            catch (ApiException)
            {
                await Wait.Until(() => !IsRefusalShown(), root.DestroyToken);
            }
        }
    }

    /// <summary>It counts as a ranked defeat, whichever kind of match it was.</summary>
    private async Task<MatchFinished> AbandonMatch(int matchId)
    {
        var before = viewModel.Player.ArenaRank;
        var after = await BehindCurtain(Controller.BattleEnd(PvpType.Rank, BattleResultType.Defeat, matchId));
        return new(PvpType.Rank, IsTutorial: false, BattleResultType.Defeat, before, after, BattleMatch: null, matchId, Opponent: null);
    }

    private async Task<MatchFinished> ResumeMatch(int matchId)
    {
        var pending = await BehindCurtain(Controller.ApiClient.PostArenaPending(new() { matchId = matchId }));
        var opponent = ArenaSetupViewModel.CreateOpponent(pending.opponent.Required());
        var matched = new ArenaSetupViewModel.State.Matched(pending.ArenaType.ToPvpType(), IsTutorial: false, matchId, opponent, pending.seed);
        return await ArenaMatch.Fight(Home.Of(root), matched, root.DestroyToken);
    }

    /// <summary>
    /// Closes the curtain while a request is answered. A refusal starts to open it again, for the question to be asked again in
    /// front of it.
    /// </summary>
    private async Task<T> BehindCurtain<T>(Task<T> request)
    {
        try
        {
            await Task.WhenAll(CloseCurtain(), request);
            return await request;
        }
        catch (ApiException)
        {
            UIAnimateUtil.OpenScreenCurtain(view.screenCurtain).Forget();
            throw;
        }
    }

    private async Task ShowArenaResult(MatchFinished finished)
    {
        var result = new UIArenaResultPresenter(finished, isResumed: true);
        result.PlayAgainSelected += () =>
        {
            UIAnimateUtil.OpenScreenCurtain(view.screenCurtain).Forget();
            Stack.Remove(result);
        };
        await Wait.Seconds(RESULT_PAUSE, root.DestroyToken);
        Stack.AddFront(result);
    }
}
