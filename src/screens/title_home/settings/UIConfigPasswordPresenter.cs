/*
 * Asks for a new data-link password twice, checks the two entries and sends the password to the
 * server. Build makes the masked fields, and a tap on the button passes their texts to Apply.
 * Apply either shows the first fault found and leaves the dialog open, or awaits
 * ConfigViewModel.SetDataLink and then replaces the dialog with a confirmation.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>Sets the data-link password. It goes to the server once, and is kept nowhere on this machine.</summary>
public sealed class UIConfigPasswordPresenter(ConfigViewModel viewModel) : DialogPresenter<UIConfigPasswordView>("UIBase/UIConfigPassword")
{
    protected override void Bind()
    {
        CloseOn(view.closeButton);
        OnTap(view.applyButton, () => Apply(view.passwordText.Text, view.confirmPasswordText.Text));
    }

    private async Task Apply(string password, string confirmation)
    {
        // The first fault wins, so the order matters: two empty fields report a missing password,
        // "abc" with nothing a missing confirmation, and "abc" with "abd" a mismatch.
        var fault = password.Length == 0 ? "パスワードが入力されていません。"
            : confirmation.Length == 0 ? "確認用パスワードが入力されていません。"
            : password != confirmation ? "確認用パスワードが一致しません。"
            : null;
        if (fault is not null)
        {
            Stack.AddFront(new UIDialogPresenter("エラー", fault));
            return;
        }

        // If the request throws, the lines below don't run: no success is reported and the dialog
        // stays open with its texts.
        await viewModel.SetDataLink(password);
        // The dialog can be closed while the server is being asked; then there is nothing left to
        // remove, and no message is shown.
        if (!view.IsDestroyed)
        {
            Stack.AddFront(new UIDialogPresenter("", "パスワードを設定しました。"));
            Stack.Remove(this);
        }
    }
}

/// <summary>The password, twice, masked.</summary>
public sealed class UIConfigPasswordView : DialogFrameView
{
    /// <summary>
    /// Caps both fields alike and is written into the hint, so a change here carries through to all
    /// three.
    /// </summary>
    public const int PasswordLimit = 32;

    /// <summary>The server refuses a shorter password; the field takes no longer one.</summary>
    private static readonly string PasswordHint = $"{PostConfigDatalinkParam.PASSWORD_MIN_LENGTH}文字以上、{PasswordLimit}文字まで";

    public Button closeButton = null!;
    public TextField passwordText = null!;
    public TextField confirmPasswordText = null!;
    public Button applyButton = null!;

    [Template("UIBase/UIConfigPassword")]
    public static SceneObject Build()
    {
        var view = new UIConfigPasswordView();
        return Kit.Dialog(view, width: 1080,
            Kit.Title("パスワードの設定"),
            Kit.CloseButton(out view.closeButton),
            Kit.Message("データ連携に使うパスワードを決めてください。\nほかの人には教えないようにしましょう。"),
            Kit.Labelled("パスワード", Kit.TextField(out view.passwordText, PasswordHint, PasswordLimit, isMasked: true), captionWidth: 200),
            Kit.Labelled("確認用", Kit.TextField(out view.confirmPasswordText, "もう一度入力", PasswordLimit, isMasked: true), captionWidth: 200),
            Kit.ButtonRow(Kit.PrimaryButton("設定する", out view.applyButton)));
    }
}
