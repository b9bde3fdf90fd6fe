/*
 * Builds the object tree of each panel in the slideshow and hands it to the UI manager. Build
 * walks the enum, gets a tree from Of, parents it under one root and registers it through Place.
 * Of chooses by type: Spot serves the slides that point at one control, while the opening, the
 * dialogue, the dialogs and the choices have builders of their own. Buttons that lead on pass
 * through Next, which gives them the tutorial manager's object.
 */
using Tavren.Masters;
using Tavren.Services;
using static Tavren.Prototypes.MockScreens;
using static Tavren.Prototypes.TutorialMockUiType;

namespace Tavren.Prototypes;

/// <summary>The 22 panels, in the order of their type. Each is inactive until the manager shows it.</summary>
public sealed class TutorialMockPanels(SceneObject tutorialManagerObj)
{
    private const float ARROW_SIZE = 104;
    /// <summary>
    /// Room kept for half a hint. On a screen 1920 wide with x 0 in the middle, it holds the centre
    /// of a hint between -600 and 600.
    /// </summary>
    private const float HINT_HALF_WIDTH = 360;

    private static readonly TextStyle openingStyle = Theme.Text.Outlined with { Size = 40, LineHeight = 1.6f, LetterSpacing = 0.06f };

    /// <summary>
    /// Each line becomes a label in TutorialMockOpening.textObj, which has five slots: a sixth line
    /// would overrun the array, and a missing one would leave a null for the narration to trip
    /// over.
    /// </summary>
    private static readonly string[] openingLines =
    [
        "三百年前の夜、空からひとつの星が落ちた。",
        "大地に残された底知れぬ大穴は、いつしか「星の井戸」と呼ばれた。",
        "井戸の星あかりは、苔や古道具に命を与え、「はぐれもの」に変えてしまう。",
        "その光をランタンに灯して持ち帰る者たちを、人々は「灯し手」と呼ぶ。",
        "そして今日、灯りの街タヴレンに、新しい団長がやってくる。",
    ];

    public SceneObject Build(TutorialMockUiManager manager)
    {
        var root = new SceneObject("UIManager", manager).Stretched();
        // Each enum value gets a tree of its own, even where two share an arm of Of. A value added
        // to the enum needs an arm there and a case in Place; without either, this loop throws
        // ArgumentOutOfRangeException.
        foreach (var ui in Enum.GetValues<TutorialMockUiType>())
        {
            // Made inactive before it joins the root, so it is not attached while active.
            var panel = Of(ui).Stretched().Named($"{ui}").Inactive();
            panel.SetParent(root);
            manager.Place(ui, panel);
        }

        return root;
    }

    /// <summary>
    /// Runs while the panels are built, not when they are shown, so GameController must be ready by
    /// then. The figure must be a whole number written as text, or int.Parse throws.
    /// </summary>
    private static string NameOf(string figure) => GameController.Instance.CharacterMasterDao.FindByCode(int.Parse(figure)).CharacterName;

