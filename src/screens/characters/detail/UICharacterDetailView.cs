/*
 * Lays out the character detail screen and exposes its controls for other code to fill and watch.
 * Build creates the view, then Stage and Sheet compose the two halves, with Sheet calling Header,
 * Stats, Equipment, Skills and Profile. These are instance methods because they store the controls
 * they make in the view's fields and arrays. Nothing here reads character data, so texts start
 * empty apart from captions.
 */
using Tavren.Equipments;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Characters;

/// <summary>
/// A character at a glance: its figure stands on the left, in the backdrop, and the panel on the right holds its level, rank,
/// stats and radar over three tabs of gear, skills and profile.
/// </summary>
public sealed class UICharacterDetailView : ScreenFrameView
{
    /// <summary>
    /// Sizes the skills array and the rows built by Skills. CoverText must know any index added, or
    /// its plate stays blank.
    /// </summary>
    public const int SKILLS = 4;
    public const int SIGILS = 3;
    private const float SKILL_NAME_WIDTH = 290;

    /// <summary>A sigil's condition over its target, set close so that both lines fit in the row.</summary>
    private static readonly TextStyle SIGIL_RULE = Theme.Text.Detail with { LineHeight = 1.2f };

    /// <summary>The radar's axes, magical defence before magical attack.</summary>
    public static readonly string[] RADAR_AXES = ["HP", "SP", "物攻", "物防", "魔防", "魔攻", "俊敏"];

    /// <summary>
    /// Filled by Equipment while it builds the icons, with one entry for each entry in slots.
    /// </summary>
    public readonly Dictionary<EquipmentSlot, (Button Button, TavrenIcon Icon)> equipment = [];
    /// <summary>
    /// Counted from 0, while the object names count from 1: sigils[0] holds the controls named
    /// sigil1Icon, sigil1Button and so on.
    /// </summary>
    public readonly (Button Button, TavrenIcon Icon, Label Action, Label Target, Label Condition)[] sigils = new (Button, TavrenIcon, Label, Label, Label)[SIGILS];
    /// <summary>
    /// Counted from 0 in both the array and the object names, unlike sigils.
    /// </summary>
    public readonly (Image Icon, Label Name, Label Description, SceneObject Cover)[] skills = new (Image, Label, Label, SceneObject)[SKILLS];
    public Button backButton = null!;
    public Button prevButton = null!;
    public Button nextButton = null!;
    public Button modelViewerButton = null!;
    public Label nameText = null!;
    public Button levelButton = null!;
    public Button rankButton = null!;
    public Image rankGlowImage = null!;
    public Image rankImage = null!;
    public Label levelText = null!;
    public Label expText = null!;
    public Slider expSlider = null!;
    public Label powerText = null!;
    /// <summary>
    /// Runs HP, SP, physical attack and defence, magical attack and defence, agility. RADAR_AXES
    /// swaps the magical pair, so index 4 is magical attack here but magical defence on the radar;
    /// values can't be copied across by index.
    /// </summary>
    public Label[] statTexts = null!;
    public PolygonGraphic radarChart = null!;
    public TabBar tabBar = null!;
    public Button equipTab = null!;
    public Button skillTab = null!;
    public Button profileTab = null!;
    /// <summary>
    /// Shares one stacked space with skillPanel and profilePanel. Build switches none of them off,
    /// so showing only the chosen tab's panel is up to the code that uses the view.
    /// </summary>
    public SceneObject equipmentPanel = null!;
    public SceneObject skillPanel = null!;
    public SceneObject profilePanel = null!;
    public Button autoEquipButton = null!;
    public Button allPurgeButton = null!;
    public Label noText = null!;
    public Label profileNameText = null!;
    public Label ageText = null!;
    public Label birthplaceText = null!;
    public Label commentText = null!;
    public Label fanText = null!;
    public Label descriptionText = null!;

    /// <summary>
    /// The order here is the order of the icons on screen. Name only forms object names, such as
    /// armorIcon and armorButton.
    /// </summary>
    private static readonly (EquipmentSlot Slot, string Name)[] slots =
    [
        (EquipmentSlot.Wepon, "wepon"), (EquipmentSlot.Armor, "armor"),
        (EquipmentSlot.Accessory1, "accessory1"), (EquipmentSlot.Accessory2, "accessory2"), (EquipmentSlot.Accessory3, "accessory3"),
    ];

