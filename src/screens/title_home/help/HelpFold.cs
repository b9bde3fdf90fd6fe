namespace Tavren.Screens.TitleHome;

/// <summary>A line of the help that shows and hides what is under it. What was open inside it is open again when it reopens.</summary>
public sealed class HelpFold : Component
{
    private static readonly Edges indent = new(48, 0, 0, 0);

    private Button header = null!;
    private Image mark = null!;
    private SceneObject contents = null!;

    public static SceneObject Category(HelpCategoryMaster category, IEnumerable<HelpMaster> pages) =>
        Build(category.HelpCategoryTitle, Theme.Text.Heading, height: 96, Kit.Column([.. pages.Select(Page)]).Spaced(Theme.Space.Tight).Padded(indent));

    protected override void OnCreated() => header.Clicks.Subscribe(_ =>
    {
        contents.IsActive = !contents.IsActive;
        mark.Sprite = Sprite.At(contents.IsActive ? Icons.Minus : Icons.Plus);
    }).AddTo(this);

    private static SceneObject Page(HelpMaster page) =>
        Build(page.HelpTitle, Theme.Text.Strong, height: 80, Kit.Column(Kit.Paragraph(page.HelpText.TrimEnd())).Padded(Theme.Space.Margin, Theme.Space.Normal));

    private static SceneObject Build(string title, TextStyle style, float height, SceneObject contents)
    {
        var fold = new HelpFold { contents = contents.Inactive() };
        return Kit.Column(
            fold,
            Kit.ListRow(Kit.Text(title, style).Flexible(), Kit.Icon(out fold.mark, Icons.Plus, 40)).High(height).Pressable(out fold.header),
            contents).Spaced(Theme.Space.Tight);
    }
}
