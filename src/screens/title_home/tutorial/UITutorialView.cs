/*
 * Builds the tutorial's panels in one stretched stack and keeps them in fields, which
 * UITutorialPresenter binds and switches on and off. Each spot gets the message it publishes, its
 * hint and, but for one, the control it points at. The order of the stack matters, since later
 * panels lie over earlier ones: speech and choices over the spots, the confirmation over the
 * choices, and the opening over them all.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>The tutorial's panels, all of them hidden at first.</summary>
public sealed class UITutorialView : Component
{
    public TutorialOpening Opening = null!;
    public GuideSpeech Guide = null!;
    public CompanionChoice Character1 = null!;
    public CompanionChoice Character2 = null!;
    public CompanionChoice Character3 = null!;
    /// <summary>
    /// One confirmation serves all three choices; the presenter remembers which companion it asks
    /// about.
    /// </summary>
    public CompanionConfirm CharacterConfirm = null!;
    public TutorialSpot HomeSpotDungeon = null!;
    public TutorialSpot HomeSpotArena = null!;
    public TutorialSpot DungeonSpot1stFloor = null!;
    public TutorialSpot DungeonSetupSpotParty = null!;
    public TutorialSpot DungeonPartySpotCharacter = null!;
    public TutorialSpot DungeonSetupSpotReady = null!;
    public TutorialSpot ArenaSpotFree = null!;
    /// <summary>
    /// Built without a target, so it takes a tap anywhere until the presenter sets one on
    /// ArenaSetupSpotPartyShowed.
    /// </summary>
    public TutorialSpot ArenaSetupSpotParty = null!;
    public TutorialSpot ArenaPartySpotCharacter = null!;
    public TutorialSpot ArenaSetupSpotReady = null!;

    /// <summary>
    /// The same name that UITutorialPresenter passes to its base; the two must change together.
    /// </summary>
    [Template("UIBase/UITutorial")]
    public static SceneObject Build()
    {
        // Exists first because the out arguments below fill its fields. The three choices offer
        // six different codes, so no companion comes up twice.
        var view = new UITutorialView();
        return Kit.Stack(
            view,
            TutorialSpot.Build(out view.HomeSpotDungeon, EventMessage.HomeSpotDungeon, "ダンジョンへ行こう", SpotTargets.DungeonTab),
            TutorialSpot.Build(out view.DungeonSpot1stFloor, EventMessage.DungeonSpot1stFloor, "第1層を選ぼう", SpotTargets.FirstFloor),
            TutorialSpot.Build(out view.DungeonSetupSpotParty, EventMessage.DungeonSetupSpotParty, "マスを選ぼう", SpotTargets.FormationCell),
            TutorialSpot.Build(out view.DungeonPartySpotCharacter, EventMessage.DungeonPartySpotCharacter, "仲間を選ぼう", SpotTargets.FirstCharacter),
            TutorialSpot.Build(out view.DungeonSetupSpotReady, EventMessage.DungeonSetupSpotReady, "さあ、出発！", SpotTargets.Departure),
            TutorialSpot.Build(out view.HomeSpotArena, EventMessage.HomeSpotArena, "アリーナへ行こう", SpotTargets.ArenaTab),
            TutorialSpot.Build(out view.ArenaSpotFree, EventMessage.ArenaSpotFree, "フリーマッチを選ぼう", SpotTargets.FreeMatch),
            TutorialSpot.Build(out view.ArenaSetupSpotParty, EventMessage.ArenaSetupSpotParty, "アリーナ用の編成をしよう"),
            TutorialSpot.Build(out view.ArenaPartySpotCharacter, EventMessage.ArenaPartySpotCharacter, "仲間を選ぼう", SpotTargets.FirstCharacter),
            TutorialSpot.Build(out view.ArenaSetupSpotReady, EventMessage.ArenaSetupSpotReady, "いざ、対戦！", SpotTargets.FirstOpponent),
            GuideSpeech.Build(out view.Guide),
            CompanionChoice.Build(out view.Character1, "Character1", "最初の仲間を選ぼう", (110001, "剣と反撃"), (110004, "炎の範囲攻撃")),
            CompanionChoice.Build(out view.Character2, "Character2", "2人目の仲間を選ぼう", (110002, "回復と守り"), (110003, "すばやい連撃")),
            CompanionChoice.Build(out view.Character3, "Character3", "3人目の仲間を選ぼう", (110006, "居合と支援"), (110007, "状態異常")),
            CompanionConfirm.Build(out view.CharacterConfirm),
            TutorialOpening.Build(out view.Opening)).Stretched();
    }

    /// <summary>
    /// Goes by type and searches inactive objects too, so a spot added to Build is covered without
    /// a change here. Speech and choices stay as they are.
    /// </summary>
    public void HideSpots() => Object.AllInDescendants<TutorialSpot>(includeInactive: true).ForEach(spot => spot.Object.IsActive = false);
}
