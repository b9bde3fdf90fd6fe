namespace Tavren.Screens.TitleHome;

/// <summary>Asks the player to agree to the terms of use.</summary>
public sealed class UITermsDialogPresenter() : DialogPresenter<UITermsDialogView>("UIBase/UITermsDialog")
{
    private readonly TaskCompletionSource<bool> answer = new();

    /// <summary>The first answer given, once the dialog has closed.</summary>
    public Task<bool> WaitAgree() => answer.Task;

    protected override void Bind()
    {
        var refusals = Observable.Merge(view.TapsBeside, view.closeButton.Clicks, view.cancelButton.Clicks);
        Watch(view.okButton.Clicks, _ => Close(() => answer.SetResult(true)));
        Watch(refusals, _ => Close(() => answer.SetResult(false)));
    }
}

/// <summary>Shows the terms of use again, from the settings, when the game names no site that holds them.</summary>
public sealed class UITermsPresenter() : DialogPresenter<UITermsView>("UIBase/UITerms")
{
    protected override void Bind() => CloseOn(view.closeButton);
}
