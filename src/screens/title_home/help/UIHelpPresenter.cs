/*
 * Fills the help dialog with one fold for each category that has pages. Bind starts the load
 * without waiting for it, so the dialog stands empty until both tables have been read in the
 * background. The folds then go into the view's column in the order of the category list.
 */
using Tavren.Assets;

namespace Tavren.Screens.TitleHome;

/// <summary>The help: categories that open into titles, which open into their pages.</summary>
public sealed class UIHelpPresenter() : DialogPresenter<UIHelpView>("UIBase/UIHelp")
{
    protected override void Bind()
    {
        CloseOn(view.backButton);
        ShowPages(Game.Current.Assets).Forget();
    }

    private async Task ShowPages(AssetStore assets)
    {
        var (categories, pages) = await Background.Run(() => (HelpCategoryMasterDao.Load(assets), HelpMasterDao.Load(assets)));
        // The filter runs lazily, after the load, so a dialog closed meanwhile gets nothing added.
        foreach (var category in categories.List.Where(_ => !view.IsDestroyed))
        {
            // A category without pages is left out, whether the lookup gives null or an empty
            // list.
            if (pages.FindByCategoryCode(category.HelpCategoryCode) is { Count: > 0 } own)
            {
                view.placeholder.With(Template.Build(() => HelpFold.Category(category, own)));
            }
        }
    }
}

/// <summary>The scrolling column that holds the folds.</summary>
public sealed class UIHelpView : DialogFrameView
{
    public Button backButton = null!;
    public SceneObject placeholder = null!;

    [Template("UIBase/UIHelp")]
    public static SceneObject Build()
    {
        var view = new UIHelpView();
        return Kit.Dialog(view, width: 1440, height: 980,
            Kit.Title("ヘルプ"),
            Kit.CloseButton(out view.backButton),
            Kit.Well(Kit.Scroll(out _, view.placeholder = Kit.Column().Spaced(Theme.Space.Tight))).Flexible());
    }
}
