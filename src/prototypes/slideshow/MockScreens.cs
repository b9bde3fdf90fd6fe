/*
 * Builds still copies of the game's home, dungeon, party and arena screens out of Kit widgets, for
 * TutorialMockBackgrounds to lay over its stages. The public positions and sizes are shared with
 * whatever points at a control: the screens place their own controls from them through At, so both
 * sides agree on where a control is. Positions count from the middle of the screen, x to the right
 * and y upwards. The buttons that come with the widgets are mostly discarded here, so nothing on
 * these screens reacts by itself. Each call builds new objects, and a null member stands for a
 * party not yet formed.
 */
using Tavren.Characters;
using Tavren.Masters;
using Children = System.ReadOnlySpan<Tavren.Engine.EngineObject?>;

namespace Tavren.Prototypes;

/// <summary>
/// The pictures of the game's screens that the slides pretend to be. A control that a panel points at is placed by its centre, so that
/// the panel can draw it again, lit, exactly where its screen has it.
/// </summary>
public static class MockScreens
{
    /// <summary>
    /// Has to stay all digits, since PartyStrip parses it to an int, and has to begin with 11, by
    /// which SlideBackdrop chooses Piece.Build over a bare figure.
    /// </summary>
    public const string COMPANION = "110001";
    public const string OTHER_COMPANION = "110004";

    /// <summary>
    /// The centre of the fifth tab: Home puts tab i at (i - 2.5) * 225, so the dungeon's index 4
    /// gives 337.5, the same as 1.5 pitches. Moving the dungeon within navigation means changing
    /// the 1.5 here too. Home also takes the y of its whole row of tabs from this value.
    /// </summary>
    public static readonly Vector2 DungeonNavAt = new(NavPitch * 1.5f, -540 + Theme.Size.Navigation / 2);
    /// <summary>
    /// FloorSelect mirrors this x for the second floor. With cards 720 wide, the centres at -400
    /// and 400 leave a gap of 80 between them.
    /// </summary>
    public static readonly Vector2 FirstFloorAt = new(-400, -40);
    public static readonly Vector2 FormationButtonAt = new(-600, -380);
    public static readonly Vector2 DepartButtonAt = new(520, -380);
    public static readonly Vector2 FreeMatchAt = new(-400, -40);
    /// <summary>
    /// The middle cell of Formation's grid, which is centred on the screen; it is the cell with
    /// index 4, where the member is put.
    /// </summary>
    public static readonly Vector2 CellAt = new(0, 0);
    /// <summary>
    /// CharacterSelect uses only the y, and centres its row on x 0. The x has to follow from that
    /// row: the first of four cards lies 1.5 steps left of the middle, so -450 holds while a card
    /// of 260 and the gap after it come to 300.
    /// </summary>
    public static readonly Vector2 FirstCharacterAt = new(-450, 150);
    /// <summary>
    /// Formation takes its back button from Kit without passing this position, so the two have to
    /// be kept equal by hand.
    /// </summary>
    public static readonly Vector2 BackButtonAt = new(-878, 480);
    public static readonly Vector2 ReturnButtonAt = new(700, -440);

    // Above the home's navigation, which the slides that go on from home still show.
    public static readonly Vector2 NextButtonAt = new(700, -290);

    /// <summary>
    /// The width stays below NavPitch, so that neighbouring tabs are 15 apart and do not overlap.
    /// </summary>
    public static readonly Vector2 NavSize = new(210, Theme.Size.Navigation);
    public static readonly Vector2 FloorCardSize = new(720, 520);
    public static readonly Vector2 ButtonSize = new(400, Theme.Size.Button);
    public static readonly Vector2 CellSize = new(220, 220);
    public static readonly Vector2 CharacterCellSize = new(260, 300);
    public static readonly Vector2 BackButtonSize = new(Theme.Size.RoundButton, Theme.Size.RoundButton);

    /// <summary>From one tab's centre to the next's, as on home's navigation.</summary>
    private const float NavPitch = 225;

    /// <summary>
    /// The order is the order on the bar, from left to right. Home draws index 0 as selected, and
    /// DungeonNavAt counts on the dungeon being at index 4. The key becomes part of the picture's
    /// path in NavTab.
    /// </summary>
    private static readonly (string Key, string Caption)[] navigation =
        [("home", "ホーム"), ("character", "キャラクター"), ("item", "アイテム"), ("shop", "ショップ"), ("dungeon", "ダンジョン"), ("arena", "アリーナ")];

    /// <summary>
    /// The content shares one full-screen stack with the title bar, so a child's anchor is relative
    /// to the whole screen and not to the space below the bar.
    /// </summary>
    public static SceneObject Screen(string title, params Children content) =>
        Kit.Stack(Kit.TitleBar(out _, title)).With(content).Stretched();