    [Template("UIBase/UICharacterDetail")]
    public static SceneObject Build()
    {
        var view = new UICharacterDetailView();
        // The sheet keeps a fixed width of 1060 and the stage takes the rest.
        return Kit.Screen(view, "キャラクター詳細",
            Kit.BackButton(out view.backButton),
            Kit.Row(view.Stage().Flexible(), view.Sheet().Wide(1060)).Spaced(Theme.Space.Normal).Flexible());
    }

    /// <summary>The room left for the figure, with the buttons that walk the roster and open the viewer.</summary>
    private SceneObject Stage() => Kit.Stack(
        Kit.IconButton(Icons.Previous, out prevButton).Anchored(Anchor.Left, 0, 0),
        Kit.IconButton(Icons.Next, out nextButton).Anchored(Anchor.Right, 0, 0),
        Kit.SmallButton("モデルビューア", out modelViewerButton, Icons.Switch).Anchored(Anchor.BottomLeft, 0, 0));

    private SceneObject Sheet() => Kit.Column(
        Kit.Panel(Header(), Stats()).Spaced(Theme.Space.Tight),
        Kit.Tabs(out tabBar, Kit.Tab("装備", out equipTab), Kit.Tab("スキル", out skillTab), Kit.Tab("プロフィール", out profileTab)),
        Kit.Panel(Kit.Stack(Equipment(), Skills(), Profile()).Flexible()).Flexible()).Spaced(0);

    /// <summary>The rank and the level, each with the button that raises it on its own line.</summary>
    private SceneObject Header() => Kit.Row(
        Kit.Stack(
            Kit.Icon(out rankGlowImage, "Particle/circle", 140).Tinted(Theme.Colors.Gold).Glowing(),
            Kit.Icon(out rankImage, size: 100)).Sized(112, 112),
        Kit.Column(
            Kit.Row(
                Kit.Text(out nameText, "", Theme.Text.Title with { Size = 48 }).Flexible(),
                Kit.SmallButton("ランクアップ", out rankButton),
                Kit.Plate(Kit.Text("戦闘力", Theme.Text.Caption), Kit.Text(out powerText, "", Theme.Text.Number with { Size = 44 }).Aligned(Align.End).Flexible())
                    .Sized(300, 64)).Spaced(Theme.Space.Normal).Aligned(Align.Center),
            Kit.Row(
                Kit.Text(out levelText, "", Theme.Text.Number),
                Kit.Column(Kit.Text(out expText, "", Theme.Text.Small).Aligned(Align.End), Kit.Gauge(out expSlider, GaugeKind.Experience))
                    .Spaced(0).Flexible(),
                Kit.SmallButton("レベルアップ", out levelButton)).Spaced(Theme.Space.Normal).Aligned(Align.Center))
            .Spaced(Theme.Space.Tight).Flexible()).Spaced(Theme.Space.Normal).Aligned(Align.Center);

    private SceneObject Stats()
    {
        string[] captions = ["HP", "SP", "物攻", "物防", "魔攻", "魔防", "俊敏"];
        // Runs parallel to captions: a stat added to one needs its name at the same index in the
        // other, or the lookup below fails.
        string[] names = ["hpText", "spText", "paText", "pdText", "maText", "mdText", "agText"];
        // Must be allocated before the rows are made, since each row writes its label into it.
        statTexts = new Label[captions.Length];
        // ToList makes the rows once. The two columns below both go through them, and a lazy query
        // would build the stats twice, leaving statTexts pointing at the second set and the left
        // column with labels nobody fills.
        var rows = captions.Select((caption, index) => Kit.Stat(caption, out statTexts[index], names[index]).High(44)).ToList();
        // Even indexes go left and odd ones right, which pairs attack with defence on one line: HP
        // and SP, 物攻 and 物防, 魔攻 and 魔防, then 俊敏 alone.
        return Kit.Row(
            Kit.Column([.. rows.Where((_, index) => index % 2 == 0)]).Spaced(Theme.Space.Tight).Flexible(),
            Kit.Column([.. rows.Where((_, index) => index % 2 == 1)]).Spaced(Theme.Space.Tight).Flexible(),
            Kit.Radar(out radarChart, 210, RADAR_AXES)).Spaced(Theme.Space.Normal).Aligned(Align.Center);
    }

