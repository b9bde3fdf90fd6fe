namespace Tavren.Screens.Characters;

/// <summary>Asks what a list is to be narrowed to. Only OK writes into the caller's filter, which it then hands back.</summary>
public abstract class FilterPresenter<TKey>(string templatePath, Dictionary<TKey, bool> filter, Action<Dictionary<TKey, bool>> callback)
    : DialogPresenter<FilterView<TKey>>(templatePath)
    where TKey : struct, Enum
{
    protected override void Bind()
    {
        Tick(key => filter[key]);
        CloseOn(view.cancelButton);
        OnTap(view.selectAllButton, () => Tick(_ => true));
        OnTap(view.resetButton, () => Tick(_ => false));
        OnTap(view.okButton, Apply);
    }

    private void Tick(Func<TKey, bool> isOn)
    {
        foreach (var (key, toggle) in view.switches)
        {
            toggle.IsOn = isOn(key);
        }
    }

    private void Apply()
    {
        foreach (var (key, toggle) in view.switches)
        {
            filter[key] = toggle.IsOn;
        }

        callback(filter);
        Close();
    }
}
