using Tavren.Dungeons;
using Tavren.Missions.Events;
using Tavren.Screens.Arena;
using Tavren.Screens.Shop;
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Dungeon;

/// <summary>Where a run begins: the player sets the party and the level, and the screen then sees the run through to its prizes.</summary>
public sealed partial class UIDungeonMatchPresenter(DungeonMap.IOptions mapOptions)
    : UIPresenter<UIDungeonMatchView>("UIBase/UIDungeonMatch", UIGroup.MainScene)
{
    private const int FIRST_HARD_LEVEL = 10;
    private const int DROP_FRAME = 5;

    private readonly DungeonSetupViewModel viewModel = new(mapOptions);
    private readonly ReactiveProperty<State> state = new(new State.Standby(mapOptions));
    private readonly ReactiveProperty<int> levelProperty = new(Controller.Config.DungeonFloorLevel.GetValueOrDefault(mapOptions.Code, 1));

    /// <summary>The highest level cleared on any floor.</summary>
    private int maxLevel;

    private int AllowedLevel => int.Min(maxLevel + 1, DungeonMapOptions.MaxLevel);

    public override void OnRevisible()
    {
        ShowSurroundings();
        viewModel.Reload().Detach();
    }

    protected override void Bind()
    {
        // The tutorial's first run sets out from its first formation at once.
        if (Controller.PlayerManager.PlayerData.TutorialProgress == TutorialProgress.FirstCompanion)
        {
            viewModel.Delivery = save => Refusals.TryUntilTaken(save, root.DestroyToken);
        }

        viewModel.FirstLoad.Detach();
        Controller.SoundManager.Play(Bgm.Home);
        ShowSurroundings();
        ShowFloor();
        BindLevel();
        Watch(viewModel.PartyProperty, view.party.Show);

        // Once the player has set out, the run the server opens is to be played here, also while the formation is still on its way.
        OnTap(view.backButton, () =>
        {
            if (state.Value.IsStandby)
            {
                Stack.Remove(this);
            }
        });
        Watch(view.readyButton.Clicks.Select(_ => mapOptions.Code.ToSceneType()).Merge(DummyDungeonClicks()).Throttled(), OnReady);
        OnMessage(EventMessage.DungeonSetupSpotReady, () => Depart(mapOptions.Code.ToSceneType()));
        view.AnimateIn();
    }

    /// <summary>A run is counted as started once the server has opened it, so that a start tried again after a refusal counts once.</summary>
    private static async Task<PostDungeonStartResult> RequestDungeonStart(State.Preparing preparing)
    {
        var start = await Controller.ApiClient.PostDungeonStart(new() { dungeonCode = preparing.MapOptions.Code, level = preparing.Level });
        DungeonCounter.AddDungeonStartCount();
        return start;
    }

    private void ShowSurroundings()
    {
        Controller.SetVisibleBottomNavigation(false);
        Stack.Replace([new UIDungeonSetup3DPresenter(viewModel)]);
    }

    private void ShowFloor()
    {
        view.floorImage.Sprite = Sprite.At(mapOptions.BackgroundImage);
        (view.dungeonName.Text, view.dungeonFlavor.Text) = ($"{mapOptions.FloorName} {mapOptions.LocationName}", mapOptions.Flavor);
        foreach (var (icon, source) in view.dropItems.Zip(mapOptions.DropItems))
        {
            icon.SetData(source, DROP_FRAME);
        }
    }

    private void BindLevel()
    {
        Watch(viewModel.DungeonProperty.WhereNotNull(), floors =>
        {
            maxLevel = floors.Select(floor => floor.Level).Append(maxLevel).Max();
            view.maxLevelText.Text = $"Lv.{AllowedLevel}まで挑戦可能";
        });

        // The slider holds the level within its range.
        view.levelSlider.Value = levelProperty.Value;
        Watch(view.levelSlider.Values, value => levelProperty.Value = (int)value);
        Watch(view.levelMinusButton.Clicks, _ => view.levelSlider.Value--);
        Watch(view.levelPlusButton.Clicks, _ => view.levelSlider.Value++);
        Watch(levelProperty, ShowLevel);
        Watch(
            Observable.CombineLatest(
                state,
                levelProperty,
                viewModel.DungeonProperty,
                (step, level, index) => step.IsStandby && (index is null || level <= AllowedLevel)),
            canDepart => view.readyButton.Interactable = canDepart);
    }

    private void ShowLevel(int level)
    {
        view.levelText.Text = $"Lv.{level}";
        var (enemies, bossFrame) = level >= FIRST_HARD_LEVEL ? (mapOptions.Enemies10, 5) : (mapOptions.Enemies1, 3);
        foreach (var (icon, enemy) in view.enemies.Zip(enemies))
        {
            icon.SetData(enemy, icon == view.enemies[^1] ? bossFrame : 1);
        }
    }

    /// <summary>A development run has a second ready button, which plays the run in the dummy dungeon instead of the floor.</summary>
    private Observable<DungeonSceneType> DummyDungeonClicks()
    {
        if (!Game.Current.IsDevelopmentRun)
        {
            return Observable.Empty<DungeonSceneType>();
        }

        // Up between the title and the floor's panel, where no guide of the tutorial points.
        var debug = Kit.SmallButton("ダミーで出発", out var readyButtonForDebugger).Anchored(Anchor.Top, -150, -Theme.Space.Normal);
        debug.SetParent(root);
        Watch(state, step => readyButtonForDebugger.Interactable = step.IsStandby);
        return readyButtonForDebugger.Clicks.Select(_ => DungeonSceneType.DummyDungeon);
    }

    private void OnReady(DungeonSceneType scene)
    {
        if (viewModel.PartyProperty.CurrentValue.GetCharacter1() is null)
        {
            ToastUtil.Toast("パーティが編成されていません");
        }
        else if (levelProperty.Value > AllowedLevel)
        {
            ToastUtil.Toast($"Lv.{AllowedLevel}まで挑戦可能です");
        }
        else if (Controller.PlayerManager.PlayerData.AnyFullKind() is { } kind)
        {
            Stack.AddFront(new UIDialogPresenter("エラー", $"{kind}の所持数がいっぱいのため開始できません。"));
        }
        else
        {
            Depart(scene);
        }
    }

    private void Depart(DungeonSceneType scene)
    {
        if (state.Value is State.Standby standby)
        {
            Run(standby, scene).Forget();
        }
    }

    private async Task Run(State.Standby standby, DungeonSceneType scene)
    {
        try
        {
            var preparing = Enter(standby.Ready(levelProperty.Value, scene));

            // A formation that the server refused is never taken out: the player sees it given back, and sets out again.
            if (viewModel.Saving is { IsCompleted: false } saving && !await saving)
            {
                state.Value = standby;
                return;
            }

            var inQuest = await Prepare(preparing);
            await Finish(Enter(await Explore(Enter(inQuest))));
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            UIHomePresenter.ReportFailure("ダンジョンエラー", failure);
            Controller.SoundManager.Play(Bgm.Home);
            if (state.Value is State.InQuest { StartInfo.questId: var questId })
            {
                // The server still holds the run, as it stands there: home offers it again, as after a fresh login, once the player has
                // read why the run stopped.
                Controller.PlayerManager.PlayerData.PendingQuestId = questId;
                await Wait.Until(() => !Stack.Screens.Any(screen => screen is UIDialogPresenter or UIErrorDialogPresenter), root.DestroyToken);
                Stack.Replace([new UIHomePresenter()], UIGroup.MainScene, UIGroup.Scene, UIGroup.View3D);
                return;
            }

            await view.curtain.Open();
            state.Value = standby;
        }
    }

    private T Enter<T>(T next)
        where T : State
    {
        state.Value = next;
        return next;
    }

    /// <summary>
    /// The challenge is kept before the start is sent: a game stopped once the server has opened the run, before the answer has been
    /// read, counts it at the next login. A start that the server refused counts nothing.
    /// </summary>
    private async Task<State.InQuest> Prepare(State.Preparing preparing)
    {
        await Controller.MissionProgressEventBus.Expect(new DungeonChallenged { MapOptions = mapOptions });
        var start = RequestDungeonStart(preparing);
        try
        {
            await Task.WhenAll(view.curtain.Close(), start);
        }
        catch (ApiServerErrorException)
        {
            await Controller.MissionProgressEventBus.Confirm(isTaken: false);
            throw;
        }

        return preparing.Prepared(await start);
    }

    private async Task<State.Returned> Explore(State.InQuest inQuest)
    {
        await Controller.MissionProgressEventBus.Confirm(isTaken: true);
        Controller.SoundManager.Stop();
        var start = inQuest.StartInfo;
        DungeonRun.ResultType result;
        using (Home.Of(root).BeginDisabling())
        {
            result = await UIHomePresenter.StartDungeon(
                start.seed, mapOptions, inQuest.Scene, inQuest.Level, start.questId, DungeonRun.InitialState.FromBeginning());
        }

        var end = await Controller.DungeonEnd(start.questId, result);
        UIHomePresenter.RecordRun(mapOptions, inQuest.Level, result);
        return inQuest.Return(result, end);
    }

    private async Task Finish(State.Returned returned)
    {
        using (Home.Of(root).BeginDisabling())
        {
            await UIHomePresenter.LoadDungeonResult(returned.EndInfo);
        }

        Controller.SoundManager.Play(Bgm.Home);
        Stack.Remove(this);
        if (Controller.TutorialState == TutorialState.FirstRun)
        {
            Controller.MessageBus.OnNext(EventMessage.Tutorial2B);
        }
        else
        {
            // The arena's tab must not stay locked, saying that a floor is to be cleared, just after one has been; and the guide,
            // who said to clear it, says where to go next.
            UIHomePresenter.UnlockArenaIfEarned(then: UIHomePresenter.PromptArena);
        }
    }
}
