/*
 * Lays out the page in three columns: buttons above gauges, inputs above text samples, and a
 * tabbed list. Each section has its own method, and Build joins them under the title. Widgets that
 * ControlsScene drives are kept in fields through out arguments; those with a discarded argument
 * are only there to be seen and tried.
 */
namespace Tavren.UI.Gallery;

/// <summary>The page that shows every widget of the kit.</summary>
internal sealed class ControlsView : ScreenFrameView
{
    public Button dialogButton = null!;
    public Button spendButton = null!;
    public Button helpButton = null!;
    public Button filterButton = null!;
    public Label goldText = null!;
    public Label volumeText = null!;
    public Slider volumeSlider = null!;
    /// <summary>
    /// A gauge is a Slider too, moved by code: the dialog's OK button tweens this one to 1.
    /// </summary>
    public Slider healthGauge = null!;
    public PolygonGraphic radarChart = null!;
    public TabBar tabs = null!;
    public RecyclingList scroller = null!;
    /// <summary>
    /// Starts inactive. ControlsScene fits it to dialogButton, and helpButton switches it on.
    /// </summary>
    public CutOutMask spotlight = null!;

    /// <summary>
    /// Fills the fields as it goes, directly and through the section methods, so it has to run
    /// before ControlsScene reads them. The labels goldText and volumeText start empty and get
    /// their text from subscriptions there.
    /// </summary>
    public SceneObject Build() =>
        Kit.Screen(this, "操作部品の一覧",
            Kit.BackButton(out _),
            Kit.Row(
                Kit.Plate(
                    Kit.Text("所持金", Theme.Text.Caption),
                    Kit.Text(out goldText, "", Theme.Text.Number).Aligned(Align.End).Flexible()).Wide(340),
                Kit.IconButton(Icons.Help, out helpButton),
                Kit.IconButton(Icons.Settings, out _).With(Kit.Badge(out _, "3"))).Anchored(Anchor.TopRight, -Theme.Space.Margin, -18),
            Kit.Row(
                Kit.Column(Buttons(), Status().Flexible()).Flexible(),
                Kit.Column(Inputs(), Words().Flexible()).Flexible(),
                Lists().Flexible()).Flexible(),
            Kit.Spotlight(out spotlight).Anchored(Anchor.Center).Inactive());

    /// <summary>
    /// Four buttons in two columns make two rows. The disabled one shows that state, and
    /// filterButton has its face sprite swapped by ControlsScene at each press.
    /// </summary>
    private SceneObject Buttons() =>
        Kit.Panel(
            Kit.Heading("ボタン"),
            Kit.Grid(columns: 2, Theme.Size.Button,
                Kit.SecondaryButton("買い物", out spendButton),
                Kit.PrimaryButton("出発する", out dialogButton),
                Kit.DangerButton("あきらめる", out _),
                Kit.PrimaryButton("未解放", out _).Disabled()),
            Kit.Row(
                Kit.SmallButton("絞り込み", out filterButton, Icons.Filter),
                Kit.SmallButton("入手順", out _, Icons.Sort),
                Kit.Spacer(),
                Kit.IconButton(Icons.Switch, out _, Theme.Size.Control)));

    /// <summary>
    /// Gauge fills are fractions of the whole, so health starts at 82 percent. The radar's labels
    /// line up with the values ControlsScene copies in: the first, HP, goes with 0.9 and the last
    /// with 0.8. Adding a label calls for a value there as well.
    /// </summary>
    private SceneObject Status() =>
        Kit.Panel(
            Kit.Heading("ゲージ"),
            Kit.Column(
                Kit.Labelled("HP", Kit.Gauge(out healthGauge, GaugeKind.Health, 0.82f), captionWidth: 64),
                Kit.Labelled("SP", Kit.Gauge(out _, GaugeKind.Skill, 0.45f), captionWidth: 64),
                Kit.Labelled("EXP", Kit.Gauge(out _, GaugeKind.Experience, 0.64f), captionWidth: 64)).Spaced(4),
            Kit.Stack(Kit.Radar(out radarChart, 262, "HP", "SP", "物攻", "物防", "魔防", "魔攻", "速さ")).Flexible()).Spaced(Theme.Space.Tight);

    /// <summary>
    /// The volume slider moves in whole steps up to 10. ControlsScene starts it at 7 and writes its
    /// values into the label beside it, whose fixed width keeps the slider from changing size as
    /// the digits do.
    /// </summary>
    private SceneObject Inputs() =>
        Kit.Panel(
            Kit.Heading("入力"),
            Kit.Labelled("名前", Kit.TextField(out var nameInput, "8文字まで", characterLimit: 8), captionWidth: 84),
            Kit.Labelled("合言葉", Kit.TextField(out var passwordInput, "伏せ字になります", isMasked: true), captionWidth: 84),
            Kit.Labelled("並び順", Kit.DropDown(out var sortDropDown, ["入手順", "レベル順", "レア度順", "名前順"]), captionWidth: 84),
            Kit.Labelled("音量", Kit.Row(
                Kit.Slider(out volumeSlider, max: 10, wholeNumbers: true).Flexible(),
                Kit.Text(out volumeText, "", Theme.Text.Number).Aligned(Align.End).Wide(52)), captionWidth: 84),
            Kit.Labelled("画質", Kit.RadioGroup(
                Kit.Radio("低", out _), Kit.Radio("中", out _, isOn: true), Kit.Radio("高", out _)), captionWidth: 84),
            Kit.Row(
                Kit.CheckBox("自動で進む", out _, isOn: true).Flexible(),
                Kit.CheckBox("演出を省く", out _).Flexible())).Spaced(Theme.Space.Tight + 2);

    /// <summary>
    /// The index counts from 0 but the rarities used here run from 1 to 5, hence the added one: the
    /// first word gets rarity 1 and the fifth gets 5. It sets no fields, so it can be static.
    /// </summary>
    private static SceneObject Words() =>
        Kit.Panel(
            Kit.Row([.. new[] { "並", "上", "希少", "秘宝", "伝説" }.Select((word, index) => Kit.Tag(word, Theme.Rarity(index + 1)).Flexible())])
                .Spaced(Theme.Space.Tight),
            Kit.Divider(),
            Kit.Scroll(out _,
                Kit.Paragraph("長い文章は、枠の幅で折り返します。句読点や「閉じかっこ」が、行の頭に来ることはありません。"),
                Kit.Text("VICTORY", Theme.Text.Display).Centered(),
                Kit.Text("収まらない一行は、枠に合わせて小さくなります。", Theme.Text.Outlined)));

    /// <summary>
    /// The order of the tabs is a contract with ControlsScene.BindList, which uses the pressed
    /// tab's index to look up a page. A fourth tab without a fourth page would make that lookup
    /// throw. The third page has no entries, the case for which the list is given its message.
    /// </summary>
    private SceneObject Lists() =>
        Kit.Column(
            Kit.Tabs(out tabs, Kit.Tab("一覧", out _), Kit.Tab("格子", out _), Kit.Tab("空", out _)),
            Kit.Panel(Kit.List(out scroller, "道具を持っていません。")).Flexible()).Spaced(0);
}
