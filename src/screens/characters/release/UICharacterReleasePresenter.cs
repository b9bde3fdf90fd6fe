/*
 * Runs the unlock dialog for one character code. Bind ties the view model's properties to the
 * view, and the buttons to closing and releasing. Release checks the pieces, awaits the view
 * model's request and replaces this dialog with the result screen, while isReleasing mutes both
 * buttons.
 */
using Tavren.Masters;

namespace Tavren.Screens.Characters;

/// <summary>Offers to unlock a character that the player does not own yet.</summary>
public sealed class UICharacterReleasePresenter(int code) : DialogPresenter<UICharacterReleaseView>("UIBase/UICharacterRelease")
{
    private readonly CharacterReleaseViewModel viewModel = new(code);
    private bool isReleasing;

    protected override void Bind()
    {
        Watch(viewModel.CharacterProperty, master =>
            (view.rarityText.Text, view.portraitImage.Sprite) = (master.CharacterName, Sprite.At(Portrait.Bust(master.Body))));
        // Without a stack, a new ItemData with the right code still gives ShowPiece an icon and a
        // name to show.
        Watch(viewModel.PieceProperty, piece =>
            ShowPiece(piece ?? new ItemData { ItemCode = viewModel.CharacterProperty.CurrentValue.RankItemCode }));
        Watch(view.closeButton.Clicks.Merge(view.TapsBeside).Where(_ => !isReleasing), _ => Close());
        Watch(view.releaseButton.ThrottledClicks.Where(_ => !isReleasing), _ => Release().Detach());
    }

    private void ShowPiece(ItemData piece)
    {
        view.iconImage.SetData(piece, showQuantity: true);
        view.nameText.Text = piece.Master.ItemName;
        view.requireQuantityText.Text = $"{Tariff.RELEASE_PIECES}";
        view.quantityText.Text = $"{piece.Quantity}";
        view.quantityText.Color = viewModel.HasEnoughPieces ? Color.White : Theme.Colors.Warning;
        // The cast avoids integer division, which would give 0 until the goal is met; a surplus is
        // capped at 1.
        view.pieceGauge.Value = float.Min(1, (float)piece.Quantity / Tariff.RELEASE_PIECES);
    }

    private async Task Release()
    {
        if (!viewModel.HasEnoughPieces)
        {
            Stack.AddFront(new UIDialogPresenter("エラー", "破片が足りません。"));
            return;
        }

        isReleasing = true;
        try
        {
            await viewModel.Release();
            Stack.AddFront(new UICharacterReleaseResultPresenter(code));
            Stack.Remove(this);
        }
        finally
        {
            // Reached when the request throws as well, so the player can close the dialog or try
            // again.
            isReleasing = false;
        }
    }
}