    private SceneObject Equipment()
    {
        // Lazy: the icons are made, and equipment filled, when the spread below runs through the
        // query. Going through it a second time would replace the entries with controls that
        // aren't on screen.
        var icons = slots.Select(slot =>
        {
            var icon = Kit.ItemIcon(out var shown, 112, $"{slot.Name}Icon").Pressable(out var button, $"{slot.Name}Button");
            equipment[slot.Slot] = (button, shown);
            return icon;
        });
        // Lazy like the icons, so sigils stays empty until the rows are spread into the column.
        var rows = Enumerable.Range(0, SIGILS).Select(index =>
        {
            var number = index + 1;
            var row = Kit.ListRow(
                Kit.ItemIcon(out var icon, 68, $"sigil{number}Icon"),
                Kit.Column(
                    Kit.Text(out var condition, "", SIGIL_RULE, $"sigil{number}ConditionText"),
                    Kit.Text(out var target, "", SIGIL_RULE, $"sigil{number}TargetText")).Spaced(0).Flexible(),
                Kit.Text(out var action, "", Theme.Text.Strong, $"sigil{number}ActionText"))
                .Spaced(Theme.Space.Normal).High(80).Pressable(out var button, $"sigil{number}Button");
            // The tuple's order is that of the array type, not of the layout. Action, target and
            // condition are all labels, so a swap would still compile.
            sigils[index] = (button, icon, action, target, condition);
            return row;
        });
        return Kit.Column(
            Kit.Row(
                Kit.Row([.. icons]).Spaced(Theme.Space.Tight),
                Kit.Column(Kit.SmallButton("おまかせ装備", out autoEquipButton), Kit.SmallButton("すべて外す", out allPurgeButton))
                    .Spaced(Theme.Space.Tight).Aligned(Align.Center).Flexible()).Spaced(Theme.Space.Normal),
            Kit.Column([.. rows]).Spaced(Theme.Space.Tight / 2))
            .Spaced(Theme.Space.Normal).Stretched().As(out equipmentPanel);
    }

    private SceneObject Skills()
    {
        // Also run only once, by the spread at the end, which is what fills skills.
        var rows = Enumerable.Range(0, SKILLS).Select(index =>
        {
            // A locked skill's plate takes the place of its description, and its icon and name are dimmed.
            var cover = Kit.Plate(Kit.Icon(Icons.Lock, 40), Kit.Text(CoverText(index), Theme.Text.Strong))
                .Spaced(Theme.Space.Tight).Flexible().Named($"skill{index}CoverImage");
            // The name stands beside its description, which leaves the description two lines at full size in a row of four.
            var row = Kit.ListRow(
                Kit.Icon(out var icon, size: 76, name: $"skill{index}IconImage"),
                Kit.Text(out var name, "", Theme.Text.Heading, $"skill{index}NameText").Wide(SKILL_NAME_WIDTH),
                Kit.Paragraph(out var description, "", Theme.Text.Detail with { LineHeight = 1.2f }, $"skill{index}DescriptionText")
                    .Flexible(),
                cover).Spaced(Theme.Space.Normal).Aligned(Align.Center).High(94);
            // Centres a one-line description against the icon and name in the fixed-height row.
            description.VerticalAlign = Align.Center;
            // Hands out cover and description together, because the row builds both as flexible
            // and the user of the view has to hide one of them.
            skills[index] = (icon, name, description, cover);
            return row;
        });
        return Kit.Column([.. rows]).Spaced(Theme.Space.Tight).Stretched().As(out skillPanel);
    }

    /// <summary>
    /// The index is the skill's place in the row order, which doesn't follow the ranks: A opens the
    /// first, C the third and B the fourth. Index 1 has no rank text and gets an empty string.
    /// </summary>
    private static string CoverText(int index) => index switch
    {
        0 => "ランクAで解放",
        2 => "ランクCで解放",
        3 => "ランクBで解放",
        _ => "",
    };

    /// <summary>
    /// The description is the flexible part, so it takes the height left under the name, the facts
    /// and the comment.
    /// </summary>
    private SceneObject Profile() => Kit.Column(
            Kit.Row(Kit.Text(out noText, "", Theme.Text.Caption), Kit.Text(out profileNameText, "", Theme.Text.Heading).Flexible())
                .Spaced(Theme.Space.Normal),
            Kit.Well(Kit.Stat("年齢", out ageText), Kit.Stat("出身", out birthplaceText), Kit.Stat("好きなもの", out fanText))
                .Padded(Theme.Space.Normal).Spaced(Theme.Space.Tight),
            Kit.Paragraph(out commentText, "", Theme.Text.Strong),
            Kit.Paragraph(out descriptionText, "", Theme.Text.Detail with { LineHeight = 1.2f }).Flexible())
        .Spaced(Theme.Space.Tight).Stretched().As(out profilePanel);
}
