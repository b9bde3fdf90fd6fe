namespace Tavren.Screens.Characters;

/// <summary>The roster as a grid of cards, under the sort and filter buttons.</summary>
public sealed class UICharacterListView : ScreenFrameView
{
    public readonly ListTools tools = new();
    public RecyclingList scroller = null!;

    [Template("UIBase/UICharacterList")]
    public static SceneObject Build()
    {
        var view = new UICharacterListView();
        return Kit.Screen(view, "キャラクター",
            Kit.Panel(view.tools.Build(), Kit.List(out view.scroller, "条件に合うキャラクターがいません。")).Flexible(),
            Kit.NavigationRoom());
    }
}
