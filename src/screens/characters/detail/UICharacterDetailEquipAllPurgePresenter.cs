namespace Tavren.Screens.Characters;

/// <summary>Asks before taking off everything that the character wears.</summary>
public sealed class UICharacterDetailEquipAllPurgePresenter(CharacterDetailViewModel viewModel)
    : DialogPresenter<UICharacterDetailEquipAllPurgeView>("UIBase/UICharacterDetail_Equip_AllPurge")
{
    private bool isSending;

    protected override void Bind()
    {
        CloseOn(view.cancelButton, view.closeButton);
        OnTap(view.okButton, EquipAuto);
    }

    /// <summary>A refusal leaves the dialog open, and OK can be tried again.</summary>
    private async Task EquipAuto()
    {
        if (isSending)
        {
            return;
        }

        isSending = true;
        try
        {
            await AutoEquip.Undress(viewModel);
            Close();
        }
        finally
        {
            isSending = false;
        }
    }
}
