/*
 * Links this machine to an existing account and holds the dialog for it. Bind passes the two typed
 * texts to Apply, which turns away blank or unreadable input with a message and sends the rest to
 * Link. Link asks the server for the account's player code and saves it with the id.
 * TitleViewModel then finds that code at the next login and fetches the account by it instead of
 * making a new one.
 */
using System.Globalization;

namespace Tavren.Screens.TitleHome;

/// <summary>Brings an account to this machine by its id and password. The next login fetches it.</summary>
public sealed class UITitleDataLinkPresenter() : DialogPresenter<UITitleDataLinkView>("UIBase/UITitleDataLink")
{
    protected override void Bind()
    {
        CloseOn(view.closeButton);
        OnTap(view.applyButton, () => Apply(view.playerIdText.Text, view.passwordText.Text));
    }

    private static void ShowError(string message) => Stack.AddFront(new UIDialogPresenter("エラー", message));

    private async Task Apply(string idText, string password)
    {
        if (string.IsNullOrWhiteSpace(idText))
        {
            ShowError("プレイヤーIDが入力されていません。");
        }
        else if (string.IsNullOrWhiteSpace(password))
        {
            ShowError("パスワードが入力されていません。");
        }
        else if (int.TryParse(idText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var playerId))
        {
            // The Integer style allows blanks around the number and a leading sign, so " 42 " is
            // read as 42, while "4 2" ends in the error below.
            await Link(playerId, password);
        }
        else
        {
            // Also reached by a number too large for an int: the field takes 16 characters, and
            // TryParse returns false for 3000000000.
            ShowError("プレイヤーIDが不正です。");
        }
    }

    private async Task Link(int playerId, string password)
    {
        // If this call throws, nothing has been saved yet and the dialog stays open with what was
        // typed.
        var reply = await Controller.ApiClient.PostPlayerDatalink(new PostPlayerDatalinkParam { playerId = playerId, password = password });

        // Saving an empty code would lose the account that this machine has.
        if (string.IsNullOrEmpty(reply.playerCode))
        {
            ShowError("IDまたはパスワードが不正です。");
            return;
        }

        // The id and the code belong together: the title shows the id, and the login sends the
        // code.
        PlayerManager.SavePlayerId(playerId);
        PlayerManager.SavePlayerCode(reply.playerCode);
        Stack.AddFront(new UIDialogPresenter("", "データ連携に成功しました。"));
        // Only success removes the dialog; after an error message the player can correct the input
        // here.
        Stack.Remove(this);
    }
}

/// <summary>The id, and the masked password.</summary>
public sealed class UITitleDataLinkView : DialogFrameView
{
    public Button closeButton = null!;
    public TextField playerIdText = null!;
    public TextField passwordText = null!;
    public Button applyButton = null!;

    [Template("UIBase/UITitleDataLink")]
    public static SceneObject Build()
    {
        var view = new UITitleDataLinkView();
        return Kit.Dialog(view, width: 1120,
            Kit.Title("データ連携"),
            Kit.CloseButton(out view.closeButton),
            Kit.Text("引き継ぐデータのプレイヤーIDとパスワードを入力してください。").Centered(),
            Kit.Labelled("プレイヤーID", Kit.TextField(out view.playerIdText, "空白を入れずに数字だけ", characterLimit: 16), captionWidth: 220),
            Kit.Labelled("パスワード", Kit.TextField(out view.passwordText, "", UIConfigPasswordView.PasswordLimit, isMasked: true), captionWidth: 220),
            Kit.Text("この端末で遊んでいたデータは、連携したデータに切り替わります。", Theme.Text.Caption).Centered().Tinted(Theme.Colors.Warning),
            Kit.ButtonRow(Kit.PrimaryButton("連携する", out view.applyButton)));
    }
}
