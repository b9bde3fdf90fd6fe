using R3;

namespace Tavren.UI;

/// <summary>Marks one of the tabs under it as current. A click does not move the mark: the screen does, once it has switched.</summary>
public sealed class TabBar : Component
{
    internal const string InactiveSprite = UISpriteUtil.TAB_INACTIVE;
    private const string ActiveSprite = UISpriteUtil.TAB_ACTIVE;

    /// <summary>The index of each tab that is clicked.</summary>
    public Observable<int> Clicks => Tabs.Select((tab, index) => tab.Clicks.Select(_ => index)).Merge();

    private List<Button> Tabs => Object.AllInDescendants<Button>(includeInactive: true);

    public void Mark(int index) => Mark(Tabs[index]);

    public void Mark(Button current)
    {
        foreach (var tab in Tabs)
        {
            tab.Object.Require<Image>().Sprite = Sprite.At(tab == current ? ActiveSprite : InactiveSprite);
            tab.Caption.Color = tab == current ? UISpriteUtil.TAB_ACTIVE_LABEL_COLOR : UISpriteUtil.TAB_INACTIVE_LABEL_COLOR;
        }
    }

    protected override void OnCreated() => Mark(0);
}
