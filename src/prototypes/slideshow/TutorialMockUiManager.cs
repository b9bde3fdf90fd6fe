/*
 * Maps each panel type to its object and keeps one panel active. Place fills the fields while
 * TutorialMockPanels builds the tree; OnStarted copies them into uiDictionary, hides the children
 * and activates the panel of the default type. From then on DisplayUi swaps panels, with
 * displayingUi as the record of the active one. A new type needs a field, a case in Place and a
 * dictionary entry here, besides an arm in TutorialMockPanels.Of.
 */
namespace Tavren.Prototypes;

/// <summary>Shows one panel at a time, the select panel first; each is a direct child of its object.</summary>
public sealed class TutorialMockUiManager : Component
{
    /// <summary>
    /// The panel fields are null until Place sets them, and OnStarted reads them into the
    /// dictionary; a panel put in a field after that does not reach DisplayUi.
    /// </summary>
    public SceneObject tutorialSelectUi = null!;
    public SceneObject openingUi = null!;
    public SceneObject scenarioUi = null!;
    public SceneObject inputPlayerNameUi = null!;
    public SceneObject firstCharaSelectUi = null!;
    public SceneObject firstCharaGetUi = null!;
    public SceneObject homeUnmaskDungeonUi = null!;
    public SceneObject dungeonUnmaskFirstStageUi = null!;
    /// <summary>
    /// A separate object from readyToMatchUnmaskFormationUi, though the same arm of
    /// TutorialMockPanels.Of builds both.
    /// </summary>
    public SceneObject readyToExploreUnmaskFormationUi = null!;
    public SceneObject formationUnmaskMassUi = null!;
    public SceneObject characterSelectUnmaskCharaUi = null!;
    public SceneObject unmaskArrowUi = null!;
    public SceneObject readyToExploreUnmaskStartUi = null!;
    public SceneObject nextSceneButton = null!;
    public SceneObject returnUi = null!;
    public SceneObject dungeonResultUnmaskReturnUi = null!;
    public SceneObject arenaReleaseDialog = null!;
    /// <summary>
    /// Belongs to the type ArenaFreeUnmaskMatchUi, whose words stand in another order.
    /// </summary>
    public SceneObject arenaUnmaskFreeMatchUi = null!;
    public SceneObject readyToMatchUnmaskFormationUi = null!;
    public SceneObject readyToMatchUnmaskChallengeUi = null!;
    public SceneObject arenaResultUnmaskReturnUi = null!;
    public SceneObject DungeonReleaseDialog = null!;
    /// <summary>
    /// Must name the active panel, since DisplayUi uses it both to skip a repeat and to find the
    /// panel to hide.
    /// </summary>
    public TutorialMockUiType displayingUi;
    /// <summary>
    /// Empty until OnStarted; before that, DisplayUi with a type other than displayingUi throws
    /// KeyNotFoundException.
    /// </summary>
    public Dictionary<TutorialMockUiType, SceneObject> uiDictionary = [];

    public void DisplayUi(TutorialMockUiType shown)
    {
        // A repeated type leaves the panel active, so its OnEnabled does not run again. That suits
        // neighbouring slides that share a plain button, but it also means that a repeat cannot
        // restart the opening or a dialogue.
        if (shown == displayingUi)
        {
            return;
        }

        // The old panel goes off before the new one comes on, so the two are not active together.
        // displayingUi changes last, because this line still needs the old type.
        uiDictionary[displayingUi].IsActive = false;
        uiDictionary[shown].IsActive = true;
        displayingUi = shown;
    }

    /// <summary>
    /// Leaves displayingUi as it is, so after this call alone DisplayUi would still skip the type
    /// recorded there. OnStarted therefore sets the type and activates its panel right afterwards.
    /// </summary>
    public void HideAll()
    {
        foreach (var child in Object.Children)
        {
            child.IsActive = false;
        }
    }