    private SceneObject Of(TutorialMockUiType ui) => ui switch
    {
        TutorialSelectUi => Select(),
        OpeningUi => Opening(),
        ScenarioUi => Scenario(),
        InputPlayerNameUi => Dialog("探索者登録申請書", "お名前を書いてください。あとから変えることもできます。", "登録する", Kit.TextField(out _, "ルーキー", 10)),
        FirstCharaSelectUi => Companions(),
        FirstCharaGetUi => Joined(),
        HomeUnmaskDungeonUi => Spot(NavTab("dungeon", "ダンジョン", isSelected: false, out var nav), nav, DungeonNavAt, NavSize, "ダンジョンへ行ってみましょう"),
        DungeonUnmaskFirstStageUi =>
            Spot(FloorCard("第1層", "こもれびの遺跡", "Dungeon/road_forest", out var floor), floor, FirstFloorAt, FloorCardSize, "第1層を選んでください", below: true),
        ReadyToExploreUnmaskFormationUi or ReadyToMatchUnmaskFormationUi =>
            Spot(Kit.SecondaryButton("編成", out var formation), formation, FormationButtonAt, ButtonSize, "まずは仲間の立ち位置を決めます"),
        FormationUnmaskMassUi => Spot(Cell(null).Pressable(out var cell), cell, CellAt, CellSize, "光っているマスに仲間を置きましょう", hintAt: new(0, 416)),
        CharacterSelectUnmaskCharaUi =>
            Spot(CharacterCard(COMPANION, out var character), character, FirstCharacterAt, CharacterCellSize, "迎えた仲間を選んでください", below: true),
        UnmaskArrowUi => Spot(Kit.IconButton(Icons.Back, out var back), back, BackButtonAt, BackButtonSize, "置けたら、前の画面へ戻ります", below: true),
        ReadyToExploreUnmaskStartUi => Spot(Kit.PrimaryButton("出発する", out var depart), depart, DepartButtonAt, ButtonSize, "いよいよ出発です！"),
        NextSceneButton => Kit.Stack(Next(Kit.PrimaryButton("つぎへ", out var next), next).At(NextButtonAt, ButtonSize)),
        ReturnUi => Kit.Stack(Next(Kit.SecondaryButton("帰還する", out var retreat), retreat).At(ReturnButtonAt, ButtonSize)),
        DungeonResultUnmaskReturnUi => Spot(Kit.PrimaryButton("街へ戻る", out var home), home, ReturnButtonAt, ButtonSize, "お宝を持って帰りましょう"),
        ArenaReleaseDialog => Dialog("アリーナ解放", "「暁の闘技場」に挑めるようになりました！\nほかの団のパーティと腕をくらべましょう。", "OK"),
        ArenaFreeUnmaskMatchUi =>
            Spot(FloorCard("練習試合", "フリーマッチ", "arena/noon", out var free), free, FreeMatchAt, FloorCardSize, "フリーマッチを選んでください", below: true),
        ReadyToMatchUnmaskChallengeUi => Spot(Kit.PrimaryButton("挑戦する", out var challenge), challenge, DepartButtonAt, ButtonSize, "準備ができたら挑戦です！"),
        ArenaResultUnmaskReturnUi => Spot(Kit.PrimaryButton("ホームへ", out var leave), leave, ReturnButtonAt, ButtonSize, "ホームへ戻りましょう"),
        DungeonReleaseDialog => Dialog("ダンジョン解放", "第2層「星晶の大空洞」に挑めるようになりました！\nさらに奥には、もっと上等なお宝が眠っています。", "OK"),
        _ => throw new ArgumentOutOfRangeException(nameof(ui)),
    };

    /// <summary>
    /// Puts the components on the button's own object but returns the widget, so that callers can
    /// go on laying it out. Callers write the widget first: C# evaluates arguments from left to
    /// right, so the out variable is set before it is passed as the button.
    /// </summary>
    private SceneObject Next(SceneObject widget, Button button)
    {
        button.Object.With(new ClickSound(), new DisplayNextSceneButton { tutorialManagerObj = tutorialManagerObj });
        return widget;
    }

