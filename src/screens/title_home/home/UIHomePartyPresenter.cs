using Tavren.Screens.Characters;

namespace Tavren.Screens.TitleHome;

/// <summary>Lets the player choose who stands in each of the home screen's three places.</summary>
public sealed class UIHomePartyPresenter(HomeViewModel viewModel) : DialogPresenter<UIHomePartyView>("UIBase/UIHomeParty")
{
    protected override void Bind()
    {
        CloseOn(view.closeButton);
        Watch(viewModel.HomeConfigProperty, view.members.Show);
        foreach (var (slot, button) in view.members.characterButtons.Index())
        {
            Watch(button.Clicks, _ => Close(() => Pick(slot)));
        }
    }

    /// <summary>The picker would open behind a dialog, so this one leaves for it, and another comes back however the picker ends.</summary>
    private void Pick(int slot)
    {
        var units = viewModel.Player.HomeConfig.Units;
        var picker = new UIPartySelectPresenter(id => viewModel.Place(slot, id), units, units[slot]);
        picker.Closed += () => Stack.AddFront(new UIHomePartyPresenter(viewModel));
        Stack.AddFront(picker);
    }
}