    /// <summary>
    /// Fixes the size as well as the place, so that a widget drawn again with the same two values
    /// covers the first one exactly.
    /// </summary>
    public static SceneObject At(this SceneObject widget, Vector2 centre, Vector2 size) =>
        widget.Sized(size.X, size.Y).Anchored(Anchor.Center, centre.X, centre.Y);

    /// <summary>
    /// The six tabs are spread evenly about the middle, from -562.5 to 562.5, by subtracting 2.5,
    /// the mean of the indices 0 to 5.
    /// </summary>
    public static SceneObject Home() => Kit.Stack(
            Kit.Plate(Kit.Icon(Portrait.Face(COMPANION), 44), Kit.Text("団長　ルーキー", Theme.Text.Small))
                .Spaced(Theme.Space.Tight).Anchored(Anchor.TopLeft, Theme.Space.Margin, -Theme.Space.Margin),
            Kit.Plate(Kit.Icon("UISprite/ui_ico_gold", 40), Kit.Text("1,200", Theme.Text.Number))
                .Spaced(Theme.Space.Tight).Anchored(Anchor.TopRight, -Theme.Space.Margin, -Theme.Space.Margin),
            Kit.Stack(new Image("home/navigation_bar")).Spanning(Anchor.BottomLeft, Anchor.BottomRight).High(124))
        .With([.. navigation.Index().Select(tab => NavTab(tab.Item.Key, tab.Item.Caption, tab.Index == 0, out _)
            .At(new((tab.Index - 2.5f) * NavPitch, DungeonNavAt.Y), NavSize))])
        .Stretched();

    /// <summary>A tab of home's navigation: its picture over its caption, gold while its screen is the one shown.</summary>
    public static SceneObject NavTab(string key, string caption, bool isSelected, out Button button)
    {
        // A selected home tab loads UISprite/ui_nav_home_select, and an unselected one
        // UISprite/ui_nav_home.
        var tab = Kit.Stack(
            Kit.Picture($"UISprite/ui_nav_{key}{(isSelected ? "_select" : "")}").Anchored(Anchor.Bottom, 0, 24),
            Kit.Text(out var label, caption, Theme.Text.Small).Anchored(Anchor.Bottom, 0, 10)).Pressable(out button);
        label.Color = isSelected ? Theme.Colors.Gold : Color.White;
        return tab;
    }

    /// <summary>
    /// Only the first floor can be chosen; the second is disabled and its name masked.
    /// </summary>
    public static SceneObject FloorSelect() => Screen(
        "ダンジョン",
        FloorCard("第1層", "こもれびの遺跡", "Dungeon/road_forest", out _).At(FirstFloorAt, FloorCardSize),
        FloorCard("第2層", "？？？", "Dungeon/road_cave", out _).At(new(-FirstFloorAt.X, FirstFloorAt.Y), FloorCardSize).Disabled());

    public static SceneObject FloorCard(string floor, string name, string picture, out Button button) =>
        Kit.Panel(
                Kit.Picture(picture).Clipped(cornerCut: 14).Flexible(),
                Kit.Row(Kit.Text(floor, Theme.Text.Heading), Kit.Text(name, Theme.Text.Title)).Spaced(Theme.Space.Wide).Centered())
            .Spaced(Theme.Space.Normal).Pressable(out button);

    /// <summary>A departure screen: the party's strip at the top left, above the stage where the party stands, and the place on the right.</summary>
    public static SceneObject Departure(string title, string place, string detail, string picture, string departure, string? member)
    {
        // The strip, 820 wide about x -500, ends at -90, and the place's panel, 760 wide about x
        // 520, begins at 140, which keeps the two apart.
        var screen = Screen(
            title,
            PartyStrip(member).Anchored(Anchor.Center, FormationButtonAt.X + 100, 320),
            Kit.Panel(
                    Kit.Stack(
                            Kit.Picture(picture).Stretched(),
                            Kit.Picture("kit/shade").Spanning(Anchor.BottomLeft, Anchor.BottomRight).High(120),
                            Kit.Text(place, Theme.Text.Title).Anchored(Anchor.Bottom, 0, Theme.Space.Normal))
                        .Clipped(cornerCut: 14).High(250),
                    Kit.Paragraph(detail, Theme.Text.Note).Flexible(),
                    Kit.Well(Kit.Stat("推奨レベル", out var level)))
                .Spaced(Theme.Space.Normal).Sized(760, 500).Anchored(Anchor.Center, DepartButtonAt.X, 170),
            Kit.SecondaryButton("編成", out _).At(FormationButtonAt, ButtonSize),
            Kit.PrimaryButton(departure, out _).At(DepartButtonAt, ButtonSize));
        // The label exists only once Kit.Stat has handed it out during the building of the screen,
        // so its text is set afterwards.
        level.Text = "Lv.1";
        return screen;
    }

