/*
 * Lists the background and panel of each slide, in order, for three tutorials. All numbers the
 * slides from 1 and returns new lists, with tutorial n at index n - 1. A slide's place is also the
 * key to its dialogue in TutorialMockScenario, so adding or removing a slide means renumbering the
 * lines of those after it.
 */
using static Tavren.Prototypes.TutorialMockBgType;
using static Tavren.Prototypes.TutorialMockUiType;

namespace Tavren.Prototypes;

/// <summary>The slides of the three tutorials. Each ends on the select panel, so that another can be chosen.</summary>
public static class TutorialMockScenes
{
    public static List<List<TutorialMockSceneData>> All() => [Numbered(First), Numbered(Second), Numbered(Third)];

    /// <summary>
    /// Neighbours with the same panel keep it active, as DisplayUi skips a repeated type: slides 17
    /// and 18 both use NextSceneButton, and only the background changes. Two ScenarioUi slides must
    /// not follow each other, because the lines of the second start only when the panel is enabled
    /// anew.
    /// </summary>
    private static readonly (TutorialMockBgType, TutorialMockUiType)[] First =
    [
        (OpeningBg, OpeningUi),
        (GuildBg, ScenarioUi),
        (BlackBg, InputPlayerNameUi),
        (GuildBg, ScenarioUi),
        (BlackBg, FirstCharaSelectUi),
        (FirstCharaGetBg, FirstCharaGetUi),
        (GuildBg, ScenarioUi),
        (HomeBg, HomeUnmaskDungeonUi),
        (DungeonBg, DungeonUnmaskFirstStageUi),
        (DungeonFloorBg, ScenarioUi),
        (ReadyToExploreBeforeBg, ReadyToExploreUnmaskFormationUi),
        (ReadyToExploreFormationBeforeBg, FormationUnmaskMassUi),
        (CharacterSelectBg, CharacterSelectUnmaskCharaUi),
        (ReadyToExploreFormationAfterBg, UnmaskArrowUi),
        (DungeonFloorBg, ScenarioUi),
        (ReadyToExploreAfterBg, ReadyToExploreUnmaskStartUi),
        (DungeonMapBeforeBg, NextSceneButton),
        (DungeonBattleBg, NextSceneButton),
        (DungeonMapAfterBg, ScenarioUi),
        (DungeonMapAfterBg, ReturnUi),
        (DungeonResultBg, DungeonResultUnmaskReturnUi),
        (GuildBg, ScenarioUi),
        (HomeBg, NextSceneButton),
        (BlackBg, TutorialSelectUi),
    ];

    /// <summary>
    /// Slide 2 is the one with dialogue, matching sceneNo 2 in the second scenario list.
    /// </summary>
    private static readonly (TutorialMockBgType, TutorialMockUiType)[] Second =
    [
        (HomeBg, ArenaReleaseDialog),
        (ViewArenaBg, ScenarioUi),
        (ArenaBg, ArenaFreeUnmaskMatchUi),
        (ReadyToMatchBeforeBg, ReadyToMatchUnmaskFormationUi),
        (ReadyToMatchFormationBeforeBg, FormationUnmaskMassUi),
        (CharacterSelectBg, CharacterSelectUnmaskCharaUi),
        (ReadyToMatchFormationAfterBg, UnmaskArrowUi),
        (ReadyToMatchAfterBg, ReadyToMatchUnmaskChallengeUi),
        (ArenaBattleBg, NextSceneButton),
        (ArenaResultBg, ArenaResultUnmaskReturnUi),
        (HomeBg, NextSceneButton),
        (BlackBg, TutorialSelectUi),
    ];

    /// <summary>
    /// No slide here uses ScenarioUi, so the third scenario list can be empty.
    /// </summary>
    private static readonly (TutorialMockBgType, TutorialMockUiType)[] Third =
    [
        (HomeBg, DungeonReleaseDialog),
        (BlackBg, TutorialSelectUi),
    ];

    /// <summary>
    /// The array's order alone gives the numbers: the first pair, at index 0, becomes sceneNo 1.
    /// </summary>
    private static List<TutorialMockSceneData> Numbered((TutorialMockBgType Bg, TutorialMockUiType Ui)[] slides) =>
        [.. slides.Select((slide, index) => new TutorialMockSceneData(index + 1, slide.Bg, slide.Ui))];
}