    /// <summary>Takes an object as the one for a type, before the manager starts.</summary>
    public void Place(TutorialMockUiType ui, SceneObject shown)
    {
        // TutorialMockPanels.Build comes here once for each enum value. A second call for the same
        // type would replace the reference but neither hide nor remove the earlier object.
        switch (ui)
        {
            case TutorialMockUiType.TutorialSelectUi:
                tutorialSelectUi = shown;
                break;
            case TutorialMockUiType.OpeningUi:
                openingUi = shown;
                break;
            case TutorialMockUiType.ScenarioUi:
                scenarioUi = shown;
                break;
            case TutorialMockUiType.InputPlayerNameUi:
                inputPlayerNameUi = shown;
                break;
            case TutorialMockUiType.FirstCharaSelectUi:
                firstCharaSelectUi = shown;
                break;
            case TutorialMockUiType.FirstCharaGetUi:
                firstCharaGetUi = shown;
                break;
            case TutorialMockUiType.HomeUnmaskDungeonUi:
                homeUnmaskDungeonUi = shown;
                break;
            case TutorialMockUiType.DungeonUnmaskFirstStageUi:
                dungeonUnmaskFirstStageUi = shown;
                break;
            case TutorialMockUiType.ReadyToExploreUnmaskFormationUi:
                readyToExploreUnmaskFormationUi = shown;
                break;
            case TutorialMockUiType.FormationUnmaskMassUi:
                formationUnmaskMassUi = shown;
                break;
            case TutorialMockUiType.CharacterSelectUnmaskCharaUi:
                characterSelectUnmaskCharaUi = shown;
                break;
            case TutorialMockUiType.UnmaskArrowUi:
                unmaskArrowUi = shown;
                break;
            case TutorialMockUiType.ReadyToExploreUnmaskStartUi:
                readyToExploreUnmaskStartUi = shown;
                break;
            case TutorialMockUiType.NextSceneButton:
                nextSceneButton = shown;
                break;
            case TutorialMockUiType.ReturnUi:
                returnUi = shown;
                break;
            case TutorialMockUiType.DungeonResultUnmaskReturnUi:
                dungeonResultUnmaskReturnUi = shown;
                break;
            case TutorialMockUiType.ArenaReleaseDialog:
                arenaReleaseDialog = shown;
                break;
            case TutorialMockUiType.ArenaFreeUnmaskMatchUi:
                arenaUnmaskFreeMatchUi = shown;
                break;
            case TutorialMockUiType.ReadyToMatchUnmaskFormationUi:
                readyToMatchUnmaskFormationUi = shown;
                break;
            case TutorialMockUiType.ReadyToMatchUnmaskChallengeUi:
                readyToMatchUnmaskChallengeUi = shown;
                break;
            case TutorialMockUiType.ArenaResultUnmaskReturnUi:
                arenaResultUnmaskReturnUi = shown;
                break;
            case TutorialMockUiType.DungeonReleaseDialog:
                DungeonReleaseDialog = shown;
                break;
            // Reached by a type without a case, so a forgotten one stops the building of the scene
            // instead of surfacing at its slide.
            default:
                throw new ArgumentOutOfRangeException(nameof(ui));
        }
    }

    protected override void OnStarted()
    {
        // Unlike a case missing from Place, an entry missing here can pass unnoticed at start and
        // throw only when DisplayUi is asked for that type.
        uiDictionary = new()
        {
            [TutorialMockUiType.TutorialSelectUi] = tutorialSelectUi,
            [TutorialMockUiType.OpeningUi] = openingUi,
            [TutorialMockUiType.ScenarioUi] = scenarioUi,
            [TutorialMockUiType.InputPlayerNameUi] = inputPlayerNameUi,
            [TutorialMockUiType.FirstCharaSelectUi] = firstCharaSelectUi,
            [TutorialMockUiType.FirstCharaGetUi] = firstCharaGetUi,
            [TutorialMockUiType.HomeUnmaskDungeonUi] = homeUnmaskDungeonUi,
            [TutorialMockUiType.DungeonUnmaskFirstStageUi] = dungeonUnmaskFirstStageUi,
            [TutorialMockUiType.ReadyToExploreUnmaskFormationUi] = readyToExploreUnmaskFormationUi,
            [TutorialMockUiType.FormationUnmaskMassUi] = formationUnmaskMassUi,
            [TutorialMockUiType.CharacterSelectUnmaskCharaUi] = characterSelectUnmaskCharaUi,
            [TutorialMockUiType.UnmaskArrowUi] = unmaskArrowUi,
            [TutorialMockUiType.ReadyToExploreUnmaskStartUi] = readyToExploreUnmaskStartUi,
            [TutorialMockUiType.NextSceneButton] = nextSceneButton,
            [TutorialMockUiType.ReturnUi] = returnUi,
            [TutorialMockUiType.DungeonResultUnmaskReturnUi] = dungeonResultUnmaskReturnUi,
            [TutorialMockUiType.ArenaReleaseDialog] = arenaReleaseDialog,
            [TutorialMockUiType.ArenaFreeUnmaskMatchUi] = arenaUnmaskFreeMatchUi,
            [TutorialMockUiType.ReadyToMatchUnmaskFormationUi] = readyToMatchUnmaskFormationUi,
            [TutorialMockUiType.ReadyToMatchUnmaskChallengeUi] = readyToMatchUnmaskChallengeUi,
            [TutorialMockUiType.ArenaResultUnmaskReturnUi] = arenaResultUnmaskReturnUi,
            [TutorialMockUiType.DungeonReleaseDialog] = DungeonReleaseDialog,
        };
        HideAll();
        // default is the enum's zero value, so the type with that value decides which panel comes
        // first. It needs an entry above, or the next line throws.
        displayingUi = default;
        // Activated directly, because DisplayUi would take the type for a repeat and return at
        // once.
        uiDictionary[displayingUi].IsActive = true;
    }
}
