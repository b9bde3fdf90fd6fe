/*
 * Builds the preparation screen, with the party at the bottom left and the floor's panel on the
 * right, and leaves the texts and icons to the presenter. The helper methods fill the view's
 * fields through out arguments as the tree is built, so the fields are usable once Build has
 * returned.
 */
using Tavren.Battles;
using Tavren.Dungeons;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Dungeon;

/// <summary>A floor's particulars and its level, beside the party that will go.</summary>
public sealed class UIDungeonMatchView : ScreenFrameView
{
    public const int MaxDropItemIconCount = 10;

    /// <summary>
    /// The presenter pairs these with the floor's enemies in order and gives the last icon the
    /// boss's frame, so the boss belongs in fifth place.
    /// </summary>
    public readonly TavrenIcon[] enemies = new TavrenIcon[5];
    /// <summary>
    /// Paired in order with the floor's drops: those past the tenth are not shown, and with fewer
    /// the remaining icons are left without data.
    /// </summary>
    public readonly TavrenIcon[] dropItems = new TavrenIcon[MaxDropItemIconCount];

    public Button backButton = null!;
    public PartySummary party = null!;
    public Image floorImage = null!;
    public Label dungeonName = null!;
    public Label dungeonFlavor = null!;
    public Label levelText = null!;
    public Label maxLevelText = null!;
    public Slider levelSlider = null!;
    public Button levelMinusButton = null!;
    public Button levelPlusButton = null!;
    public Button readyButton = null!;
    /// <summary>
    /// Starts open. The presenter closes it while the start request is under way, and opens it
    /// again if the start fails.
    /// </summary>
    public ScreenCurtain curtain = null!;

    [Template("UIBase/UIDungeonMatch")]
    public static SceneObject Build()
    {
        var view = new UIDungeonMatchView();
        return Kit.Screen(view, "出発の準備",
                Kit.BackButton(out view.backButton),
                PartySummary.Build(out view.party).Anchored(Anchor.BottomLeft, Theme.Space.Margin, Theme.Space.Margin),
                Kit.Panel(
                        view.Banner(),
                        Kit.Paragraph(out view.dungeonFlavor, "", Theme.Text.Note).High(80),
                        Kit.Heading("出現するはぐれもの"),
                        IconRow(view.enemies, "enemy", size: 108).Spaced(Theme.Space.Wide),
                        Kit.Heading("手に入る装備"),
                        IconRow(view.dropItems, "dropItem", size: 76).Spaced(6),
                        view.LevelChooser(),
                        Kit.ButtonRow(Kit.PrimaryButton("出発する", out view.readyButton).Wide(480)))
                    .Spaced(10).Wide(880).Anchored(Anchor.Right, -Theme.Space.Margin))
            .With(ScreenCurtain.Build(out view.curtain, defaultIsOpen: true));
    }

    /// <summary>
    /// The array's length sets how many icons are made, and each is written back into its slot.
    /// Names count from 1, so the five enemies become enemy1 to enemy5.
    /// </summary>
    private static SceneObject IconRow(TavrenIcon[] icons, string name, float size) =>
        Kit.Row([.. Enumerable.Range(0, icons.Length).Select(index => Kit.ItemIcon(out icons[index], size).Named($"{name}{index + 1}"))])
            .Centered();

    /// <summary>
    /// The picture is 468 high but the stack only 240, so anchoring at the top and clipping shows
    /// the upper part and cuts off the lower 228.
    /// </summary>
    private SceneObject Banner() => Kit.Stack(
            Kit.Picture(out floorImage).Sized(832, 468).Anchored(Anchor.Top),
            Kit.Row(Kit.Picture("Dungeon/title_band").Stretched(), Kit.Text(out dungeonName, "", Theme.Text.Title))
                .Centered().High(104).Spanning(Anchor.BottomLeft, Anchor.BottomRight).At(0, -16, 0))
        .Clipped(cornerCut: 14).High(240);

    /// <summary>
    /// The slider spans every level up to the maximum, including those the player may not enter
    /// yet; the presenter disables the ready button for these. The plus and minus buttons only step
    /// the slider, whose range bounds the level.
    /// </summary>
    private SceneObject LevelChooser() => Kit.Well(
        Kit.Row(
            Kit.Text("レベル", Theme.Text.Caption),
            Kit.Text(out levelText, "", Theme.Text.Title).Flexible(),
            Kit.Text(out maxLevelText, "", Theme.Text.Caption)),
        Kit.Row(
            Kit.IconButton(Icons.Minus, out levelMinusButton, Theme.Size.Control),
            Kit.Slider(out levelSlider, min: 1, max: DungeonMapOptions.MaxLevel, wholeNumbers: true).Flexible(),
            Kit.IconButton(Icons.Plus, out levelPlusButton, Theme.Size.Control)));
}