    /// <summary>The strip of a departure screen: the party's three faces, an empty seat's frame bare, and their power.</summary>
    public static SceneObject PartyStrip(string? member)
    {
        // The member takes the first seat and the other two are always empty. The query is lazy,
        // and the spread into the row below runs it once, which builds three icons.
        var seats = new[] { member, null, null }.Select(figure =>
        {
            var seat = Kit.ItemIcon(out var icon, 112);
            // The face comes from character data made up on the spot, with UnownedLookup in place
            // of a player's own records. A figure that is not a number would throw in int.Parse.
            icon.SetData(figure is null ? null : new CharacterData(UnownedLookup.Instance) { CharacterCode = int.Parse(figure), Rank = CharacterRank.D });
            return seat;
        });
        return Kit.Panel(
                Kit.Row([
                    .. seats,
                    Kit.Column(
                            Kit.Plate(
                                Kit.Text("総戦闘力", Theme.Text.Caption),
                                Kit.Text(member is null ? "0" : "490", Theme.Text.Number).Aligned(Align.End).Flexible()),
                            Kit.Text("編成で仲間を配置", Theme.Text.Caption).Centered())
                        .Spaced(Theme.Space.Tight).Aligned(Align.Center).Flexible()]))
            .Padded(Theme.Space.Wide, Theme.Space.Normal + 4).Wide(820);
    }

    /// <summary>
    /// Of the nine cells only index 4, row 1 and column 1 counted from 0, can hold the member; with
    /// null all nine show a plus. The grid's size is three cells and the two gaps between them each
    /// way.
    /// </summary>
    public static SceneObject Formation(string title, string? member) => Screen(
        title,
        Kit.BackButton(out _),
        Kit.Grid(3, CellSize.Y, [.. Enumerable.Range(0, 9).Select(index => Cell(index == 4 ? member : null))])
            .Spaced(Theme.Space.Normal).Sized(3 * CellSize.X + 2 * Theme.Space.Normal, 3 * CellSize.Y + 2 * Theme.Space.Normal)
            .Anchored(Anchor.Center),
        Kit.Plate(Kit.Text("前列は攻撃を受けやすく、後列は受けにくくなります", Theme.Text.Small)).Anchored(Anchor.Bottom, 0, Theme.Space.Margin));

    public static SceneObject Cell(string? member) => Kit.Stack(
        new Image("kit/row"),
        member is null ? Kit.Icon(Icons.Plus, 64).Tinted(Theme.Colors.Faint).Anchored(Anchor.Center) : Kit.Icon(Portrait.Bust(member), 200).Anchored(Anchor.Center));

    /// <summary>
    /// The companion comes first, so that the card at FirstCharacterAt is the one that later
    /// backgrounds show in the party.
    /// </summary>
    public static SceneObject CharacterSelect() => Screen(
        "仲間を選ぶ",
        Kit.Row([.. new[] { COMPANION, "110002", "110003", "110005" }.Select(figure => CharacterCard(figure, out _).Sized(CharacterCellSize.X, CharacterCellSize.Y))])
            .Spaced(Theme.Space.Margin).Anchored(Anchor.Center, 0, FirstCharacterAt.Y));

    public static SceneObject CharacterCard(string figure, out Button button) => Kit.Stack(
            new Image("kit/row"),
            Kit.Icon(Portrait.Bust(figure), 240).Anchored(Anchor.Top, 0, -Theme.Space.Tight),
            Kit.Plate(Kit.Text("Lv.1", Theme.Text.Small)).Anchored(Anchor.Bottom, 0, Theme.Space.Tight))
        .Clipped(cornerCut: 10).Pressable(out button);

    public static SceneObject ArenaTop() => Screen(
        "アリーナ",
        FloorCard("練習試合", "フリーマッチ", "arena/noon", out _).At(FreeMatchAt, FloorCardSize),
        FloorCard("ランク戦", "ランクマッチ", "arena/noon", out _).At(new(-FreeMatchAt.X, FreeMatchAt.Y), FloorCardSize));

    /// <summary>
    /// Despite the name it takes any caption: the battle and arena backgrounds use it to announce
    /// the start of a fight.
    /// </summary>
    public static SceneObject Victory(string text) =>
        Kit.Banner(out _, text).Anchored(Anchor.Top, 0, -160);
}
