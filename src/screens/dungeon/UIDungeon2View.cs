/*
 * Sets two pressable floor cards side by side, each button sharing its object with the FloorCard
 * that the presenter fills, and leaves a gap at the foot for the navigation.
 */
namespace Tavren.Screens.Dungeon;

/// <summary>A card for each floor.</summary>
public sealed class UIDungeon2View : ScreenFrameView
{
    public Button dungeon1Button = null!;
    public Button dungeon2Button = null!;

    [Template("UIBase/UIDungeon2")]
    public static SceneObject Build()
    {
        var view = new UIDungeon2View();
        return Kit.Screen(view, "ダンジョン",
            Kit.Row(FloorCard.Build().Pressable(out view.dungeon1Button), FloorCard.Build().Pressable(out view.dungeon2Button))
                .Centered().Spaced(Theme.Space.Margin).Flexible(),
            Kit.Gap(Theme.Size.Navigation - Theme.Space.Margin));
    }
}
