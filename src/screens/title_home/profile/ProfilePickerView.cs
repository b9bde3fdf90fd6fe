using Tavren.UI.View;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.TitleHome;

/// <summary>The grid of the icon picker and of the frame picker.</summary>
public sealed class ProfilePickerView : DialogFrameView
{
    public const int CellsPerRow = 4;
    public const float RowHeight = 192;

    public Button closeButton = null!;
    public RecyclingList scroller = null!;
    public Button applyButton = null!;

    [Template("UIBase/UIProfileIcon")]
    public static SceneObject BuildForIcons() => Build("アイコンの変更", "仲間が増えると、選べるアイコンも増えます。");

    [Template("UIBase/UIProfileFrame")]
    public static SceneObject BuildForFrames() => Build("フレームの変更", "アイコンを囲むフレームを選んでください。");

    private static SceneObject Build(string title, string note)
    {
        var view = new ProfilePickerView();
        // Two rows hold every frame and the icon of every companion: they show whole, without a scroll bar or a mark of more.
        return Kit.Dialog(view, width: 1020, height: 860,
            Kit.Title(title),
            Kit.CloseButton(out view.closeButton),
            Kit.Text(note).Centered(),
            Kit.Well(Kit.List(out view.scroller, "まだ選べるものがありません。")).Flexible(),
            Kit.ButtonRow(Kit.PrimaryButton("決定", out view.applyButton)));
    }
}

/// <summary>One picture of that grid.</summary>
internal sealed class ProfileCell<TMaster>(Action<TavrenIcon, TMaster> show) : SelectableRowCellView<TMaster>
{
    private TavrenIcon icon = null!;

    public SceneObject Build() => Kit.Stack(this, Kit.ItemIcon(out icon, 176).Anchored(Anchor.Center)).Pressable(out _);

    protected override void SetData(int dataIndex, SelectableCellViewData<TMaster> viewData)
    {
        Object.Name = $"Cell{dataIndex}";
        show(icon, viewData.Data);
    }

    protected override void SelectedChanged(bool selected) => icon.SetSelected(selected);
}
