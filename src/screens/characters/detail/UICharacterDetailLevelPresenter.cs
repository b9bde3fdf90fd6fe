using Tavren.Characters;
using Tavren.UI.View;

namespace Tavren.Screens.Characters;

/// <summary>Feeds experience items to the character shown; closing it saves what was fed.</summary>
public sealed class UICharacterDetailLevelPresenter(CharacterDetailViewModel viewModel)
    : DialogPresenter<UICharacterDetailLevelView>("UIBase/UICharacterDetail_Level")
{
    private SelectableListSource<ItemData> source = null!;
    private float normalizedScrollPosition;
    private bool isClosing;

    protected override void Bind()
    {
        source = new SelectableListSource<ItemData>(
            UICharacterDetailLevel_ListCellView.Template, UICharacterDetailLevel_ListCellView.ROW_HEIGHT, cell => Use(cell.DataIndex));
        view.scroller.Source = source;
        Watch(view.scroller.Scrolled, position => normalizedScrollPosition = position);
        Watch(viewModel.CharacterDataProperty, Draw);
        Watch(viewModel.ExpItemListProperty, items =>
        {
            source.Entries = [.. items.Where(item => item.Quantity > 0).Select(item => new SelectableCellViewData<ItemData>(item))];
            view.scroller.Reload(normalizedScrollPosition);
        });
        Watch(view.closeButton.ThrottledClicks.Merge(view.TapsBeside), _ => SaveAndClose().Detach());
    }

    private void Draw(CharacterData character)
    {
        (view.levelText.Text, view.maxLevelText.Text) = ($"Lv.{character.Level}", $"Lv.{character.MaxLevel}");
        view.expText.Text = $" {character.NextExp()} / {character.NextMaxExp()}";
        view.expSlider.Value = character.NextExpPercentage();
    }

    private void Use(int dataIndex)
    {
        var character = viewModel.CharacterDataProperty.CurrentValue;
        if (character.Level < character.MaxLevel)
        {
            viewModel.UseExpItem(source.Entries[dataIndex].Data);
        }
        else
        {
            ToastUtil.Toast("最大レベルです");
        }
    }

    /// <summary>
    /// Closes after the save, and also when the server refuses it: what was fed stays pending and the detail screen's next save
    /// sends it, so that an unreachable server cannot hold the player in the dialog.
    /// </summary>
    private async Task SaveAndClose()
    {
        if (isClosing)
        {
            return;
        }

        isClosing = true;
        try
        {
            await viewModel.Save();
        }
        finally
        {
            Close();
        }
    }
}
