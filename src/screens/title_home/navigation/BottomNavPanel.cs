/*
 * Builds the bar of six tabs and swaps the main screen when one is pressed. Build creates the
 * tabs' controls, and OnStarted then subscribes to their clicks, to the message bus and to the
 * arena's lock state. A click goes through Press, which deals with the tab already in front and
 * with the locked arena, and then to Open; a home spot message goes straight to Open. Open marks
 * the tab and replaces the screen with a new one.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>The six tabs that swap the main screen.</summary>
public sealed class BottomNavPanel : Component
{
    private static readonly Color LOCKED = Color.FromBytes(200, 200, 200, 128);

    private readonly Tab home = new("home", "ホーム", typeof(UIHomePresenter));

    private readonly Tab character = new("character", "キャラクター", typeof(Characters.UICharacterListPresenter));

    private readonly Tab item = new("item", "アイテム", typeof(Shop.UIItemPresenter));

    private readonly Tab shop = new("shop", "ショップ", typeof(Shop.UIShopPresenter));

    private readonly Tab dungeon = new("dungeon", "ダンジョン", typeof(Dungeon.UIDungeon2Presenter));

    private readonly Tab arena = new("arena", "アリーナ", typeof(Arena.UIArenaPresenter));

    private Image arenaLockImage = null!;

    public Button dungeonButton => dungeon.Button;

    public Button arenaButton => arena.Button;

    /// <summary>
    /// Sets the order on the bar from left to right. Each read makes a new array but holds the same
    /// Tab objects, so comparing tabs by reference works.
    /// </summary>
    private Tab[] Tabs => [home, character, item, shop, dungeon, arena];

    private static GameController Controller => GameController.Instance;

    internal static SceneObject Build()
    {
        var bar = new BottomNavPanel();
        var plate = Kit.Stack(new Image("home/navigation_bar")).Spanning(Anchor.BottomLeft, Anchor.BottomRight).High(124);
        var built = Kit.Row([bar, plate, .. bar.Tabs.Select(tab => tab.Build())]).Padded(100, 0).High(Theme.Size.Navigation);
        // Has to follow the row above: spreading the tabs into it runs Tab.Build, which is what
        // assigns the arena's Button.
        bar.arena.Button.Object.With(Kit.Icon(out bar.arenaLockImage, Icons.Lock, 60).At(0, 14, 0));
        return built.Named(nameof(BottomNavPanel));
    }

    protected override void OnStarted()
    {
        selectButtonImage(home);
        foreach (var tab in Tabs)
        {
            tab.Button.ThrottledClicks.Subscribe(_ => Press(tab)).AddTo(this);
        }

        Controller.MessageBus.Where(message => message is EventMessage.HomeSpotDungeon or EventMessage.HomeSpotArena).Subscribe(message =>
        {
            // Clears the message before the screen changes, so that the bus no longer holds it
            // while the new screen binds. The None sent by this is dropped by the filter above.
            Controller.MessageBus.Value = EventMessage.None;
            Open(message == EventMessage.HomeSpotDungeon ? dungeon : arena);
        }).AddTo(this);
        // The property gives its current value on subscribing, so the lock and the tint are right
        // from the start and not only after a change.
        Controller.ArenaEnableProperty
            .Subscribe(isOpen => (arenaLockImage.Object.IsActive, arena.Image.Color) = (!isOpen, isOpen ? Color.White : LOCKED))
            .AddTo(this);
    }

    private void Press(Tab tab)
    {
        // Compares type names, so a tab counts as open while a presenter of its type is in front
        // of the main group, however it got there.
        if (UIController.instance.GetFrontUINameInGroup(UIGroup.MainScene) == tab.Presenter?.Name)
        {
            // No new screen, but home fetches again what a refusal kept from it.
            if (tab == home)
            {
                UIController.instance.Screens.OfType<UIHomePresenter>().FirstOrDefault()?.SeatUnplacedCompanions();
            }

            return;
        }

        // The lock is checked here, on a press; Open does not look at it.
        if (tab == arena && !Controller.ArenaEnableProperty.CurrentValue)
        {
            UIController.instance.AddFront(new UIDialogPresenter("アリーナ", "ダンジョンクリアで解放されます。"));
        }
        else
        {
            Open(tab);
        }
    }

    private void Open(Tab tab)
    {
        if (tab.Presenter is { } presenter)
        {
            selectButtonImage(tab);
            // Created by reflection, so each tab's presenter needs a public constructor without
            // parameters; the compiler does not check this, and a missing one throws here.
            UIController.instance.Replace([(UIBase)Activator.CreateInstance(presenter)!], UIGroup.MainScene, UIGroup.Scene, UIGroup.View3D);
        }
    }

    private void selectButtonImage(Tab current) => Array.ForEach(Tabs, tab => tab.Mark(tab == current));

    /// <param name="presenter">The screen that it opens, made anew each time.</param>
    private sealed class Tab(string key, string caption, Type? presenter)
    {
        public Button Button = null!;
        public Image Image = null!;

        public Type? Presenter => presenter;

        public SceneObject Build() => Kit.Stack(
            Kit.Picture(out Image, $"UISprite/ui_nav_{key}").Anchored(Anchor.Bottom, 0, 24),
            Kit.Text(caption, Theme.Text.Small).Anchored(Anchor.Bottom, 0, 10)).Wide(210).Pressable(out Button).Named($"{key}Button");

        public void Mark(bool isSelected)
        {
            // The key picks the sprite: "home" gives ui_nav_home, or ui_nav_home_select when
            // selected.
            Image.Sprite = UISpriteUtil.Load($"UISprite/ui_nav_{key}{(isSelected ? "_select" : "")}");
            Button.Caption.Color = isSelected ? Theme.Colors.Gold : Color.White;
        }
    }
}
