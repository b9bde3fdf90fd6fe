/*
 * Runs the mission screen. The tabs choose daily or monthly missions in the view model, whose list
 * drives the rows and the achieved count. A row's claim and the claim-all button both do nothing
 * while a trade is running, and their result dialog appears only after the view model's call has
 * returned without throwing.
 */
namespace Tavren.Screens.Shop;

/// <summary>The daily and monthly missions, with their progress and rewards.</summary>
public sealed class UIMissionPresenter() : UIPresenter<UIMissionView>("UIBase/UIMission", UIGroup.MainScene)
{
    private readonly MissionViewModel viewModel = new(Controller.PlayerManager, Controller.ApiClient);

    public override void OnRevisible()
    {
        Controller.SetVisibleBottomNavigation(false);
        Stack.Replace([new UICommon3DPresenter()]);
    }

    protected override void Bind()
    {
        OnRevisible();
        var rows = new RowList<MissionData>(view.scroller, UIMission_ListCellView.Template, mission => Claim(mission).Detach());
        Watch(viewModel.ListProperty, missions =>
        {
            rows.Show(missions);
            // Counts achieved missions, not claimable ones: 3 achieved out of 8 reads "3 / 8".
            view.countText.Text = $"{missions.Count(mission => mission.Progress.IsAchieved)} / {missions.Count}";
        });
        // No tab is selected at the start, because the view model's constructor has already chosen
        // the daily missions.
        BindTab(view.dailyTab, viewModel.SelectDaily);
        BindTab(view.monthlyTab, viewModel.SelectMonthly);
        OnTap(view.allAcceptButton, ClaimAll);
        OnTap(view.backButton, () =>
        {
            Stack.Back();
            Stack.Remove(this);
        });
        view.AnimateIn();
    }

    private static UIDialogPresenter Claimed() => new("受け取り完了", "報酬を受け取りました。");

    private void BindTab(Button tab, Action select) => OnTap(tab, () =>
    {
        view.tabBar.Mark(tab);
        select();
    });

    private async Task Claim(MissionData mission)
    {
        // Both conditions are read at the moment of the tap, and a tap that fails them is dropped
        // without a message.
        if (!Controller.PlayerManager.IsTrading && mission.IsClaimable)
        {
            await viewModel.Accept(mission);
            Stack.AddFront(Claimed());
        }
    }

    private async Task ClaimAll()
    {
        if (!Controller.PlayerManager.IsTrading)
        {
            var claimed = await viewModel.AcceptAll();
            Stack.AddFront(claimed.Count > 0 ? Claimed() : new UIDialogPresenter("エラー", "受け取れる報酬がありません。"));
        }
    }
}
