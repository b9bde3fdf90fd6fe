/*
 * Shows how a run ended, from the Returned record given to the constructor. Bind turns the
 * treasures into selectable entries in one list, which the grid source draws from,
 * CellViewSelected marks and Treasures exposes. The presenter starts no new run itself: closing
 * and playing again are reported to the outside through events, their observable forms and the
 * onClosed callback.
 */
using Tavren.UI.View;
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Screens.Dungeon;

/// <summary>
/// A finished run: its outcome, the gold earned and a grid of the treasures brought back. Nothing in the run flow opens it, since runs
/// end in the treasure room.
/// </summary>
public sealed class UIDungeonResultPresenter : UIPresenter<UIDungeonResultView>
{
    public const float ROW_HEIGHT = 192;

    private readonly List<SelectableCellViewData<TreasureData>> _data = [];
    private readonly Action onClosed;
    /// <summary>
    /// Follows the scroller, so that a reload can be given the position last reported.
    /// </summary>
    private float normalizedScrollPosition;

    /// <param name="onClosed">Called after the back button has closed the screen.</param>
    public UIDungeonResultPresenter(UIDungeonMatchPresenter.State.Returned returned, Action onClosed, bool enablePlayAgain)
        : base("UIBase/UIDungeonResult", UIGroup.MainScene)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        (Returned, this.onClosed, EnablePlayAgain) = (returned, onClosed, enablePlayAgain);
    }

    public event Action? PlayAgainSelected;

    public event Action? Closed;

    public UIDungeonMatchPresenter.State.Returned Returned { get; }

    public bool EnablePlayAgain { get; }

    public IReadOnlyList<SelectableCellViewData<TreasureData>> Treasures => _data;

    /// <summary>
    /// Anything that is neither a clear nor a retreat reads as a defeat, the same split that Bind
    /// uses for its pictures.
    /// </summary>
    public static string ResultWord(ResultType result) => result switch
    {
        ResultType.Clear => "クリア",
        ResultType.Retreat => "撤退",
        _ => "敗北",
    };

    /// <summary>
    /// The handler is attached on subscribing and removed when the subscription is disposed of.
    /// </summary>
    public Observable<Unit> PlayAgainSelectedAsObservable() =>
        Observable.FromEvent(handler => PlayAgainSelected += handler, handler => PlayAgainSelected -= handler);

    public Observable<Unit> ClosedAsObservable() => Observable.FromEvent(handler => Closed += handler, handler => Closed -= handler);

    public override void OnRevisible() => Controller.SetVisibleBottomNavigation(false);

    /// <summary>Selects the tapped treasure alone.</summary>
    public void CellViewSelected(DataIndexHolder? cell)
    {
        // Without a cell the present selection stays as it is.
        if (cell is null)
        {
            return;
        }

        // Every entry is written, which also clears the old choice: with three entries and a
        // DataIndex of 1 they become false, true, false.
        foreach (var (index, entry) in _data.Index())
        {
            entry.Selected = index == cell.DataIndex;
        }
    }

    protected override void Bind()
    {
        Controller.SoundManager.Play(Bgm.Home);
        Controller.SetVisibleBottomNavigation(false);
        // The source receives the list itself while it is still empty; the entries are added
        // further down, and the reload has to come after them.
        var source = new SelectableGridSource<TreasureData>(
            UIDungeonResult_RowCellView.Template, view.numberOfCellsPerRow, ROW_HEIGHT, CellViewSelected);
        (source.Entries, view.scroller.Source) = (_data, source);
        Watch(view.scroller.Scrolled, position => normalizedScrollPosition = position);

        // A retreat is no failure here: it gets the victory pictures and keeps the gold and
        // treasures in view, though its word differs.
        var (end, isFailed) = (Returned.EndInfo, Returned.ResultType is not (ResultType.Clear or ResultType.Retreat));
        view.resultText.Text = ResultWord(Returned.ResultType);
        view.goldText.Text = AmountText.Of(end.totalGold);
        view.infoText.Text = $"questId:{Returned.StartInfo.questId}\nseed:{Returned.StartInfo.seed}";
        // A result without a treasure list gives an empty grid.
        _data.AddRange((end.treasures ?? []).Select(treasure => new SelectableCellViewData<TreasureData>(treasure.ToData())));
        view.scroller.Reload(normalizedScrollPosition);

        var outcome = isFailed ? "defeat" : "victory";
        (view.backgroundImage.Sprite, view.resultImage.Sprite) = (Sprite.At($"UISprite/ui_bg_result_{outcome}"), Sprite.At($"UISprite/ui_result_{outcome}"));
        view.goldPanel.IsActive = view.scrollView.IsActive = !isFailed;
        view.lostNote.IsActive = isFailed;

        // The screen leaves the stack first, so the Closed handlers and then onClosed can already
        // open another.
        OnTap(view.backButton, () =>
        {
            Stack.Remove(this);
            Closed?.Invoke();
            onClosed();
        });
        view.againButton.Interactable = EnablePlayAgain;
        // Only raises the event: the screen stays open, and without a subscriber the tap does
        // nothing.
        OnTap(view.againButton, () => PlayAgainSelected?.Invoke());
        view.AnimateIn();
    }
}
