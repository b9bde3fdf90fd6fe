using R3;

namespace Tavren.UI;

/// <summary>Constants that every screen shares.</summary>
public static class UIConstants
{
    public static readonly TimeSpan CLICK_LOCK_SPAN = TimeSpan.FromMilliseconds(500);
}

/// <summary>The ways in which screens listen to the pointer.</summary>
public static class ClickHelper
{
    extension(Button button)
    {
        public Observable<Unit> ThrottledClicks => button.Clicks.Throttled();

        /// <summary>Runs a task at each click, and meanwhile disables every button that shares the flag.</summary>
        public IDisposable BindToOnClick(ReactiveProperty<bool> sharedCanExecute, Func<Task> asyncOnClick) => Disposable.Combine(
            sharedCanExecute.Subscribe(canExecute => button.Interactable = canExecute),
            button.Clicks.Where(_ => sharedCanExecute.Value).Subscribe(_ => Execute(sharedCanExecute, asyncOnClick).Detach()));
    }

    extension(Graphic graphic)
    {
        /// <summary>Clicks on it, or on anything under it that does not take them itself.</summary>
        public Observable<Unit> Taps => graphic.OnPointer(PointerAction.Click).AsUnitObservable();

        /// <summary>Clicks on the graphic itself, such as a dim layer, and not on what lies on it.</summary>
        public Observable<Unit> DirectTaps => graphic.OnPointer(PointerAction.Click).Where(tap => tap.IsDirect).AsUnitObservable();
    }

    /// <summary>Passes one value, and then drops the rest for <see cref="UIConstants.CLICK_LOCK_SPAN"/> of real time.</summary>
    public static Observable<T> Throttled<T>(this Observable<T> source) => source.ThrottleFirst(UIConstants.CLICK_LOCK_SPAN, Time.Real);

    private static async Task Execute(ReactiveProperty<bool> canExecute, Func<Task> command)
    {
        canExecute.Value = false;
        try
        {
            await command();
        }
        finally
        {
            canExecute.Value = true;
        }
    }
}
