namespace Tavren.Screens.TitleHome;

/// <summary>Holds the bar of tabs at the foot of the screen.</summary>
public sealed class UIBottomNavigationView : Component
{
    public SceneObject bottomNavPanel = null!;

    [Template("UIBase/UIBottomNavigation")]
    public static SceneObject Build()
    {
        var view = new UIBottomNavigationView();
        return Kit.Stack(view, BottomNavPanel.Build().Anchored(Anchor.Bottom).As(out view.bottomNavPanel)).Stretched();
    }
}
