/*
 * Runs the arena tab, where each tap or tutorial message ends in a match screen put on the stack
 * or in a departure for the room match. Bind wires the inputs and finishes with Refresh;
 * OnRevisible calls Refresh again, so the rank is re-read from the player data whenever the tab
 * comes back into view.
 */
using Tavren.Battles;

namespace Tavren.Screens.Arena;

/// <summary>The arena's tab: the player's rank, and the kinds of match.</summary>
public sealed class UIArenaPresenter() : UIPresenter<UIArenaView>("UIBase/UIArena", UIGroup.MainScene)
{
    public override void OnRevisible() => Refresh();

    public bool OnRankMatchClick() => OpenMatch(PvpType.Rank, isTutorial: false);

    public bool OnFreeMatchClick() => OpenMatch(PvpType.Free, isTutorial: false);

    public bool OnTutorialFreeMatchClick() => OpenMatch(PvpType.Free, isTutorial: true);

    /// <summary>Leaves the home scene for the room match; the match leads back home.</summary>
    public bool OnRoomMatchButton()
    {
        // The opening is started but not awaited, so true is returned before its outcome is known.
        BattleViewerSetup.OpenFromArena().Detach();
        return true;
    }

    protected override void Bind()
    {
        Scenes.Active.AmbientSky = Color.FromBytes(194, 183, 166);
        Controller.SoundManager.Play(Bgm.Home);
        OnTap(view.rankButton, () => OnRankMatchClick());
        OnTap(view.freeButton, () => OnFreeMatchClick());
        OnTap(view.roomButton, () => OnRoomMatchButton());
        OnMessage(EventMessage.ArenaSpotFree, () => OnTutorialFreeMatchClick());
        view.AnimateIn();
        Refresh();
    }

    private static bool OpenMatch(PvpType pvpType, bool isTutorial)
    {
        Stack.AddFront(new UIArenaMatchPresenter(pvpType, isTutorial));
        return true;
    }

    private void Refresh()
    {
        var player = Controller.PlayerManager.PlayerData;
        Controller.SetVisibleBottomNavigation(true);
        Stack.Replace([new UICommon3DPresenter()]);
        view.Show(player.ArenaRank);
        // Nothing here advances the progress, so the message goes out again on each refresh while
        // the player stays at this step.
        if (player.TutorialProgress == TutorialProgress.SecondCompanion)
        {
            Controller.MessageBus.OnNext(EventMessage.Tutorial3A);
        }
    }
}
