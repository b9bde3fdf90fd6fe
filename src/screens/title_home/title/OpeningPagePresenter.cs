namespace Tavren.Screens.TitleHome;

/// <summary>A page before the title, which gives way to the next screen at a tap or after two seconds.</summary>
public abstract class OpeningPagePresenter(string templatePath, Func<UIBase> next)
    : UIPresenter<OpeningPageView>(templatePath, UIGroup.MainScene)
{
    private static readonly TimeSpan STAY = TimeSpan.FromSeconds(2);

    protected override void Bind() => Watch(view.layer.Taps.Merge(Observable.Timer(STAY)).Take(1), _ =>
    {
        Stack.AddFront(next());
        Stack.Remove(this);
    });
}

/// <summary>The notice that comes first.</summary>
public sealed class UITitleNoticePresenter() : OpeningPagePresenter("UIBase/UITitleNotice", () => new UITitleDeveloperLogoPresenter());

/// <summary>The studio's logo.</summary>
public sealed class UITitleDeveloperLogoPresenter() : OpeningPagePresenter("UIBase/UITitleDeveloperLogo", () => new UITitlePresenter());
