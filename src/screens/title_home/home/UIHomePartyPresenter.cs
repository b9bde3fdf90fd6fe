namespace Tavren.Screens.TitleHome;

/// <summary>Shows who stands in each of the home screen's three places.</summary>
public sealed class UIHomePartyPresenter(HomeViewModel viewModel) : DialogPresenter<UIHomePartyView>("UIBase/UIHomeParty")
{
    protected override void Bind()
    {
        CloseOn(view.closeButton);
        Watch(viewModel.HomeConfigProperty, view.members.Show);
    }
}
