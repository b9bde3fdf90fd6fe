namespace Tavren.Screens.TitleHome;

/// <summary>The terms of use, and the two answers to them.</summary>
public sealed class UITermsDialogView : DialogFrameView
{
    private static readonly (string Heading, string Text)[] articles =
    [
        ("第1条　この規約について", "この規約は、「Tavren」（以下「本ゲーム」）を遊ぶすべての方に適用されます。未成年の方は、保護者の同意を得てから遊んでください。"),
        ("第2条　アカウント", "はじめて遊ぶときに、アカウントが自動で作られます。データ連携のパスワードは、他の人に教えず、ご自身で大切に管理してください。"),
        ("第3条　保存される情報", "本ゲームは、冒険の記録のほか、端末の識別子・名前・機種・OSの情報を、接続先のサーバーに送ります。団長の名前と編成は、アリーナで他のプレイヤーに表示されます。"),
        ("第4条　ゲーム内の通貨", "コインやダイヤ、アイテムは、本ゲームの中でのみ使えます。現金やほかの財産と交換することはできません。"),
        ("第5条　禁止事項", "他の人を傷つける名前をつけること、他の人のアカウントを使うこと、共有のサーバーで不正なデータを送ったり運営を妨げたりすることを禁止します。"),
        ("第6条　内容の変更", "本ゲームの内容やこの規約は、変更されることがあります。規約が変わったときは、あらためて同意をお願いします。"),
    ];

    public Button closeButton = null!;
    public Button cancelButton = null!;
    public Button okButton = null!;

    [Template("UIBase/UITermsDialog")]
    public static SceneObject Build()
    {
        var view = new UITermsDialogView();
        return Terms(view, Kit.CloseButton(out view.closeButton), Kit.Text("冒険をはじめるには、利用規約への同意が必要です。").Centered(),
            Kit.ButtonRow(Kit.SecondaryButton("同意しない", out view.cancelButton), Kit.PrimaryButton("同意する", out view.okButton)));
    }

    /// <summary>The terms in their dialog, with what goes before and after them: the first launch and the settings show one text.</summary>
    internal static SceneObject Terms(DialogFrameView view, SceneObject close, SceneObject? before = null, SceneObject? after = null) =>
        Kit.Dialog(view, width: 1280, height: 900,
            Kit.Title("利用規約"), close, before, Kit.Well(Kit.Scroll(out _, [.. articles.Select(Article)])).Flexible(), after);

    private static SceneObject Article((string Heading, string Text) article) =>
        Kit.Column(Kit.Heading(article.Heading), Kit.Paragraph(article.Text, Theme.Text.Detail)).Spaced(Theme.Space.Tight);
}

/// <summary>The terms of use once agreed to, to read again; it only closes.</summary>
public sealed class UITermsView : DialogFrameView
{
    public Button closeButton = null!;

    [Template("UIBase/UITerms")]
    public static SceneObject Build()
    {
        var view = new UITermsView();
        return UITermsDialogView.Terms(view, Kit.CloseButton(out view.closeButton));
    }
}
