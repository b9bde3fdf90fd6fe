/*
 * Shows the player's gold and gems, with buttons to the gem store and the settings, and optionally
 * a clock and a battery. Build lays out the row and fills the fields, which OnStarted relies on
 * when it subscribes. Money is pushed by the player manager's observables, while clock and battery
 * are polled through functions that return null for "hide", so a changed setting takes effect
 * without reopening the screen.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>The player's money, and the clock and battery if the settings ask for them, in a screen's upper right corner.</summary>
public sealed class StatusPanel : Component
{
    public Label goldText = null!;
    public Label gemText = null!;
    public Button gemButton = null!;
    public Button configButton = null!;
    public Label ClockText = null!;
    public Image BatteryImage = null!;
    public Label BatteryText = null!;

    private static GameController Controller => GameController.Instance;

    /// <summary>Anchors itself; give it to <see cref="Kit.Screen"/> among the content.</summary>
    public static SceneObject Build()
    {
        // Clock and battery are built inactive and stay so until ShowClock and ShowBattery receive
        // a value.
        var panel = new StatusPanel();
        return Kit.Row(
            panel,
            Kit.Text(out panel.ClockText, "", Theme.Text.Small).Inactive(),
            Kit.Picture(out panel.BatteryImage, "UISprite/battery_3").Sized(60, 36).Inactive(),
            Kit.Text(out panel.BatteryText, "", Theme.Text.Small).Inactive(),
            Money(UISpriteUtil.GOLD, Kit.Text(out panel.goldText, "", Theme.Text.Strong)).Wide(270),
            Money(UISpriteUtil.GEM, Kit.Text(out panel.gemText, "", Theme.Text.Strong)).Padded(new Edges(62, 0, 76, 0)).Wide(280)
                .With(Kit.IconButton(Icons.Plus, out panel.gemButton, 64).Anchored(Anchor.Right, 0)),
            Kit.IconButton(Icons.Settings, out panel.configButton))
            .High(Theme.Size.TitleBar).Anchored(Anchor.TopRight, -Theme.Space.Margin, -Theme.Space.Normal).Named(nameof(StatusPanel));
    }

    protected override void OnStarted()
    {
        Controller.PlayerManager.GoldObservable.Subscribe(gold => goldText.Text = AmountText.Of(gold)).AddTo(this);
        Controller.PlayerManager.GemObservable.Subscribe(gems => gemText.Text = AmountText.Of(gems)).AddTo(this);
        gemButton.ThrottledClicks.Subscribe(_ => OpenGemStore()).AddTo(this);
        configButton.ThrottledClicks.Subscribe(_ => UIController.instance.AddFront(new UIConfig2Presenter())).AddTo(this);

        // Polled each frame, but written only on a change, so that an idle frame allocates nothing.
        Observable.EveryValueChanged(this, _ => ShownMinute()).Subscribe(ShowClock).AddTo(this);
        // A battery switched off in the settings and a host that reports none both become null,
        // and so hide alike.
        Observable.EveryValueChanged(this, _ => Controller.Config.IsBatteryVisible() ? Game.Current.Host.Battery : null)
            .Subscribe(ShowBattery).AddTo(this);
    }

    private static SceneObject Money(string icon, SceneObject amount) =>
        Kit.Plate(Kit.Icon(icon, 62).Anchored(Anchor.Left, -6), amount.Aligned(Align.End).Flexible()).Padded(new Edges(62, 0, 30, 0));

    /// <summary>
    /// While GetBirthYm returns 0 the age screen opens in place of the store; the value is read
    /// anew on each press.
    /// </summary>
    private static void OpenGemStore() => UIController.instance.AddFront(
        Controller.PlayerManager.GetBirthYm() == 0 ? new Shop.UIGemAgePresenter(isModal: false) : new Shop.UIGemPresenter());

    /// <summary>
    /// Seconds are dropped so that the value changes once a minute: 14:05:09 and 14:05:58 both give
    /// 14:05. The "is var" test always succeeds and only names the time, so that hour and minute
    /// come from one reading.
    /// </summary>
    private static TimeOnly? ShownMinute() =>
        Controller.Config.IsClockVisible() && Controller.Platform.Clock.Now is var now ? new TimeOnly(now.Hour, now.Minute) : null;

    /// <summary>
    /// A null time formats as an empty string, so hiding the clock also clears its text.
    /// </summary>
    private void ShowClock(TimeOnly? time) => (ClockText.Object.IsActive, ClockText.Text) = (time is not null, $"{time:t}");

    /// <summary>A machine without a battery shows none.</summary>
    private void ShowBattery(Battery? battery)
    {
        BatteryImage.Object.IsActive = BatteryText.Object.IsActive = battery is not null;
        // Null does not match this pattern, so the hidden picture and text are left as they were.
        if (battery is var (level, isCharging))
        {
            // The cast cuts off the fraction before the comparisons: a level of 0.705 gives 70,
            // which is not above 70, so stage 2 is shown. Charging overrides the stage and blanks
            // the percentage.
            var percent = (int)(level * 100);
            var stage = isCharging ? 'c' : percent > 70 ? '3' : percent > 40 ? '2' : percent > 10 ? '1' : '0';
            (BatteryImage.Sprite, BatteryText.Text) = (UISpriteUtil.Load($"UISprite/battery_{stage}"), isCharging ? "" : $"{percent}%");
        }
    }
}
