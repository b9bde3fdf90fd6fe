namespace Tavren.Screens.TitleHome;

/// <summary>The first screen: the night sky, for as long as the server takes to answer.</summary>
public sealed class UIAuthenticationPresenter() : UIPresenter<UIAuthenticationView>("UIBase/UIAuthentication", UIGroup.MainScene)
{
    private static readonly TimeSpan SHORTEST_STAY = TimeSpan.FromMilliseconds(100);

    private readonly AuthenticationViewModel viewModel = new();

    public override void OnRevisible() => Controller.SetVisibleBottomNavigation(false);

    protected override void Bind()
    {
        Controller.SetVisibleBottomNavigation(false);
        var authenticated = viewModel.IsAutheticatedProperty.Where(isDone => isDone).AsUnitObservable();
        Watch(Observable.Zip(Observable.Timer(SHORTEST_STAY), authenticated), _ =>
        {
            Stack.AddFront(new UITitleNoticePresenter());
            Stack.Remove(this);
        });
        Watch(view.layer.Taps.Throttled().Where(_ => view.retryText.IsActive), _ => Authenticate().Detach());
        Authenticate().Detach();
    }

    /// <summary>
    /// A critical refusal's dialog leads back to the title, and so to another try. Any other failure, reported by the server client or not,
    /// would leave a sky with nothing to tap, so the sky offers the next try itself.
    /// </summary>
    private async Task Authenticate()
    {
        view.retryText.IsActive = false;
        try
        {
            await viewModel.AuthenticationDevice();
        }
        catch (Exception failure) when (failure is not OperationCanceledException && !root.IsDestroyed)
        {
            view.retryText.IsActive = Stack.GetFrontUINameInGroup(UIGroup.System) != nameof(UIErrorDialogPresenter);
            throw;
        }
    }
}
