/*
 * Lets developers reset this machine to one of three setups, or raise an error by hand. Each reset
 * button goes through BindReset, which awaits the matching TitleMenuViewModel method and then
 * reports the result. Those methods clear the stored preferences, switch the mode and the
 * connection, and authenticate with a new client.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>The developers' menu on the title screen.</summary>
public sealed class UITitleTestPresenter() : DialogPresenter<UITitleTestView>("UIBase/UITitleTest")
{
    private readonly TitleMenuViewModel viewModel = new(Controller);
    /// <summary>
    /// Passed to the bindings of all three reset buttons, so they share one gate instead of having
    /// one each.
    /// </summary>
    private readonly ReactiveProperty<bool> isIdle = new(true);

    protected override void Bind()
    {
        CloseOn(view.closeButton);
        BindReset(view.initDemoModeButton, viewModel.InitOnlineVexaMode, "クラサバ版デモデータで初期化しました。");
        BindReset(view.initProductModeButton, viewModel.InitOnlineProductMode, "クラサバ版製品データで初期化しました。");
        BindReset(view.initStandaloneButton, viewModel.InitStandalone, "スタンドアロン版で初期化しました。");
        // The exception is the point of this button: it shows what becomes of an error thrown in a
        // tap handler.
        Watch(view.testButton.ThrottledClicks, _ => throw new InvalidOperationException("エラーテスト"));
    }

    private void BindReset(Button button, Func<Task> reset, string message) => button.BindToOnClick(isIdle, async () =>
    {
        // Awaited before the message, so a reset that throws, for instance when authentication
        // fails, never claims success.
        await reset();
        OpenInitializedResultDialog(message);
    }).AddTo(root);

    /// <summary>
    /// The removal of this menu is handed to the message as its callback, so this method itself
    /// leaves the menu in place.
    /// </summary>
    private void OpenInitializedResultDialog(string message) =>
        Stack.AddFront(new UIDialogPresenter("データクリア", message, isModal: true, () => Stack.Remove(this)));
}

/// <summary>The three resets, and the error test.</summary>
public sealed class UITitleTestView : DialogFrameView
{
    public Button closeButton = null!;
    public Button initDemoModeButton = null!;
    public Button initProductModeButton = null!;
    public Button initStandaloneButton = null!;
    public Button testButton = null!;

    [Template("UIBase/UITitleTest")]
    public static SceneObject Build()
    {
        var view = new UITitleTestView();
        return Kit.Dialog(view, width: 1320,
            Kit.Title("テストメニュー"),
            Kit.CloseButton(out view.closeButton),
            Kit.Text("初期化すると、この端末のアカウントと設定がすべて消えます。").Centered().Tinted(Theme.Colors.Warning),
            Kit.ButtonRow(
                Kit.DangerButton("デモ版で初期化", out view.initDemoModeButton),
                Kit.DangerButton("製品版で初期化", out view.initProductModeButton),
                Kit.DangerButton("スタンドアロン", out view.initStandaloneButton)),
            Kit.Divider(),
            Kit.ButtonRow(Kit.SecondaryButton("エラーテスト", out view.testButton)));
    }
}
