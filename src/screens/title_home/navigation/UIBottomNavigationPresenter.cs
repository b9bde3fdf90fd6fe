namespace Tavren.Screens.TitleHome;

/// <summary>Floats the bar of tabs over the main screens that ask for it.</summary>
public sealed class UIBottomNavigationPresenter()
    : UIPresenter<UIBottomNavigationView>("UIBase/UIBottomNavigation", UIGroup.Floater, UIPreset.BackVisible | UIPreset.BackTouchable)
{
    protected override void Bind() =>
        Watch(Controller.VisibleBottomNavigationProperty, isVisible => view.bottomNavPanel.IsActive = isVisible);
}
