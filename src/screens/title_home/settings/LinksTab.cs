/*
 * Lays out the last settings tab: help and contact, the pages about the game, and the buttons for
 * leaving to the title and for the debug settings. Build creates the buttons and sets the fields,
 * which are null before that. What a tap does is decided in UIConfig2Presenter.BindLinks, so a
 * button added here needs a binding there too.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>Help, the pages about the game, and the way back to the title.</summary>
public sealed class LinksTab
{
    public Button helpButton = null!;
    public Button officialSiteButton = null!;
    public Button privacyButton = null!;
    public Button inquiryButton = null!;
    public Button termsButton = null!;
    public Button creditButton = null!;
    public Button licenseButton = null!;
    public Button exitButton = null!;
    public Button debugButton = null!;

    public SceneObject Build() => Kit.Column(
        Kit.Heading("サポート"),
        Kit.ButtonRow(Kit.PrimaryButton("ヘルプ", out helpButton), Kit.SecondaryButton("公式サイト", out officialSiteButton), Kit.SecondaryButton("お問い合わせ", out inquiryButton)),
        Kit.Heading("このゲームについて"),
        Kit.ButtonRow(Kit.SecondaryButton("利用規約", out termsButton), Kit.SecondaryButton("プライバシー", out privacyButton)),
        Kit.ButtonRow(Kit.SecondaryButton("クレジット", out creditButton), Kit.SecondaryButton("ライセンス", out licenseButton)),
        Kit.Divider(),
        Kit.ButtonRow(Kit.DangerButton("タイトルへ戻る", out exitButton), Kit.SecondaryButton("デバッグ設定", out debugButton).With(new DevelopmentComponent())))
        .Aligned(Align.Center).Spaced(Theme.Space.Wide);
}
