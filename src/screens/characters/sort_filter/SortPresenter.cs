namespace Tavren.Screens.Characters;

/// <summary>Asks what a list is to be sorted by. Only OK calls back.</summary>
public abstract class SortPresenter<TKey>(string templatePath, TKey sort, Action<TKey> callback)
    : DialogPresenter<SortView<TKey>>(templatePath)
    where TKey : struct, Enum
{
    protected override void Bind()
    {
        view.switches.GetValueOrDefault(sort)?.IsOn = true;
        CloseOn(view.cancelButton);
        OnTap(view.okButton, () =>
        {
            callback(view.Choice ?? sort);
            Close();
        });
    }
}
