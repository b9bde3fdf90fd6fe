using Tavren.Characters;

namespace Tavren.Screens.TitleHome;

/// <summary>The hub: the player's profile and party in the town's plaza, and the ways to everything else.</summary>
public sealed partial class UIHomePresenter() : UIPresenter<UIHomeView>("UIBase/UIHome", UIGroup.MainScene, UIPreset.BackVisible)
{
    private const string HOME_PROFILE_GROW = "HOME_PROFILE_GROW";

    private readonly HomeViewModel viewModel = new();
    private readonly Subject<CharacterData> characterTaps = new();
    private bool isLongClick;
    private Task seating = Task.CompletedTask;

    public UIHome3DPresenter? backPresenter { get; private set; }

    /// <summary>Each character that is tapped where it stands.</summary>
    public Observable<CharacterData> CharacterTaps => characterTaps;

    public override void OnRevisible()
    {
        ShowSurroundings();
        SeatUnplacedCompanions();
    }

    /// <summary>
    /// Asks the server whom the tutorial granted to a companion that has no place here yet, unless the question is on its way. A
    /// refused one is asked again when home shows again, or at its own tab, since the refusal's dialog leaves home in view.
    /// </summary>
    internal void SeatUnplacedCompanions()
    {
        if (seating.IsCompleted)
        {
            (seating = viewModel.SeatUnplacedCompanions()).Detach();
        }
    }

    protected override void Bind()
    {
        Scenes.Active.AmbientSky = Color.FromBytes(194, 183, 166);
        Controller.SoundManager.Play(Bgm.Home);
        ShowSurroundings();
        BindPlayer(Controller.PlayerManager);
        BindButtons();
        foreach (var (slot, area) in view.characters.Index())
        {
            BindCharacter(slot, area);
        }

        UIAnimateUtil.InitHomeButtons(view.buttonsGroup, view.buttonsRect);
        view.AnimateIn().Join(UIAnimateUtil.AnimateHomeButtons(view.buttonsGroup, view.buttonsRect));
        SeatUnplacedCompanions();

        // What a refused report of the missions left owed, such as the challenge of a run whose start then stopped, is counted now.
        Controller.MissionProgressEventBus.Resend().Detach();
        var hasMatch = viewModel.RequiredArenaContinue(out var matchId);
        var hasRun = viewModel.RequiredDungeonContinue(out var questId);

        // The guide waits for the question about a run left open: its pointer would lead the player to set out over the run.
        if (!hasRun)
        {
            PromptTutorial();
        }

        // The notice goes first, so that a question about a match or a run left open stands in front of it.
        UnlockArenaIfEarned(then: hasMatch || hasRun ? null : PromptArena);
        if (hasMatch)
        {
            OfferArenaResume(matchId).Detach();
        }

        if (hasRun)
        {
            OfferDungeonResume(questId).Detach();
        }
    }

    /// <summary>Opens the arena once a floor has been cleared, and says so the first time.</summary>
    internal static void UnlockArenaIfEarned(Action? then)
    {
        var config = Controller.Config;
        if (!config.DungeonFloorLevel.Values.Any(level => level > 0))
        {
            return;
        }

        Controller.SetArenaEnable(true);
        if (!config.ShowArenaEnableMessage)
        {
            config.ShowArenaEnableMessage = true;
            Stack.AddFront(new UIDialogPresenter("アリーナ解放", "アリーナが解放されました！", callback: then));
        }
        else
        {
            then?.Invoke();
        }
    }

    /// <summary>
    /// A player who has earned the arena but not yet been shown round it is taken there, also after quitting on the way. One who has
    /// the second companion but has not cleared a floor yet has earned nothing.
    /// </summary>
    internal static void PromptArena()
    {
        if (Controller.PlayerManager.PlayerData.TutorialProgress == TutorialProgress.SecondCompanion && Controller.ArenaEnableProperty.CurrentValue)
        {
            Controller.MessageBus.OnNext(EventMessage.Tutorial2C);
        }
    }

    private static void ShowCount(Label badge, int count) => (badge.Text, badge.Object.Parent!.IsActive) = ($"{count}", count != 0);

    private void ShowSurroundings()
    {
        ShowTabs();
        Stack.Replace([backPresenter = new UIHome3DPresenter(viewModel)]);
    }

    private void BindPlayer(PlayerManager player)
    {
        Watch(player.ProfileIconObservable, code =>
            view.profileIcon.Sprite = UISpriteUtil.Load(Controller.ProfileIconMasterDao.FindByCode(code)?.Icon ?? "UISprite/ui_ico_blank"));
        Watch(player.ProfileFrameObservable, code =>
            view.profileFrame.Sprite = UISpriteUtil.Load(Controller.ProfileFrameMasterDao.FindByCode(code)?.Frame));
        Watch(player.NameObservable, playerName => view.playerNameText.Text = playerName);
        Watch(player.PresentCountObservable, count => ShowCount(view.presentCountText, count));
        Watch(player.MissionCountObservable, count => ShowCount(view.missionCountText, count));
        view.profileButtonGrow.IsActive = Controller.Platform.Preferences.GetInt(HOME_PROFILE_GROW, 1) == 1;
    }

    private void BindButtons()
    {
        OnTap(view.profileButton, () =>
        {
            Controller.Platform.Preferences.Set(HOME_PROFILE_GROW, 0);
            view.profileButtonGrow.IsActive = false;
            Stack.AddFront(new UIConfig2Presenter());
        });
        OnTap(view.infomationButton, () => Stack.AddFront(new UIInformationPresenter()));
        OnTap(view.missionButton, () => Stack.AddFront(new Shop.UIMissionPresenter()));
        OnTap(view.presentButton, () => Stack.AddFront(new Shop.UIPresentPresenter()));
        OnTap(view.homeConfigButton, () => Stack.AddFront(new UIHomePartyPresenter(viewModel)));
    }

    private void BindCharacter(int slot, Image area)
    {
        Watch(area.OnLongPointerDownAsObservable().Throttled(), _ =>
        {
            isLongClick = true;
            viewModel.SwitchMotion(slot);
        });
        Watch(area.Taps.Throttled(), _ =>
        {
            // The release that ends a long press is a click too.
            if (!isLongClick && viewModel.Player.HomeConfig.GetCharacter(slot) is { } character)
            {
                characterTaps.OnNext(character);
                OpenDetail(character);
            }

            isLongClick = false;
        });
    }

    /// <summary>The detail screen brings its own backdrop, so the town's goes first.</summary>
    private void OpenDetail(CharacterData character)
    {
        if (backPresenter is { } town)
        {
            Stack.Remove(town);
            backPresenter = null;
        }

        Stack.AddFront(new Characters.UICharacterDetailPresenter(character));
    }

    private void PromptTutorial()
    {
        if (viewModel.Player.TutorialProgress is (TutorialProgress.None or TutorialProgress.FirstCompanion) and var progress)
        {
            Controller.MessageBus.OnNext(progress == TutorialProgress.None ? EventMessage.Tutorial1 : EventMessage.Tutorial2A);
        }
    }
}
