/*
 * Offers the title menu's entries, with the presenter and its layout side by side. Build fills the
 * view's button fields, and Bind then ties each button to its action. Help and the data link open
 * as new presenters on the screen stack, while the site and the inquiry mail are left to their own
 * helpers.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>The title screen's menu. It stays open under what it opens.</summary>
public sealed class UITitleMenuPresenter() : DialogPresenter<UITitleMenuView>("UIBase/UITitleMenu")
{
    protected override void Bind()
    {
        CloseOn(view.closeButton);
        OnTap(view.officialSiteButton, () => SiteOpener.Open());
        OnTap(view.helpButton, () => Stack.AddFront(new UIHelpPresenter()));
        OnTap(view.inquiryButton, MailInquiryUtil.OpenMailer);
        OnTap(view.dataLinkButton, () => Stack.AddFront(new UITitleDataLinkPresenter()));
    }
}

/// <summary>Its four entries.</summary>
public sealed class UITitleMenuView : DialogFrameView
{
    public Button closeButton = null!;
    public Button officialSiteButton = null!;
    public Button helpButton = null!;
    public Button inquiryButton = null!;
    public Button dataLinkButton = null!;

    [Template("UIBase/UITitleMenu")]
    public static SceneObject Build()
    {
        // Made before the layout because the out arguments below write into its fields; a button
        // dropped from the layout would leave its field null for Bind.
        var view = new UITitleMenuView();
        return Kit.Dialog(view, width: 1000,
            Kit.Title("メニュー"),
            Kit.CloseButton(out view.closeButton),
            Kit.ButtonRow(Kit.SecondaryButton("ヘルプ", out view.helpButton), Kit.SecondaryButton("データ連携", out view.dataLinkButton)),
            Kit.ButtonRow(Kit.SecondaryButton("公式サイト", out view.officialSiteButton), Kit.SecondaryButton("お問い合わせ", out view.inquiryButton)));
    }
}
