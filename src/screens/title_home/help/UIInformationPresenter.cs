/*
 * Loads the notices in the background and lists them, a tapped row opening its notice's page. Bind
 * wires the buttons first and does not wait for the load. The tap handler receives an index, so
 * _dataList must keep the same entries in the same order as the list's source.
 */
using Tavren.Assets;
using Tavren.UI.View;

namespace Tavren.Screens.TitleHome;

/// <summary>The notices, and the text of the one that was tapped.</summary>
public sealed class UIInformationPresenter() : DialogPresenter<UIInformationView>("UIBase/UIInformation")
{
    private const float RowHeight = 192;

    private List<SelectableCellViewData<InfomationMaster>> _dataList = [];

    protected override void Bind()
    {
        CloseOn(view.closeButton);
        OnTap(view.backButton, () => view.ShowNotice(null));
        ShowNotices(Game.Current.Assets).Forget();
    }

    private async Task ShowNotices(AssetStore assets)
    {
        var notices = await Background.Run(() => InfomationMasterDao.Load(assets));
        Log.Info("Load completed");
        // The dialog may have been closed during the load, and its scroller with it.
        if (!view.IsDestroyed)
        {
            _dataList = [.. notices.List.Select(notice => new SelectableCellViewData<InfomationMaster>(notice))];
            view.scroller.Source = new SelectableListSource<InfomationMaster>(UIInfomation_ListCellView.Template, RowHeight, CellViewSelected)
            {
                Entries = _dataList,
            };
            view.scroller.Reload(0);
        }
    }

    private void CellViewSelected(DataIndexHolder cell) => view.ShowNotice(_dataList[cell.DataIndex].Data);
}