    /// <summary>Shades the screen but for one control, drawn lit where its screen has it, and points at it from above or below.</summary>
    /// <param name="hintAt">Where the hint goes when beside the arrow it would hide the screen's other controls.</param>
    private SceneObject Spot(SceneObject control, Button button, Vector2 at, Vector2 size, string hint, bool below = false, Vector2? hintAt = null)
    {
        // Y grows upwards, so -1 puts the arrow and the hint under the control.
        var side = below ? -1 : 1;
        // Counted from the control's centre: half its height, half the arrow and a gap. For a
        // control 100 high at y 0, the arrow's centre lies at 102 plus Theme.Space.Normal.
        var arrowY = at.Y + side * (size.Y / 2 + ARROW_SIZE / 2 + Theme.Space.Normal);
        // Unless hintAt replaces both coordinates, the hint's centre lies 122 beyond the arrow's
        // (52 + 70). Its x follows the control within the limits: a control at x 800 gets its hint
        // at 600, which keeps a hint up to 720 wide on the screen.
        var hintCentre = hintAt ?? new(float.Clamp(at.X, -960 + HINT_HALF_WIDTH, 960 - HINT_HALF_WIDTH), arrowY + side * (ARROW_SIZE / 2 + 70));
        // The spotlight is larger than the control by Theme.Space.Tight on each side, so the
        // control's edge stays lit.
        return Kit.Stack(
            Next(control, button).At(at, size),
            Kit.Spotlight(out _).At(at, size + new Vector2(2 * Theme.Space.Tight)),
            Kit.Stack(Kit.Icon(Icons.Pointer, ARROW_SIZE).Turned(roll: below ? 180 : 0).With(new ArrowAnimation()))
                .Sized(ARROW_SIZE, ARROW_SIZE).Anchored(Anchor.Center, at.X, arrowY),
            Kit.Panel(Kit.Text(hint, Theme.Text.Heading)).Padded(Theme.Space.Margin, Theme.Space.Normal + 4)
                .Anchored(Anchor.Center, hintCentre.X, hintCentre.Y));
    }

    private SceneObject Select()
    {
        // TutorialMockSelectButton requires a ClickSound on its own object when enabled, hence the
        // one beside it below. The choices fill selectObj by index, and index i opens tutorial i +
        // 1, so their order must match TutorialMockScenes.All.
        var select = new TutorialMockSelectButton { tutorialManagerObj = tutorialManagerObj };
        return Kit.Stack(
            select,
            new ClickSound(),
            Kit.Column(
                    Kit.Banner(out _, "チュートリアル試作"),
                    Choice("はじめての探索", "登録から、最初の仲間と第1層の探索まで", out select.selectObj[0]),
                    Choice("アリーナ", "アリーナの解放から、はじめての試合まで", out select.selectObj[1]),
                    Choice("ダンジョン解放", "新しい層が開いたときのお知らせ", out select.selectObj[2]))
                .Spaced(Theme.Space.Wide).Centered().Wide(1000).Anchored(Anchor.Center));
    }

    private static SceneObject Choice(string title, string detail, out Button button) =>
        Kit.ListRow(
                Kit.Text(title, Theme.Text.Heading).Wide(300),
                Kit.Text(detail, Theme.Text.Note).Flexible(),
                Kit.Icon(Icons.Next, 40))
            .Spaced(Theme.Space.Wide).High(120).Pressable(out button);

    private SceneObject Opening()
    {
        var opening = new TutorialMockOpening();
        // Select is lazy: the labels are made, and textObj is filled, when the spread below runs
        // through the lines. Running through them twice would make new labels and put those in the
        // array instead of the ones on screen.
        var lines = openingLines.Select((line, index) => Kit.Text(out opening.textObj[index], line, openingStyle));
        return Kit.Stack(
            opening,
            Kit.Column([.. lines]).Spaced(Theme.Space.Wide).Centered().Anchored(Anchor.Center, 0, 40),
            Kit.SmallButton("スキップ", out opening.textSkipBtn).Anchored(Anchor.TopRight, -Theme.Space.Margin, -Theme.Space.Margin),
            Next(Kit.PrimaryButton("はじめる", out var start), start).Wide(440).Anchored(Anchor.Bottom, 0, Theme.Space.Margin * 2)
                .As(out opening.nextSceneBtn));
    }

