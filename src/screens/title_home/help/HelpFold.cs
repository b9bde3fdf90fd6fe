/*
 * Builds the help's two-level accordion, where a fold is a pressable header row above contents
 * that start hidden. Category builds its pages first, collecting their folds in a list, then hands
 * that list to its own fold so that closing it can reach them. A page's own list stays empty,
 * which ends the recursion in Show.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>A line of the help that shows and hides what is under it. Closing a category closes its pages too.</summary>
public sealed class HelpFold : Component
{
    private static readonly Edges indent = new(48, 0, 0, 0);

    private readonly List<HelpFold> pages = [];
    private Button header = null!;
    private Image mark = null!;
    private SceneObject contents = null!;

    public static SceneObject Category(HelpCategoryMaster category, IEnumerable<HelpMaster> pages)
    {
        var folds = new List<HelpFold>();
        var column = Kit.Column([.. pages.Select(page => Page(page, folds))]).Spaced(Theme.Space.Tight).Padded(indent);
        var (built, fold) = Build(category.HelpCategoryTitle, Theme.Text.Heading, height: 96, column);
        fold.pages.AddRange(folds);
        return built;
    }

    /// <summary>
    /// Reads the state from the contents themselves, so no separate flag can drift from what is on
    /// screen.
    /// </summary>
    protected override void OnCreated() => header.Clicks.Subscribe(_ => Show(!contents.IsActive)).AddTo(this);

    private void Show(bool isOpen)
    {
        contents.IsActive = isOpen;
        mark.Sprite = Sprite.At(isOpen ? Icons.Minus : Icons.Plus);
        if (!isOpen)
        {
            // Without this, a category opened again would still show the pages that stood open
            // when it was closed.
            pages.ForEach(page => page.Show(false));
        }
    }

    private static SceneObject Page(HelpMaster page, List<HelpFold> folds)
    {
        var (built, fold) = Build(page.HelpTitle, Theme.Text.Strong, height: 80,
            Kit.Column(Kit.Paragraph(page.HelpText.TrimEnd())).Padded(Theme.Space.Margin, Theme.Space.Normal));
        folds.Add(fold);
        return built;
    }

    private static (SceneObject Built, HelpFold Fold) Build(string title, TextStyle style, float height, SceneObject contents)
    {
        // Hidden from the start, to match the plus icon that the header begins with.
        var fold = new HelpFold { contents = contents.Inactive() };
        var built = Kit.Column(
            fold,
            Kit.ListRow(Kit.Text(title, style).Flexible(), Kit.Icon(out fold.mark, Icons.Plus, 40)).High(height).Pressable(out fold.header),
            contents).Spaced(Theme.Space.Tight);
        return (built, fold);
    }
}
