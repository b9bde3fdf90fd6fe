using Tavren.Battles;
using Tavren.Screens.Arena;
using MatchFinished = Tavren.Screens.Arena.ArenaSetupViewModel.State.MatchFinished;

namespace Tavren.Screens.TitleHome;

public sealed partial class UIHomePresenter
{
    private const float RESULT_PAUSE = 0.5f;

    /// <summary>Whether an answer about a match left open is on its way, or was refused and is to be asked for again.</summary>
    private bool isSettlingMatch;

    /// <summary>
    /// The match is settled before anything else in the arena: the tabs stay hidden from the answer on, and the question comes back as
    /// soon as a refusal's dialog has been read, so that no tap leaves home while the server still holds the match.
    /// </summary>
    private async Task OfferArenaResume(int matchId)
    {
        while (await Ask(new UIHome_ArenaContinuePresenter(), SettlingMatch, resumes => SettleMatch(matchId, resumes)))
        {
        }

        isSettlingMatch = false;
        ShowTabs();
    }

    private void SettlingMatch()
    {
        isSettlingMatch = true;
        ShowTabs();
    }

    /// <summary>
    /// Plays the match again, or gives it up, and shows its result until the player leaves it; says whether the server refused, so
    /// that it is to be asked about again.
    /// </summary>
    private async Task<bool> SettleMatch(int matchId, bool resumes)
    {
        try
        {
            await ShowArenaResult(await (resumes ? ResumeMatch(matchId) : AbandonMatch(matchId)));
        }
        catch (ApiException)
        {
            await Wait.Until(() => !IsRefusalShown(), root.DestroyToken);
            return true;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            ReportFailure("バトルエラー", failure);
            Controller.SoundManager.Play(Bgm.Home);
            await UIAnimateUtil.OpenScreenCurtain(view.screenCurtain);
        }

        return false;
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

        // Leaving it shows home again, which is still part of settling the match.
        await Wait.Until(() => UIController.Find()?.Screens.Contains(result) != true, root.DestroyToken);
    }
}