    private SceneObject Scenario()
    {
        // DisplayNextText requires a ClickSound on this component's object, hence the one beside
        // it. The two labels are filled through out while the tree is built, so they are set
        // before the panel is first enabled.
        var scenario = new TutorialMockScenarioManager { tutorialManagerObj = tutorialManagerObj };
        var panel = Kit.Stack(
            scenario,
            new ClickSound(),
            Kit.Picture("kit/shade").Spanning(Anchor.BottomLeft, Anchor.BottomRight).High(420),
            Kit.Stack(
                    Kit.Icon("Portrait/guide/talking", 700).Anchored(Anchor.BottomLeft, -50),
                    Kit.Panel(
                            Kit.Heading(out scenario.nameBox),
                            Kit.Paragraph(out scenario.messageBox, "", Theme.Text.Body with { Size = 34 }).Flexible(),
                            Kit.Stack(Kit.Icon(Icons.Down, 36).With(new ArrowAnimation(moveValue: 10))).Sized(36, 36)
                                .Anchored(Anchor.BottomRight, -Theme.Space.Margin, Theme.Space.Wide))
                        .Padded(Theme.Space.Margin, Theme.Space.Wide).Sized(1220, 300)
                        .Anchored(Anchor.BottomRight, -Theme.Space.Margin, Theme.Space.Margin))
                .Sized(1820, 700).Anchored(Anchor.Bottom));
        // Made after the panel, because DisplayNextTextButton takes the finished panel as its
        // scenarioManagerObj. It is stretched, so a tap need not hit the text box.
        var tap = Kit.Stack().Stretched().Pressable(out var next).Named("nextTextButton");
        next.Look = ControlLook.None;
        tap.With(new DisplayNextTextButton { tutorialManagerObj = tutorialManagerObj, scenarioManagerObj = panel });
        return panel.With(tap);
    }

    /// <summary>
    /// Without a field the null-conditional call gives null, and Kit.Dialog gets that null in the
    /// field's place. Only the name dialog passes one.
    /// </summary>
    private SceneObject Dialog(string title, string message, string ok, SceneObject? field = null) =>
        Kit.Dialog(new DialogFrameView(), width: 960,
            Kit.Title(title),
            Kit.Paragraph(message).Centered(),
            field?.Wide(600),
            Kit.ButtonRow(Next(Kit.PrimaryButton(ok, out var button), button)));

    private SceneObject Companions() => Kit.Stack(
        Kit.Column(
                Kit.Banner(out _, "最初の仲間を選ぼう"),
                Kit.Row(Companion(COMPANION, Theme.Colors.DeepGold), Companion(OTHER_COMPANION, Theme.Colors.Skill)).Spaced(Theme.Space.Margin * 2))
            .Spaced(Theme.Space.Wide).Centered().Anchored(Anchor.Center));

    /// <summary>
    /// Pressable ends the panel's chain, so the button is the whole card and not just the portrait.
    /// </summary>
    private SceneObject Companion(string figure, Color light) =>
        Next(Kit.Panel(
                    Kit.Stack(Kit.Sunburst(900, light), Kit.Icon(Portrait.Full(figure), 600)).Clipped(cornerCut: 14).High(580),
                    Kit.Text(NameOf(figure), Theme.Text.Title with { Size = 50 }).Centered())
                .Padded(Theme.Space.Normal + 4).Spaced(Theme.Space.Tight).Wide(640).Pressable(out var button), button);

    /// <summary>
    /// COMPANION picks the portrait and the name here as well as the card on the
    /// CharacterSelectUnmaskCharaUi panel, so changing the constant keeps them in step.
    /// </summary>
    private SceneObject Joined() => Kit.Stack(
        Kit.Sunburst(1400, Theme.Colors.Gold).Anchored(Anchor.Center, 0, 60),
        Kit.Icon(Portrait.Full(COMPANION), 820).Anchored(Anchor.Center, 0, 80),
        Kit.Banner(out _, $"「{NameOf(COMPANION)}」が仲間になった！").Anchored(Anchor.Bottom, 0, 220),
        Next(Kit.PrimaryButton("つぎへ", out var next), next).Wide(440).Anchored(Anchor.Bottom, 0, Theme.Space.Margin * 2));
}
