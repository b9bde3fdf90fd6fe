/*
 * Runs the match screen as a small state machine: a tap goes through Pick and Challenge to Play,
 * which moves the state from Standby through Matching and Matched to MatchFinished, then lays the
 * result screen on top. Only Standby accepts a challenge, so the state must return to it before
 * another match can start. The view model is shared with the 3D formation, so party changes made
 * there reach this screen too.
 */
using Tavren.Battles;
using Tavren.Screens.TitleHome;
using State = Tavren.Screens.Arena.ArenaSetupViewModel.State;

namespace Tavren.Screens.Arena;

/// <summary>Offers opponents beside the player's formation, and carries each match from the choice of one to its result.</summary>
public sealed class UIArenaMatchPresenter(PvpType pvpType, bool isTutorial)
    : UIPresenter<UIArenaMatchView>("UIBase/UIArenaMatch", UIGroup.MainScene)
{
    private readonly ArenaSetupViewModel viewModel = new(pvpType, isTutorial);
    private State state = new State.Standby(pvpType, isTutorial);

    public override void OnRevisible()
    {
        ShowSurroundings();
        viewModel.ReloadParty();
    }

    protected override void Bind()
    {
        Controller.SoundManager.Play(Bgm.Home);
        // Set before the formation screen can save a party: in the tutorial a refused save is
        // tried again until this token ends it.
        viewModel.Lifetime = root.DestroyToken;
        ShowSurroundings();
        view.titleLabel.Text = isTutorial ? "練習試合" : $"{pvpType.Localized()}マッチ";
        foreach (var (index, card) in view.opponents.Index())
        {
            OnTap(card.Button, () => Pick(index));
            // The list is null until the first load, and ElementAtOrDefault gives null past its
            // end; in both cases the card shows nobody.
            Watch(viewModel.OpponentsProperty, offered => card.ShowPlayerOrNobody(offered?.ElementAtOrDefault(index)?.Player));
        }

        OnTap(view.reloadButton, () => Fetch(viewModel.MatchOpponents()));
        OnTap(view.backButton, () => Stack.Remove(this));
        Watch(viewModel.PartyProperty, view.playerParty.Show);
        Fetch(viewModel.Load(view.tutorialOpponent)).Detach();
        view.AnimateIn();
        // This message challenges the first card directly, without Pick's check that the party has
        // a first character.
        OnMessage(EventMessage.ArenaSetupSpotReady, () => Challenge(0));
        PromptTutorial();
    }

    private static void PromptTutorial()
    {
        if (Controller.TutorialState == TutorialState.TrainingMatch)
        {
            Controller.MessageBus.OnNext(EventMessage.Tutorial3B);
        }
    }

    private void ShowSurroundings()
    {
        Controller.SetVisibleBottomNavigation(false);
        Stack.Replace([new UIArenaSetup3DPresenter(viewModel)]);
    }

    /// <summary>Nobody can be picked from a list that is about to be replaced.</summary>
    private async Task Fetch(Task opponents)
    {
        view.SwitchInteractable(false);
        try
        {
            await opponents;
        }
        finally
        {
            // Runs after a failed load too, so the cards can be pressed again.
            view.SwitchInteractable(true);
            // Reloading stays off in the tutorial, where MatchOpponents throws.
            view.reloadButton.Interactable = !isTutorial;
        }
    }

    private void Pick(int index)
    {
        if (viewModel.PartyProperty.CurrentValue.GetCharacter1() is null)
        {
            ToastUtil.Toast("パーティが編成されていません");
        }
        else
        {
            Challenge(index);
        }
    }

    private void Challenge(int index)
    {
        // A tap during a match finds another state and does nothing. So does a slot without an
        // opponent, such as index 1 or 2 in the tutorial's list of one team and two nulls.
        if (state is State.Standby standby && viewModel.OpponentsProperty.CurrentValue?.ElementAtOrDefault(index) is { } opponent)
        {
            Play(standby, opponent).Detach();
        }
    }

    private async Task Play(State.Standby standby, ArenaSetupViewModel.Opponent opponent)
    {
        try
        {
            // Leaves Standby before the first await, so a second tap cannot start another match.
            var matching = Enter(standby.Ready(opponent));

            // A formation that the server refused is never fought: the player sees it given back, and picks again.
            if (viewModel.Saving is { IsCompleted: false } saving && !await saving)
            {
                // The curtain has not closed yet, so only the state needs to go back.
                Enter(standby);
                return;
            }

            var registration = ArenaMatch.Register(matching);
            // Registration runs while the curtain closes. WhenAll waits for both even when
            // registration fails, so the closing is over before the catch block opens the curtain
            // again.
            await Task.WhenAll(view.curtain.Close(), registration);
            ShowResult(Enter(await ArenaMatch.Fight(Home.Of(root), Enter(await registration), root.DestroyToken)));
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            UIHomePresenter.ReportFailure("バトルエラー", failure);
            Controller.SoundManager.Play(Bgm.Home);
            await ReturnTo(standby);
        }
    }

    private void ShowResult(State.MatchFinished finished)
    {
        var screen = new UIArenaResultPresenter(finished, isResumed: false);
        screen.PlayAgainSelected += () =>
        {
            ReturnTo(finished.PlayAgain()).Forget();
            Stack.Remove(screen);
            PromptTutorial();
        };
        Stack.AddFront(screen);
        if (!isTutorial)
        {
            // Fetches new opponents behind the result screen; the tutorial keeps its one team.
            Fetch(viewModel.MatchOpponents()).Detach();
        }
    }

    private Task ReturnTo(State.Standby standby)
    {
        Enter(standby);
        return view.curtain.Open();
    }

    private T Enter<T>(T next)
        where T : State
    {
        state = next;
        return next;
    }
}
