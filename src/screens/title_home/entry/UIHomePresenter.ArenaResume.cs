using Tavren.Battles;
using Tavren.Screens.Arena;
using MatchFinished = Tavren.Screens.Arena.ArenaSetupViewModel.State.MatchFinished;

namespace Tavren.Screens.TitleHome;

public sealed partial class UIHomePresenter
{
    private const float RESULT_PAUSE = 0.5f;

    private async Task OfferArenaResume(int matchId)
    {
        var resumes = await Ask(new UIHome_ArenaContinuePresenter());
        Controller.SetVisibleBottomNavigation(false);
        try
        {
            await ShowArenaResult(await (resumes ? ResumeMatch(matchId) : AbandonMatch(matchId)));
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            ReportFailure("バトルエラー", failure);
            Controller.SoundManager.Play(Bgm.Home);
            await UIAnimateUtil.OpenScreenCurtain(view.screenCurtain);
            Controller.SetVisibleBottomNavigation(true);
        }
    }

    /// <summary>It counts as a ranked defeat, whichever kind of match it was.</summary>
    private async Task<MatchFinished> AbandonMatch(int matchId)
    {
        var before = viewModel.Player.ArenaRank;
        var end = Controller.BattleEnd(PvpType.Rank, BattleResultType.Defeat, matchId);
        await Task.WhenAll(CloseCurtain(), end);
        return new(PvpType.Rank, IsTutorial: false, BattleResultType.Defeat, before, await end, BattleMatch: null, matchId, Opponent: null);
    }

    private async Task<MatchFinished> ResumeMatch(int matchId)
    {
        var request = Controller.ApiClient.PostArenaPending(new() { matchId = matchId });
        await Task.WhenAll(CloseCurtain(), request);
        var pending = await request;
        var opponent = ArenaSetupViewModel.CreateOpponent(pending.opponent.Required());
        return await ArenaMatch.Fight(Home.Of(root), new(pending.ArenaType.ToPvpType(), IsTutorial: false, matchId, opponent, pending.seed));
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
