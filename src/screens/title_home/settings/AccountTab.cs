/*
 * Lays out the account tab: paid and free gems side by side, then the id and password rows for
 * linking the data to another machine. Build creates the controls and sets the fields, which are
 * null until it has run. UIConfig2Presenter fills the labels, empty at first, and binds the
 * buttons.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>The gems held, and what moving to another machine takes.</summary>
public sealed class AccountTab
{
    public Label paidGemText = null!;
    public Label freeGemText = null!;
    public Label dataLinkIdText = null!;
    /// <summary>
    /// Gets one of two fixed words from the presenter, for set or not set, and not the password
    /// itself.
    /// </summary>
    public Label dataLinkPasswordText = null!;
    public Button dataLinkCopyButton = null!;
    public Button dataLinkButton = null!;

    public SceneObject Build() => Kit.Column(
        Kit.Heading("所持ダイヤ"),
        Kit.Row(
            SettingRow.Of("有償ダイヤ", Kit.Icon("UISprite/ui_ico_gem"), Kit.Text(out paidGemText, "", Theme.Text.Number)).Flexible(),
            SettingRow.Of("無償ダイヤ", Kit.Icon("UISprite/ui_ico_gem"), Kit.Text(out freeGemText, "", Theme.Text.Number)).Flexible()),
        Kit.Gap(Theme.Space.Normal),
        Kit.Heading("データ連携"),
        SettingRow.Of("プレイヤーID", Kit.Text(out dataLinkIdText, "", Theme.Text.Number).Flexible(), Kit.SmallButton("コピー", out dataLinkCopyButton).Wide(220)),
        SettingRow.Of("パスワード", Kit.Text(out dataLinkPasswordText, "", Theme.Text.Strong).Flexible(), Kit.SmallButton("設定する", out dataLinkButton).Wide(220).With(LockPanel.Over())),
        Kit.Paragraph("パスワードを設定しておくと、同じサーバーにつながる別の端末で続きを遊べます。その端末のタイトル画面で「メニュー」から「データ連携」を選び、IDとパスワードを入力してください。", Theme.Text.Detail))
        .Aligned(Align.Center);
}
