/*
 * Keeps one of the slideshow's backgrounds active and the rest inactive.
 * TutorialMockBackgrounds.Build first fills the fields through Place; OnStarted then copies them
 * into a dictionary by type, hides everything and shows the first type. From then on DisplayBg
 * swaps one background for another, relying on displayingBg to name the one that is active.
 * Activating a background is also what makes its SlideBackdrop bring up the stage and figures.
 */
namespace Tavren.Prototypes;

/// <summary>Shows one background at a time; each is a direct child of its object.</summary>
public sealed class TutorialMockBgManager : Component
{
    /// <summary>
    /// Each of these fields has to be filled before OnStarted. One left null still goes into the
    /// dictionary, and fails only when its background is first shown.
    /// </summary>
    public SceneObject blackBg = null!;
    public SceneObject openingBg = null!;
    public SceneObject guildBg = null!;
    public SceneObject firstCharaGetBg = null!;
    public SceneObject homeBg = null!;
    public SceneObject dungeonBg = null!;
    public SceneObject dungeonFloorBg = null!;
    /// <summary>
    /// In the pairs of preparation screens, Before is built with an empty party and After with the
    /// companion in it.
    /// </summary>
    public SceneObject readyToExploreBeforeBg = null!;
    public SceneObject readyToExploreFormationBeforeBg = null!;
    public SceneObject characterSelectBg = null!;
    public SceneObject readyToExploreFormationAfterBg = null!;
    public SceneObject readyToExploreAfterBg = null!;
    public SceneObject dungeonMapBeforeBg = null!;
    public SceneObject dungeonBattleBg = null!;
    /// <summary>
    /// Stands ahead of dungeonResultBg, while the enum has these two the other way round. Fields
    /// and types are matched by name in Place and OnStarted, so the order here has no effect.
    /// </summary>
    public SceneObject dungeonMapAfterBg = null!;
    public SceneObject dungeonResultBg = null!;
    public SceneObject viewArenaBg = null!;
    public SceneObject arenaBg = null!;
    public SceneObject readyToMatchBeforeBg = null!;
    public SceneObject readyToMatchFormationBeforeBg = null!;
    public SceneObject readyToMatchFormationAfterBg = null!;
    public SceneObject readyToMatchAfterBg = null!;
    public SceneObject arenaBattleBg = null!;
    public SceneObject arenaResultBg = null!;
    /// <summary>
    /// Has to name the active background, since DisplayBg hides whatever this says. Assigning it
    /// directly changes nothing on the screen.
    /// </summary>
    public TutorialMockBgType displayingBg;
    /// <summary>
    /// Empty until OnStarted, so before that a call of DisplayBg for any type but BlackBg throws on
    /// the missing key.
    /// </summary>
    public Dictionary<TutorialMockBgType, SceneObject> bgDictionary = [];

    /// <summary>
    /// Touches just two objects, the old background and the new one, and so depends on all the
    /// others being inactive already.
    /// </summary>
    public void DisplayBg(TutorialMockBgType shown)
    {
        // Without this, asking for the current background would switch it off and on again, and so
        // run the enable and disable steps of its components once more.
        if (shown == displayingBg)
        {
            return;
        }

        bgDictionary[displayingBg].IsActive = false;
        bgDictionary[shown].IsActive = true;
        // Comes last, because the hiding above still needs the old value.
        displayingBg = shown;
    }

    /// <summary>
    /// Works on the children and not on the dictionary, so it also reaches a child that was never
    /// placed. It leaves displayingBg as it is; OnStarted sets that right afterwards.
    /// </summary>
    public void HideAllBg()
    {
        foreach (var child in Object.Children)
        {
            child.IsActive = false;
        }
    }

