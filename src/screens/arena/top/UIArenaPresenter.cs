using Tavren.Battles;

namespace Tavren.Screens.Arena;

/// <summary>The arena's tab: the player's rank, and the kinds of match.</summary>
public sealed class UIArenaPresenter() : UIPresenter<UIArenaView>("UIBase/UIArena", UIGroup.MainScene)
{
    public override void OnRevisible() => Refresh();

    protected override void Bind()
    {
        Controller.SoundManager.Play(Bgm.Home);
        OnTap(view.rankButton, () => OpenMatch(PvpType.Rank));
        OnTap(view.freeButton, () => OpenMatch(PvpType.Free));
        OnTap(view.roomButton, BattleViewerSetup.OpenFromArena);
        OnMessage(EventMessage.ArenaSpotFree, () => OpenMatch(PvpType.Free, isTutorial: true));
        view.AnimateIn();
        Refresh();
    }

    private static void OpenMatch(PvpType pvpType, bool isTutorial = false) => Stack.AddFront(new UIArenaMatchPresenter(pvpType, isTutorial));

    private void Refresh()
    {
        var player = Controller.PlayerManager.PlayerData;
        Controller.SetVisibleBottomNavigation(true);
        Stack.Replace([new UICommon3DPresenter()]);
        view.Show(player.ArenaRank);
        if (player.TutorialProgress == TutorialProgress.SecondCompanion)
        {
            Controller.MessageBus.OnNext(EventMessage.Tutorial3A);
        }
    }
}
