/*
 * Fills the two floor cards and opens the preparation screen for the one tapped. The tutorial's
 * message takes the same route with a floor of its own, which has no card here.
 */
using Tavren.Dungeons;

namespace Tavren.Screens.Dungeon;

/// <summary>The dungeon tab: the list of floors.</summary>
public sealed class UIDungeon2Presenter() : UIPresenter<UIDungeon2View>("UIBase/UIDungeon2", UIGroup.MainScene)
{
    /// <summary>
    /// The preparation screen hides the navigation and puts its own 3D backdrop in place, so both
    /// are restored on the way back.
    /// </summary>
    public override void OnRevisible() => ShowSurroundings();

    protected override void Bind()
    {
        var floors = Controller.DungeonMapOptionsMasterDao;
        Scenes.Active.AmbientSky = Color.FromBytes(194, 183, 166);
        Controller.SoundManager.Play(Bgm.Home);
        ShowSurroundings();
        Offer(view.dungeon1Button, floors.Floor1()!);
        Offer(view.dungeon2Button, floors.Floor2()!);
        OnMessage(EventMessage.DungeonSpot1stFloor, () => Stack.AddFront(new UIDungeonMatchPresenter(floors.Floor1Tutorial()!)));
        view.AnimateIn();
    }

    private static void ShowSurroundings()
    {
        Controller.SetVisibleBottomNavigation(true);
        Stack.Replace([new UICommon3DPresenter()]);
    }

    private void Offer(Button button, DungeonMapOptions floor)
    {
        button.Object.Require<FloorCard>().Show(floor);
        OnTap(button, () => Stack.AddFront(new UIDungeonMatchPresenter(floor)));
    }
}
