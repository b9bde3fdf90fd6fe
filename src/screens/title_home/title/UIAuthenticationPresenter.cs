namespace Tavren.Screens.TitleHome;

/// <summary>The first screen: the night sky, for as long as the server takes to answer.</summary>
public sealed class UIAuthenticationPresenter() : UIPresenter<Image>(TEMPLATE, UIGroup.MainScene)
{
    private const string TEMPLATE = "UIBase/UIAuthentication";

    private static readonly TimeSpan SHORTEST_STAY = TimeSpan.FromMilliseconds(100);

    private readonly AuthenticationViewModel viewModel = new();

    public override void OnRevisible() => Controller.SetVisibleBottomNavigation(false);

    [Template(TEMPLATE)]
    internal static SceneObject Build() => Kit.Stack(new Image { Color = Theme.Colors.Ink }, Kit.Backdrop()).Stretched();

    protected override void Bind()
    {
        Controller.SetVisibleBottomNavigation(false);
        var authenticated = viewModel.IsAutheticatedProperty.Where(isDone => isDone).AsUnitObservable();
        Watch(Observable.Zip(Observable.Timer(SHORTEST_STAY), authenticated), _ =>
        {
            Stack.AddFront(new UITitleNoticePresenter());
            Stack.Remove(this);
        });
        viewModel.AuthenticationDevice().Detach();
    }
}
