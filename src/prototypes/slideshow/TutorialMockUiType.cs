namespace Tavren.Prototypes;

/// <summary>
/// The slideshow's panels. An Unmask panel shades its screen but for the one control to touch; the release dialogs announce what
/// has just opened.
/// </summary>
public enum TutorialMockUiType
{
    TutorialSelectUi,
    OpeningUi,
    ScenarioUi,
    InputPlayerNameUi,
    FirstCharaSelectUi,
    FirstCharaGetUi,
    HomeUnmaskDungeonUi,
    DungeonUnmaskFirstStageUi,
    ReadyToExploreUnmaskFormationUi,
    FormationUnmaskMassUi,
    CharacterSelectUnmaskCharaUi,
    UnmaskArrowUi,
    ReadyToExploreUnmaskStartUi,
    NextSceneButton,
    ReturnUi,
    DungeonResultUnmaskReturnUi,
    ArenaReleaseDialog,
    ArenaFreeUnmaskMatchUi,
    ReadyToMatchUnmaskFormationUi,
    ReadyToMatchUnmaskChallengeUi,
    ArenaResultUnmaskReturnUi,
    DungeonReleaseDialog,
}
