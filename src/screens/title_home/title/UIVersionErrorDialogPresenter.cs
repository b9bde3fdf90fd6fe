namespace Tavren.Screens.TitleHome;

/// <summary>Says that a newer version is out. It cannot be closed.</summary>
public sealed class UIVersionErrorDialogPresenter()
    : DialogPresenter<UIVersionErrorDialogView>("UIBase/UIVersionErrorDialog", UIGroup.System)
{
    protected override void Bind() => OnTap(view.storeButton, StoreOpener.OpenStore);
}
