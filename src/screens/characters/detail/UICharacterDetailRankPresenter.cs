/*
 * Shows what a character's next rank costs and, on a click, asks the view model to raise it. Draw
 * fills the view from the watched character data, while RankUp checks the lock and the pieces
 * again before it calls UpRank. Both read prices from Tariff.RankUpPieces, and isRanking keeps a
 * second click out while a request runs.
 */
using Tavren.Battles;
using Tavren.Characters;

namespace Tavren.Screens.Characters;

/// <summary>Spends a character's pieces on its next rank. Only the first two ranks can be raised for now.</summary>
public sealed class UICharacterDetailRankPresenter(CharacterDetailViewModel viewModel)
    : DialogPresenter<UICharacterDetailRankView>("UIBase/UICharacterDetail_Rank")
{
    /// <summary>The first rank that cannot be raised yet.</summary>
    public const CharacterRank LOCKED_RANK = CharacterRank.B;

    /// <summary>
    /// Light grey at about half opacity (128 of 255), put on the button from LOCKED_RANK up.
    /// </summary>
    private static readonly Color LOCKED = Color.FromBytes(200, 200, 200, 128);

    /// <summary>
    /// Set only once RankUp has passed its checks, so a refusal dialog doesn't block the next
    /// click.
    /// </summary>
    private bool isRanking;

    protected override void Bind()
    {
        Watch(viewModel.CharacterDataProperty, Draw);
        CloseOn(view.closeButton);
        Watch(view.rankUpButton.ThrottledClicks.Where(_ => !isRanking), _ => RankUp().Detach());
    }

    private static string RankName(CharacterRank rank) => $"ランク{rank}";

    private void Draw(CharacterData character)
    {
        var master = character.Master;
        var piece = Controller.PlayerManager.GetItemDataByCode(master.RankItemCode);
        // A character whose piece the player has never owned counts as having 0.
        var owned = piece?.Quantity ?? 0;
        view.itemIcon.SetData(Controller.ItemMasterDao.FindByCode(master.RankItemCode));
        view.nameText.Text = Controller.ItemMasterDao.FindByCode(master.RankItemCode).ItemName;
        view.possessionQuantityText.Text = $"{owned}";
        view.beforeRankImage.Sprite = UISpriteUtil.GetCharacterRankSprite2((int)character.Rank);
        view.beforeRankText.Text = RankName(character.Rank);
        var canRise = Tariff.RankUpPieces.TryGetValue(character.Rank, out var pieces);
        view.requireQuantityText.Text = canRise ? $"{pieces}" : "-";
        // With 30 owned and a price of 20 this shows 10; an exact match shows 0, and too few shows
        // a dash.
        view.afterPossessionQuantityText.Text = canRise && owned >= pieces ? $"{owned - pieces}" : "-";
        view.afterRank.IsActive = canRise;
        if (canRise)
        {
            view.afterRankImage.Sprite = UISpriteUtil.GetCharacterRankSprite2((int)character.Rank + 1);
            view.afterRankText.Text = RankName(character.Rank + 1);
        }

        // Depends on a price existing, not on the lock or the pieces owned, so that RankUp can
        // answer such clicks with a dialog.
        view.rankUpButton.Interactable = canRise;
        view.lockImage.Object.IsActive = character.Rank >= LOCKED_RANK;
        view.rankUpButtonImage.Color = character.Rank >= LOCKED_RANK ? LOCKED : Color.White;
    }

    private async Task RankUp()
    {
        var character = viewModel.CharacterDataProperty.CurrentValue;
        if (character.Rank >= LOCKED_RANK)
        {
            Stack.AddFront(new UIDialogPresenter("", "今後のアップデートで解放されます。"));
            return;
        }

        // The indexer needs a price for this rank; Draw disables the button where there is none.
        if (Controller.PlayerManager.GetItemDataByCode(character.Master.RankItemCode) is not { } piece
            || piece.Quantity < Tariff.RankUpPieces[character.Rank])
        {
            Stack.AddFront(new UIDialogPresenter("エラー", "破片が足りません。"));
            return;
        }

        // The button must come back whether the server agrees or not.
        isRanking = true;
        try
        {
            await viewModel.UpRank();
            // The dialog may have been closed during the wait, and then no result is shown. The
            // rank is read afresh, after UpRank.
            if (IsOpen)
            {
                Stack.AddFront(new UICharacterDetailRankResultPresenter((int)viewModel.CharacterDataProperty.CurrentValue.Rank));
            }
        }
        finally
        {
            isRanking = false;
        }
    }
}
