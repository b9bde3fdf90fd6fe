/*
 * Shows one match as text by running it through a view model of its own, made anew with each
 * presenter, which feeds the view's list while the screen animates in.
 */
using Tavren.Battles;

namespace Tavren.Screens.Arena;

/// <summary>The text log of one match, replayed afresh each time it is opened.</summary>
public sealed class UIBattleLogPresenter(BattleMatch battleMatch) : UIPresenter<UIBattleLogView>(UIBattleLogView.Key, UIGroup.MainScene)
{
    private readonly BattleLogViewModel viewModel = new();

    public override void OnRevisible() => Controller.SetVisibleBottomNavigation(false);

    protected override void Bind()
    {
        Controller.SoundManager.Play(Bgm.Home);
        Controller.SetVisibleBottomNavigation(false);
        Watch(view.backButton.Clicks, _ =>
        {
            Stack.Back();
            Stack.Remove(this);
        });
        // The list is attached before Play starts, and Bind does not wait for the replay to end.
        view.logs.Follow(viewModel);
        viewModel.Play(battleMatch).Forget();
        view.AnimateIn();
    }
}