    /// <summary>Takes an object as the one for a type, before the manager starts.</summary>
    public void Place(TutorialMockBgType bg, SceneObject shown)
    {
        // Only stores the reference: it neither parents the object nor changes whether it is
        // active. A second object for the same type replaces the first in the field. Once
        // OnStarted has run, a change here no longer reaches the dictionary that DisplayBg reads.
        switch (bg)
        {
            case TutorialMockBgType.BlackBg:
                blackBg = shown;
                break;
            case TutorialMockBgType.OpeningBg:
                openingBg = shown;
                break;
            case TutorialMockBgType.GuildBg:
                guildBg = shown;
                break;
            case TutorialMockBgType.FirstCharaGetBg:
                firstCharaGetBg = shown;
                break;
            case TutorialMockBgType.HomeBg:
                homeBg = shown;
                break;
            case TutorialMockBgType.DungeonBg:
                dungeonBg = shown;
                break;
            case TutorialMockBgType.DungeonFloorBg:
                dungeonFloorBg = shown;
                break;
            case TutorialMockBgType.ReadyToExploreBeforeBg:
                readyToExploreBeforeBg = shown;
                break;
            case TutorialMockBgType.ReadyToExploreFormationBeforeBg:
                readyToExploreFormationBeforeBg = shown;
                break;
            case TutorialMockBgType.CharacterSelectBg:
                characterSelectBg = shown;
                break;
            case TutorialMockBgType.ReadyToExploreFormationAfterBg:
                readyToExploreFormationAfterBg = shown;
                break;
            case TutorialMockBgType.ReadyToExploreAfterBg:
                readyToExploreAfterBg = shown;
                break;
            case TutorialMockBgType.DungeonMapBeforeBg:
                dungeonMapBeforeBg = shown;
                break;
            case TutorialMockBgType.DungeonBattleBg:
                dungeonBattleBg = shown;
                break;
            case TutorialMockBgType.DungeonResultBg:
                dungeonResultBg = shown;
                break;
            case TutorialMockBgType.DungeonMapAfterBg:
                dungeonMapAfterBg = shown;
                break;
            case TutorialMockBgType.ViewArenaBg:
                viewArenaBg = shown;
                break;
            case TutorialMockBgType.ArenaBg:
                arenaBg = shown;
                break;
            case TutorialMockBgType.ReadyToMatchBeforeBg:
                readyToMatchBeforeBg = shown;
                break;
            case TutorialMockBgType.ReadyToMatchFormationBeforeBg:
                readyToMatchFormationBeforeBg = shown;
                break;
            case TutorialMockBgType.ReadyToMatchFormationAfterBg:
                readyToMatchFormationAfterBg = shown;
                break;
            case TutorialMockBgType.ReadyToMatchAfterBg:
                readyToMatchAfterBg = shown;
                break;
            case TutorialMockBgType.ArenaBattleBg:
                arenaBattleBg = shown;
                break;
            case TutorialMockBgType.ArenaResultBg:
                arenaResultBg = shown;
                break;
            default:
                // Reached by a type that has no case above. A new type needs a field, a case here
                // and an entry in OnStarted's dictionary.
                throw new ArgumentOutOfRangeException(nameof(bg));
        }
    }

    protected override void OnStarted()
    {
        // Replaces the empty dictionary with one entry for each type, taken from the fields as
        // they are at this moment.
        bgDictionary = new()
        {
            [TutorialMockBgType.BlackBg] = blackBg,
            [TutorialMockBgType.OpeningBg] = openingBg,
            [TutorialMockBgType.GuildBg] = guildBg,
            [TutorialMockBgType.FirstCharaGetBg] = firstCharaGetBg,
            [TutorialMockBgType.HomeBg] = homeBg,
            [TutorialMockBgType.DungeonBg] = dungeonBg,
            [TutorialMockBgType.DungeonFloorBg] = dungeonFloorBg,
            [TutorialMockBgType.ReadyToExploreBeforeBg] = readyToExploreBeforeBg,
            [TutorialMockBgType.ReadyToExploreFormationBeforeBg] = readyToExploreFormationBeforeBg,
            [TutorialMockBgType.CharacterSelectBg] = characterSelectBg,
            [TutorialMockBgType.ReadyToExploreFormationAfterBg] = readyToExploreFormationAfterBg,
            [TutorialMockBgType.ReadyToExploreAfterBg] = readyToExploreAfterBg,
            [TutorialMockBgType.DungeonMapBeforeBg] = dungeonMapBeforeBg,
            [TutorialMockBgType.DungeonBattleBg] = dungeonBattleBg,
            [TutorialMockBgType.DungeonResultBg] = dungeonResultBg,
            [TutorialMockBgType.DungeonMapAfterBg] = dungeonMapAfterBg,
            [TutorialMockBgType.ViewArenaBg] = viewArenaBg,
            [TutorialMockBgType.ArenaBg] = arenaBg,
            [TutorialMockBgType.ReadyToMatchBeforeBg] = readyToMatchBeforeBg,
            [TutorialMockBgType.ReadyToMatchFormationBeforeBg] = readyToMatchFormationBeforeBg,
            [TutorialMockBgType.ReadyToMatchFormationAfterBg] = readyToMatchFormationAfterBg,
            [TutorialMockBgType.ReadyToMatchAfterBg] = readyToMatchAfterBg,
            [TutorialMockBgType.ArenaBattleBg] = arenaBattleBg,
            [TutorialMockBgType.ArenaResultBg] = arenaResultBg,
        };
        // Whatever state the children were built in, all are off from here, which gives DisplayBg
        // the single active background that it counts on.
        HideAllBg();
        // The default of the enum is its first member, BlackBg with value 0, so putting another
        // member first would change the opening background.
        displayingBg = default;
        // Activated directly, because DisplayBg would find the type equal to displayingBg and
        // return without showing anything.
        bgDictionary[displayingBg].IsActive = true;
    }
}
