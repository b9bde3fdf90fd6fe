/*
 * Lays out the notices dialog as two panels, the list and a single notice's page, and ShowNotice
 * keeps exactly one of them active. The page starts inactive, so the list comes up first, before
 * any call to ShowNotice. Rows come from the cell class, whose template leaves the labels empty
 * until SetData writes a notice into them.
 */
using Tavren.UI.View;

namespace Tavren.Screens.TitleHome;

/// <summary>The list of notices, which gives way to one notice's page.</summary>
public sealed class UIInformationView : DialogFrameView
{
    public Button closeButton = null!;
    public Button backButton = null!;
    public RecyclingList scroller = null!;

    private SceneObject listPanel = null!;
    private SceneObject infomationPanel = null!;
    private Label dateText = null!;
    private Label titleText = null!;
    private Label textText = null!;

    [Template("UIBase/UIInformation")]
    public static SceneObject Build()
    {
        var view = new UIInformationView();
        return Kit.Dialog(view, width: 1360, height: 900,
            Kit.Title("お知らせ"),
            Kit.CloseButton(out view.closeButton),
            Kit.Well(Kit.List(out view.scroller, "お知らせはありません。")).Flexible().As(out view.listPanel),
            Kit.Column(
                Kit.Row(Kit.Heading(out view.titleText).Flexible(), Kit.Text(out view.dateText, "", Theme.Text.Caption)),
                Kit.Well(Kit.Scroll(out _, Kit.Paragraph(out view.textText))).Padded(Theme.Space.Wide).Flexible(),
                Kit.ButtonRow(Kit.SecondaryButton("一覧へ戻る", out view.backButton))).Flexible().As(out view.infomationPanel).Inactive());
    }

    /// <summary>With null, the list again.</summary>
    public void ShowNotice(InfomationMaster? notice)
    {
        (listPanel.IsActive, infomationPanel.IsActive) = (notice is null, notice is not null);
        // Going back to the list leaves the old text in the hidden page; the next notice
        // overwrites all three labels, so none of it shows again.
        if (notice is not null)
        {
            (dateText.Text, titleText.Text, textText.Text) = (notice.InfomationDate, notice.InfomationTitle, notice.InfomationText.TrimEnd());
        }
    }
}

/// <summary>A notice's date and title.</summary>
public sealed class UIInfomation_ListCellView : SelectableListCellView<InfomationMaster>
{
    private Label dateText = null!;
    private Label titleText = null!;

    /// <summary>
    /// The factory makes a new cell on each run, so rows share the layout but not their labels.
    /// </summary>
    public static Template Template { get; } = new("cellView", () =>
    {
        var cell = new UIInfomation_ListCellView();
        return Kit.ListRow(
            cell,
            Kit.Icon("home/news", 120),
            Kit.Column(Kit.Text(out cell.dateText, "", Theme.Text.Caption), Kit.Text(out cell.titleText, "", Theme.Text.Heading))
                .Aligned(Align.Center).Spaced(Theme.Space.Tight).Flexible(),
            Kit.Icon(Icons.Next)).Pressable(out _);
    });

    /// <summary>
    /// Writes every label, so a cell that is given another notice keeps nothing of the last one.
    /// The object's name carries just the date, so two notices of the same day give cells of the
    /// same name.
    /// </summary>
    protected override void SetData(SelectableCellViewData<InfomationMaster> viewData) =>
        (Object.Name, dateText.Text, titleText.Text) = ($"cellView{viewData.Data.InfomationDate}", viewData.Data.InfomationDate, viewData.Data.InfomationTitle);

    /// <summary>
    /// Selection leaves the row's look as it is; the notice's page is opened by the callback that
    /// the presenter gives to the list's source.
    /// </summary>
    protected override void SelectedChanged(bool selected)
    {
    }
}
