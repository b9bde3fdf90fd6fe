/*
 * Puts the controls page on a canvas and gives its widgets sample behaviour. Build sets starting
 * values and subscribes to the controls, with BindSpotlight and BindList wiring their own parts;
 * OpenDialog makes a new dialog for each press. Subscriptions are tied to the page or to the
 * dialog, and end with it.
 */
using R3;

namespace Tavren.UI.Gallery;

/// <summary>The developers' scene in which every widget can be seen and tried.</summary>
internal static class ControlsScene
{
    [Scene("Controls")]
    public static void Build()
    {
        var view = new ControlsView();
        var canvas = new SceneObject("Canvas", new Canvas(), Kit.Backdrop(), view.Build());
        var gold = new ReactiveProperty<int>(128_500);
        float[] stats = [0.9f, 0.55f, 0.95f, 0.7f, 0.5f, 0.4f, 0.8f];
        // Copied into the chart's own array, which needs room for seven values, one for each label
        // given in ControlsView.Status.
        stats.CopyTo(view.radarChart.Values, 0);
        view.volumeSlider.Value = 7;

        // A reactive property emits its current value on subscription, so the label shows 128,500
        // before any press and 128,000 after the first.
        gold.Subscribe(amount => view.goldText.Text = $"{amount:#,0}").AddTo(view);
        view.spendButton.Clicks.Subscribe(_ => gold.Value -= 500).AddTo(view);
        view.volumeSlider.Values.Subscribe(volume => view.volumeText.Text = $"{volume}").AddTo(view);
        view.dialogButton.Clicks.Subscribe(_ => OpenDialog(canvas, view)).AddTo(view);
        // Scan keeps the on or off state between presses: the first press gives true and the
        // second false again.
        view.filterButton.Clicks.Scan(false, (isOn, _) => !isOn)
            .Subscribe(isOn => view.filterButton.Face.Sprite = Sprite.At(isOn ? "UISprite/btnA_48" : "UISprite/btnC_48")).AddTo(view);
        BindSpotlight(view);
        BindList(view);
    }

    private static void BindSpotlight(ControlsView view)
    {
        // The spotlight fits the button that also ends it: one press of dialogButton both hides
        // the spotlight and, through Build's subscription, opens the dialog.
        view.spotlight.FitTarget = view.dialogButton.Rect;
        view.helpButton.Clicks.Subscribe(_ => view.spotlight.Object.IsActive = true).AddTo(view);
        view.dialogButton.Clicks.Subscribe(_ => view.spotlight.Object.IsActive = false).AddTo(view);
    }

    private static void BindList(ControlsView view)
    {
        // One selection serves all three pages, so an index picked among the rows is also the
        // marked one among the tiles.
        var selected = new ReactiveProperty<int>(1);
        // Ordered like the tabs in ControlsView.Lists, whose index picks the page: 1000 rows, 62
        // tiles in four columns, then an empty list.
        IRowSource[] pages = [Page(SampleCell.Row, 1, 1000), Page(SampleCell.Tile, 4, 62), Page(SampleCell.Row, 1, 0)];
        // Prepend acts as a press of the first tab, so the list is filled without waiting for the
        // player.
        view.tabs.Clicks.Prepend(0).Subscribe(tab =>
        {
            view.tabs.Mark(tab);
            view.scroller.Source = pages[tab];
            view.scroller.Reload();
        }).AddTo(view);

        GridSource<int, SampleCell> Page(Template cell, int columns, int count) =>
            new([.. Enumerable.Range(0, count)], cell, columns, rowHeight: 116, (shown, index) => shown.Show(index, selected));
    }

    private static void OpenDialog(SceneObject canvas, ControlsView page)
    {
        var view = new DialogFrameView();
        var dialog = Kit.Dialog(view, width: 960,
            Kit.Title("出発の確認"),
            Kit.CloseButton(out var closeButton),
            Kit.Paragraph("この編成で探索に出発します。\n体力を回復してから向かいますか？").Centered(),
            Kit.Well(Kit.Stat("パーティの総合力", out var powerText), Kit.Stat("推奨レベル", out var levelText)),
            Kit.ButtonRow(Kit.SecondaryButton("やめる", out var cancelButton), Kit.PrimaryButton("回復する", out var okButton)));
        dialog.Named("Dialog").SetParent(canvas);
        (powerText.Text, levelText.Text) = ("12,480", "Lv.18");

        // OK has two subscribers: this one refills the gauge on the page behind, and the merged
        // one below removes the dialog.
        okButton.Clicks.Subscribe(_ => page.healthGauge.TweenValue(1, 0.8f)).AddTo(dialog);
        Observable.Merge(okButton.Clicks, cancelButton.Clicks, closeButton.Clicks)
            .Merge(view.layer.OnPointer(PointerAction.Click).AsUnitObservable())
            .Subscribe(_ => dialog.Destroy()).AddTo(dialog);
    }
}
