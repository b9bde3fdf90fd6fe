/*
 * Assembles the dummy dungeon's scene and connects its controls to the presenter. The buttons and
 * labels are made inside the canvas expression and written straight into the presenter's fields
 * through out arguments, so the presenter is created before the canvas. The root object then takes
 * the launcher, the presenter, the stage, the camera and the canvas together.
 */
using System.Runtime.CompilerServices;
using Tavren.Dungeons;
using Tavren.Engine.Figures;

namespace Tavren.Prototypes;

/// <summary>The dummy dungeon: the forest floor's clearing behind a desk of event buttons and what they have done so far.</summary>
public static class DummyDungeonScene
{
    /// <summary>
    /// Taken from the enum member by nameof, so renaming the member renames the scene as well.
    /// </summary>
    public const string SceneName = nameof(DungeonSceneType.DummyDungeon);

    private const string STAGE = "stages/forest_map";
    /// <summary>
    /// Two of these stand side by side, so the button panel is 600 wide plus its spacing.
    /// </summary>
    private const float BUTTON_WIDTH = 300;

    private static readonly TextStyle dumpStyle = Theme.Text.Detail with { Size = 24, LineHeight = 1.3f };

    [Scene(SceneName)]
    public static void Build()
    {
        var presenter = new DummyDungeonPresenter();
        var view = new ScreenFrameView();
        var canvas = new SceneObject(
            "Canvas",
            new Canvas(),
            Kit.Screen(view, "ダミーダンジョン",
                Kit.Row(
                        Kit.Panel(
                                Kit.Heading("チェックポイント"),
                                Kit.Row(Event("戦闘開始", out presenter.battleStartButton), Event("戦闘終了", out presenter.battleEndButton)),
                                Kit.Row(Event("休憩", out presenter.restButton), Event("宝箱", out presenter.treasureButton)),
                                Kit.Divider(),
                                Kit.Heading("探索の終わり"),
                                Kit.Row(Event("クリア", out presenter.endSuccessButton), Event("撤退", out presenter.endRetreatButton)),
                                Kit.DangerButton("全滅", out presenter.endFaledButton).Wide(BUTTON_WIDTH))
                            .Spaced(Theme.Space.Normal).Wide(2 * BUTTON_WIDTH + 3 * Theme.Space.Wide + Theme.Space.Normal),
                        Dump("パーティ", out presenter.questParty).Flexible(),
                        Dump("宝箱", out presenter.treasure).Wide(340))
                    .Spaced(Theme.Space.Wide).Flexible(),
                Kit.Plate(Kit.Text(out presenter.infomation, "", Theme.Text.Small).Flexible()).Named("infomationPlate")));
        // The launcher is listed ahead of the presenter because it has to configure it first: the
        // presenter's OnStarted throws when it is unconfigured.
        _ = new SceneObject(
            SceneName,
            new DummyDungeonLauncher(),
            presenter,
            Figure.Create(STAGE).Object,
            StageCamera.Build(STAGE),
            canvas);
    }

    /// <summary>
    /// The compiler fills name with the caller's text for the button argument, which names a field
    /// such as presenter.restButton. It is passed on because inside this helper the argument is
    /// always spelt button, which would not tell the buttons apart.
    /// </summary>
    private static SceneObject Event(string text, out Button button, [CallerArgumentExpression(nameof(button))] string name = "") =>
        Kit.SecondaryButton(text, out button, name).Wide(BUTTON_WIDTH);

    private static SceneObject Dump(string title, out Label label) =>
        Kit.Panel(
                Kit.Heading(title),
                Kit.Well(Kit.Paragraph(out label, "", dumpStyle).Flexible()).Flexible())
            .Spaced(Theme.Space.Normal);
}
