/*
 * Plays the rank-up performance and holds the player there until it is over. Bind sets the badges,
 * starts the view's Perform, hides the close button and brings it back by timer.
 */
namespace Tavren.Screens.Characters;

/// <summary>Celebrates a rank reached. It can be closed only after its performance.</summary>
public sealed class UICharacterDetailRankResultPresenter(int rank, Action? action = null)
    : UIPresenter<UICharacterDetailRankResultView>("UIBase/UICharacterDetailRankResult", UIGroup.Dialog, UIPreset.BackVisible)
{
    /// <summary>
    /// Outlasts the tweens of Perform, which take 2.7 seconds in all.
    /// </summary>
    private static readonly TimeSpan PERFORMANCE = TimeSpan.FromSeconds(8);

    protected override void Bind()
    {
        // Rank 3 shows sprite 2 giving way to sprite 3. Outside 2 to 5 the badges keep what the
        // template gave them.
        if (rank is >= 2 and <= 5)
        {
            view.beforeRankBadge.Sprite = UISpriteUtil.GetCharacterRankSprite2(rank - 1);
            view.afterRankBadge1.Sprite = view.afterRankBadge2.Sprite = UISpriteUtil.GetCharacterRankSprite2(rank);
        }

        view.Perform();
        view.closeButton.Object.IsActive = false;
        Watch(Observable.Timer(PERFORMANCE), _ => view.closeButton.Object.IsActive = true);
        // Take(1) lets the action and the removal run only once, however often the button is
        // clicked.
        Watch(view.closeButton.ThrottledClicks.Take(1), _ =>
        {
            action?.Invoke();
            Stack.Remove(this);
        });
    }
}
