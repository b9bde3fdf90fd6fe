using Tavren.Battles;
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Arena;

/// <summary>How a match ended, and what it did to the player's rank. A rematch from here is for show, and changes nothing.</summary>
/// <param name="isResumed">Whether the home screen settled the match, so that there is no match screen behind.</param>
public sealed class UIArenaResultPresenter(ArenaSetupViewModel.State.MatchFinished matchResult, bool isResumed)
    : UIPresenter<UIArenaResultView>("UIBase/UIArenaResult", UIGroup.MainScene)
{
    private bool isLogAsked;
    private bool isPerformancePending;

    public event Action? PlayAgainSelected;

    public ArenaSetupViewModel.State.MatchFinished MatchResult => matchResult;

    /// <summary>The log that was asked for at the battle's end comes first; the result goes on once it is closed.</summary>
    public override void OnActive()
    {
        if (isLogAsked && matchResult.BattleMatch is { } match)
        {
            isLogAsked = false;
            Stack.AddFront(new UIBattleLogPresenter(match));
        }
    }

    public override void OnRevisible()
    {
        Controller.SetVisibleBottomNavigation(false);
        if (isPerformancePending)
        {
            isPerformancePending = false;
            Perform();
        }
    }

    protected override void Bind()
    {
        Controller.SoundManager.Play(Bgm.Home);
        Controller.SetVisibleBottomNavigation(false);
        view.titleLabel.Text = $"対戦結果 ({matchResult.PvpType.Localized()})";
        view.InfoText.Text = $"matchId:{matchResult.MatchId}\nseed:{matchResult.BattleMatch?.Seed}\nopponent:{matchResult.Opponent?.Player.Name}\n";
        view.ShowOutcome(matchResult.ResultType == BattleResultType.Victory, Controller.PlayerManager.GetArenaPartyData());

        OnTap(view.backButton, () => Scenes.Load(Home.SCENE));
        OnTap(view.againButton, () => PlayAgainSelected?.Invoke());
        if (!isResumed && matchResult is { IsTutorial: false, BattleMatch: { } match })
        {
            Watch(view.logButton.Clicks, _ => Stack.AddFront(new UIBattleLogPresenter(match)));
            Watch(view.rematchButton.Clicks, _ => Rematch(match).Forget());
        }
        else
        {
            view.logButton.Object.IsActive = view.rematchButton.Object.IsActive = false;
        }

        // The log asked for at the battle's end is shown for any battle played, also where this screen offers none of its own.
        isLogAsked = isPerformancePending = matchResult is { BattleMatch: not null, EndAction: BattleEndAction.ShowLogs };

        if (!isPerformancePending)
        {
            Perform();
        }
    }

    private void Perform() => view.Perform(matchResult.RankBefore, matchResult.RankAfter);

    private async Task Rematch(BattleMatch match)
    {
        using var away = Home.Of(root).BeginDisabling();
        try
        {
            var another = match.Another(() => Random.Shared.Next(int.MinValue, int.MaxValue));
            if (await BattlePresenter.Show("Battle", another) is { Action: BattleEndAction.ShowLogs } ended)
            {
                Stack.AddFront(new UIBattleLogPresenter(ended.Match));
            }
        }
        finally
        {
            Controller.SoundManager.Play(Bgm.Home);
        }
    }
}
