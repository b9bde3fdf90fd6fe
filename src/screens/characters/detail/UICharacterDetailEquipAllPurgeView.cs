/*
 * Builds the confirmation dialog for taking off all equipment; its presenter sends the request on
 * OK and merely closes on the other two buttons.
 */
namespace Tavren.Screens.Characters;

/// <summary>The question before everything is taken off.</summary>
public sealed class UICharacterDetailEquipAllPurgeView : DialogFrameView
{
    public Button closeButton = null!;
    public Button okButton = null!;
    public Button cancelButton = null!;

    [Template("UIBase/UICharacterDetail_Equip_AllPurge")]
    public static SceneObject Build()
    {
        // Created before the layout, whose out arguments store the buttons in it.
        var view = new UICharacterDetailEquipAllPurgeView();
        return Kit.Dialog(view, width: 900,
            Kit.Title("すべて外す"),
            Kit.CloseButton(out view.closeButton),
            Kit.Message("装備をすべて外しますか？"),
            Kit.ButtonRow(Kit.SecondaryButton("キャンセル", out view.cancelButton), Kit.DangerButton("すべて外す", out view.okButton)));
    }
}
