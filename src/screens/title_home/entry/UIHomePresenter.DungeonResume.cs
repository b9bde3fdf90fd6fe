using Tavren.Battles;
using Tavren.Characters;
using Tavren.Dungeons;

namespace Tavren.Screens.TitleHome;

public sealed partial class UIHomePresenter
{
    private const float CURTAIN_PAUSE = 0.05f;

    /// <summary>Whether an answer about a run left open is on its way, or was refused and is to be asked for again.</summary>
    private bool isSettlingRun;

    /// <summary>What the latest answer to a question about something left open began, until it is settled.</summary>
    private Task settling = Task.CompletedTask;

    /// <summary>
    /// A question goes with the home that asked it: a home that is replaced leaves nothing standing, and the new one asks once about
    /// each thing that is still open. With a match and a run both left open, the other question still stands while the curtain closes
    /// on the first answer, so what an answer begins waits until what the one before it began is settled: a run and a match are never
    /// taken up together, and a match's result, or home behind it, never comes up over a run being played.
    /// </summary>
    /// <param name="answered">Hides the tabs from the answer on, also while the answer waits for the one before it.</param>
    /// <param name="settle">Takes up or gives up what was asked about, given the answer, and says whether to ask again.</param>
    private async Task<bool> Ask(ResumeDialogPresenter dialog, Action answered, Func<bool, Task<bool>> settle)
    {
        Stack.AddFront(dialog);
        bool resumes;
        try
        {
            resumes = await dialog.ConfirmResume().WaitAsync(root.DestroyToken);
        }
        finally
        {
            // A game that is ending takes its stack of screens along.
            UIController.Find()?.Remove(dialog);
        }

        answered();
        var (before, turn) = (settling, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        settling = turn.Task;
        try
        {
            await before.WaitAsync(root.DestroyToken);
            return await settle(resumes);
        }
        finally
        {
            turn.SetResult();
        }
    }

    private static DungeonRun.InitialState InitialStateOf(PostDungeonPendingResult pending)
    {
        List<RelicCode> relics = [.. (pending.party?.bonuses ?? []).Select(RelicCode.Of)];
        return new()
        {
            Footprints = pending.checkpoints ?? [],
            Formation = pending.formation,
            GoldCrateLotteryBonus = pending.goldCrateBonus,
            UnitState = ConditionOf,
            Relics = relics,
            Treasures = [.. (pending.treasureCounts ?? [])
                .SelectMany((count, rank) => Enumerable.Repeat((DungeonMap.CrateRank)rank, count))],
            IsInBattle = pending.IsInBattle,
            BattleTimes = pending.battleTimes,
            LostHealth = pending.lostUnits is { } lost ? unit => DungeonApiHelper.HealthOf(unit, lost, relics) : null,
        };

        // The server keeps 0 for the fallen and less for the unhurt, and both come back whole.
        UnitCondition ConditionOf(ICombatUnitConvertible unit)
        {
            if (unit is not CharacterData character)
            {
                Log.Error("ダンジョンパーティにキャラクター以外のユニットデータが使用されています。");
                return UnitCondition.Best();
            }

            return pending.party?.units?.SingleOrDefault(record => record?.characterId == character.Id) is { hp: > 0 and var hp }
                ? UnitCondition.Wounded(unit, hp, relics.Select(Controller.RelicMasterDao.Find).OfType<Relic>())
                : UnitCondition.Best();
        }
    }

    private async Task CloseCurtain()
    {
        await UIAnimateUtil.CloseScreenCurtain(view.screenCurtain);
        await Wait.Seconds(CURTAIN_PAUSE, root.DestroyToken);
    }

    /// <summary>
    /// A run that the server still holds after a refusal is offered again, as a fresh login would, so that no new start drops what it
    /// carries. The tabs stay hidden from the answer until the run is settled or asked about again, so that no tap leaves home, and
    /// the question with it, while the answer is on its way.
    /// </summary>
    private async Task OfferDungeonResume(int questId)
    {
        var isReturnPaid = Controller.PlayerManager.PlayerData.ReturningQuestId == questId;
        var dialog = new UIHome_DungeonContinuePresenter(isReturnPaid);
        if (await Ask(dialog, () => SettleTabs(isSettling: true), resumes => SettleRun(questId, resumes)))
        {
            await OfferAgain(questId);
        }
    }

    /// <summary>Takes the run up, or gives it up, and says whether the server refused so that it is to be asked about again.</summary>
    private async Task<bool> SettleRun(int questId, bool resumes)
    {
        try
        {
            if (!resumes && !await IsReturnPaidFor(questId))
            {
                await Controller.DungeonCancel(questId);
                SettleTabs(isSettling: false);
                PromptTutorial();
                PromptArena();
                return false;
            }
        }
        catch (ApiException)
        {
            return true;
        }

        var isRefused = false;
        try
        {
            await ResumeDungeon(questId);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            isRefused = failure is ApiException && Controller.PlayerManager.PlayerData.PendingQuestId == questId;
            ReportFailure("ダンジョンエラー", failure);
        }

        Controller.SoundManager.Play(Bgm.Home);
        await UIAnimateUtil.OpenScreenCurtain(view.screenCurtain);
        if (isRefused)
        {
            return true;
        }

        SettleTabs(isSettling: false);
        UnlockArenaIfEarned(then: PromptArena);
        if (Stack.GetFrontUINameInGroup(UIGroup.MainScene) != name)
        {
            Stack.Replace([new UIHomePresenter()], UIGroup.MainScene, UIGroup.Scene, UIGroup.View3D);
        }
        else
        {
            PromptTutorial();
        }

        return false;
    }

    /// <summary>
    /// Asks again, once the player has read why the last answer was refused: here, beside the question about a match that may still
    /// stand, or on a new home, as a fresh login would, when another screen has come in front or the run is no longer held.
    /// </summary>
    private async Task OfferAgain(int questId)
    {
        await Wait.Until(() => !IsRefusalShown(), root.DestroyToken);
        if (Stack.GetFrontUINameInGroup(UIGroup.MainScene) == name && viewModel.RequiredDungeonContinue(out var held) && held == questId)
        {
            await OfferDungeonResume(questId);
        }
        else
        {
            Stack.Replace([new UIHomePresenter()], UIGroup.MainScene, UIGroup.Scene, UIGroup.View3D);
        }
    }

    /// <summary>
    /// Hides the tabs while a run is being settled, also when home shows again meanwhile, and brings them back after, unless a match
    /// is still being settled.
    /// </summary>
    private void SettleTabs(bool isSettling)
    {
        isSettlingRun = isSettling;
        ShowTabs();
    }

    /// <summary>The tabs lead away only once nothing left open that the player has answered about is still being settled.</summary>
    private void ShowTabs() => Controller.SetVisibleBottomNavigation(!isSettlingRun && !isSettlingMatch);

    private static bool IsRefusalShown() => Stack.Screens.Any(screen => screen is UIDialogPresenter or UIErrorDialogPresenter);

    /// <summary>A run whose return was paid for only goes home: giving it up would lose what the gems bought.</summary>
    private static async Task<bool> IsReturnPaidFor(int questId) =>
        (await Controller.ApiClient.PostDungeonPending(new() { questId = questId })).isReturning;

    private async Task ResumeDungeon(int questId)
    {
        var request = Controller.ApiClient.PostDungeonPending(new() { questId = questId });
        await Task.WhenAll(CloseCurtain(), request);
        var pending = await request;
        var floor = Controller.DungeonMapOptionsMasterDao.Single(options => options.Code == DungeonCode.Of(pending.dungeonCode));
        Controller.SoundManager.Stop();
        using (Home.Of(root).BeginDisabling())
        {
            // A paid return is only to be ended: the floor is not played again.
            var result = pending.isReturning
                ? DungeonRun.ResultType.Retreat
                : await StartDungeon(pending.seed, floor, floor.Code.ToSceneType(), pending.level, questId, InitialStateOf(pending));
            var end = await Controller.DungeonEnd(questId, result);
            RecordRun(floor, pending.level, result);
            await LoadDungeonResult(end);
        }
    }
}
