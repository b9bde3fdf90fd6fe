using Tavren.Masters;
using Children = System.ReadOnlySpan<Tavren.Engine.EngineObject?>;

namespace Tavren.Prototypes;

/// <summary>
/// The pictures of the game's screens that the slides pretend to be. A control that a panel points at is placed by its centre, so that
/// the panel can draw it again, lit, exactly where its screen has it.
/// </summary>
public static class MockScreens
{
    public const string COMPANION = "110001";
    public const string OTHER_COMPANION = "110004";

    public static readonly Vector2 DungeonNavAt = new(0, -452);
    public static readonly Vector2 FirstFloorAt = new(-400, -40);
    public static readonly Vector2 FormationButtonAt = new(-600, -380);
    public static readonly Vector2 DepartButtonAt = new(520, -380);
    public static readonly Vector2 FreeMatchAt = new(-400, -40);
    public static readonly Vector2 CellAt = new(0, 0);
    public static readonly Vector2 FirstCharacterAt = new(-450, 150);
    public static readonly Vector2 BackButtonAt = new(-878, 480);
    public static readonly Vector2 ReturnButtonAt = new(700, -440);

    // Above the home's navigation, which the slides that go on from home still show.
    public static readonly Vector2 NextButtonAt = new(700, -290);

    public static readonly Vector2 NavSize = new(300, 120);
    public static readonly Vector2 FloorCardSize = new(720, 520);
    public static readonly Vector2 ButtonSize = new(400, Theme.Size.Button);
    public static readonly Vector2 CellSize = new(220, 220);
    public static readonly Vector2 CharacterCellSize = new(260, 300);
    public static readonly Vector2 BackButtonSize = new(Theme.Size.RoundButton, Theme.Size.RoundButton);

    private static readonly (string Text, float X)[] navigation = [("ホーム", -640), ("仲間", -320), ("ダンジョン", 0), ("アリーナ", 320), ("ショップ", 640)];

    public static SceneObject Screen(string title, params Children content) =>
        Kit.Stack(Kit.TitleBar(out _, title)).With(content).Stretched();

    public static SceneObject At(this SceneObject widget, Vector2 centre, Vector2 size) =>
        widget.Sized(size.X, size.Y).Anchored(Anchor.Center, centre.X, centre.Y);

    public static SceneObject Home() => Kit.Stack(
            Kit.Plate(Kit.Icon(Portrait.Face(COMPANION), 44), Kit.Text("団長　ルーキー", Theme.Text.Small))
                .Spaced(Theme.Space.Tight).Anchored(Anchor.TopLeft, Theme.Space.Margin, -Theme.Space.Margin),
            Kit.Plate(Kit.Icon("UISprite/ui_ico_gold", 40), Kit.Text("1,200", Theme.Text.Number))
                .Spaced(Theme.Space.Tight).Anchored(Anchor.TopRight, -Theme.Space.Margin, -Theme.Space.Margin),
            Kit.Picture("kit/shade").Spanning(Anchor.BottomLeft, Anchor.BottomRight).High(260))
        .With([.. navigation.Select(item => NavButton(item.Text, out _).At(new(item.X, DungeonNavAt.Y), NavSize))])
        .Stretched();

    public static SceneObject NavButton(string text, out Button button) => Kit.SecondaryButton(text, out button);

    public static SceneObject FloorSelect() => Screen(
        "ダンジョン",
        FloorCard("第1層", "こもれびの遺跡", "Dungeon/road_forest", out _).At(FirstFloorAt, FloorCardSize),
        FloorCard("第2層", "？？？", "Dungeon/road_cave", out _).At(new(-FirstFloorAt.X, FirstFloorAt.Y), FloorCardSize).Disabled());

    public static SceneObject FloorCard(string floor, string name, string picture, out Button button) =>
        Kit.Panel(
                Kit.Picture(picture).Clipped(cornerCut: 14).Flexible(),
                Kit.Row(Kit.Text(floor, Theme.Text.Heading), Kit.Text(name, Theme.Text.Title)).Spaced(Theme.Space.Wide).Centered())
            .Spaced(Theme.Space.Normal).Pressable(out button);

    public static SceneObject Departure(string title, string place, string detail, string departure, string? member)
    {
        var screen = Screen(
            title,
            PartyRow(member).Anchored(Anchor.Center, -500, 40),
            Kit.Panel(
                    Kit.Heading(place),
                    Kit.Paragraph(detail, Theme.Text.Note).Flexible(),
                    Kit.Well(Kit.Stat("推奨レベル", out var level)))
                .Spaced(Theme.Space.Normal).Sized(760, 400).Anchored(Anchor.Center, DepartButtonAt.X, 180),
            Kit.SecondaryButton("編成", out _).At(FormationButtonAt, ButtonSize),
            Kit.PrimaryButton(departure, out _).At(DepartButtonAt, ButtonSize));
        level.Text = "Lv.1";
        return screen;
    }

    public static SceneObject PartyRow(string? member) => Kit.Row(
            Member(member), Member(null), Member(null))
        .Spaced(Theme.Space.Normal);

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

    public static SceneObject Victory(string text) =>
        Kit.Banner(out _, text).Anchored(Anchor.Top, 0, -160);

    private static SceneObject Member(string? figure) => Kit.Stack(
            new Image("kit/row"),
            figure is null ? Kit.Text("空き", Theme.Text.Caption).Anchored(Anchor.Center) : Kit.Icon(Portrait.Bust(figure), 200).Anchored(Anchor.Center))
        .Sized(220, 260);
}
