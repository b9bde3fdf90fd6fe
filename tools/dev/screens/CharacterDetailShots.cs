/*
 * Draws the character screens: the list, the detail tabs, the model viewer, the level and rank
 * dialogs, and the accessory and sigil pickers. Many scripts choose the character, accessory or
 * sigil with the longest text, so that the pictures show the layouts at their tightest. The
 * helpers go home first, then read and alter the player's data in memory through GameController,
 * and only then build the presenter, which therefore starts from the altered data. Control names
 * given as taps are used last, in order.
 */
using Tavren.UI;
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Dev.Shots;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.Characters;
using Tavren.Screens.TitleHome;
using Tavren.Services;
using Tavren.Sigils;
using Lumo;

namespace Tavren.Dev.Screens;

internal sealed class CharacterDetailShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("CharacterList", game => game.GoHome().Show(new UICharacterListPresenter())),
        new("CharacterListSort", game => List(game, "sortButton")),
        new("CharacterListFilter", game => List(game, "filterButton")),
        new("CharacterListUnowned", game =>
        {
            game.GoHome();
            var player = GameController.Instance.PlayerManager;
            // Characters with even codes leave the player's data before the list is built, so they
            // appear as unowned: 110004 goes, while 110001 and 110007 stay.
            player.PlayerData.Characters.RemoveAll(character => character.CharacterCode % 2 == 0);
            game.Show(new UICharacterListPresenter());
        }),
        new("CharacterDetail", game => Detail(game)),
        new("PartyPreset", game =>
        {
            game.GoHome().Show(new UIPartyPresetPresenter(PartyViewModel.PartyType.Dungeon));
            // The path names the presenter as well as the button, which picks out the confirmation
            // that saving brings up.
            game.Use("cellView0/saveButton", "UIDialogPresenter/okButton");
        }),
        new("PartyPanel", game =>
        {
            // No screen shows the panel yet, so it is laid over home as a screen would hold it.
            game.GoHome();
            var panel = PartyPanel.Build().Wide(1800).Anchored(Anchor.Center, 0, 0);
            // The panel joins the layers of the open home screen before it is given its data.
            panel.SetParent(game.Find("UILayers"));
            panel.Require<PartyPanel>().SetData(GameController.Instance.PlayerManager.GetDungeonPartyData());
        }),
        new("CharacterModelViewer", game => Detail(game, "modelViewerButton", "scrollButtonsSwitch")),
        new("CharacterModelViewerAlone", game => Viewer(game, () => Longest().Master)),
        new("CharacterModelViewerParts", game =>
        {
            // The character with switchable parts, and its faces open beneath them.
            Viewer(game, () => GameController.Instance.CharacterMasterDao.FindByCode(110007));
            game.Use("scrollButtonsSwitch");
        }),
        new("CharacterModelViewerSkill", game =>
        {
            // A skill's motion at the height of its effects, seen from further off, on a floor on which their glow shows.
            Viewer(game, () => GameController.Instance.CharacterMasterDao.FindByCode(110001));
            game.Wheel("dragArea", 12);
            game.Use("bgColorGrayButton", "Skill1Button");
            // The zoom and floor are set before the skill starts, so the picture falls 0.3 seconds
            // into the motion.
            game.StepSeconds(0.3);
        }),
        new("CharacterModelViewerTurned", game => Detail(game, "modelViewerButton", "rightTurnButton", "ghostSyncButton", "bgColorGrayButton")),
        new("CharacterDetailSkills", game => Detail(game, "skillTab")),
        new("CharacterDetailProfile", game => Detail(game, "profileTab")),
        new("CharacterDetailLongestProfile", game =>
        {
            game.GoHome();
            var character = GameController.Instance.PlayerManager.GetCharacterList().MaxBy(each => each.Master.ProfileDescription.Length)!;
            game.Show(new UICharacterDetailPresenter(character, [character]));
            game.Use("profileTab");
        }),
        new("CharacterDetailSkillsLocked", game =>
        {
            // The longest skill name, on a character of the lowest rank, whose skills are mostly locked.
            game.GoHome();
            // Each character counts by the longest of its four skill names: lengths 4, 9, 6 and 5
            // give 9, which beats four names of 8.
            var character = GameController.Instance.PlayerManager.GetCharacterList().MaxBy(each =>
                new[] { each.Master.Skill0, each.Master.Skill1, each.Master.Skill2, each.Master.Skill3 }.Max(skill => skill.SkillName.Length))!;
            character.Rank = CharacterRank.D;
            game.Show(new UICharacterDetailPresenter(character, [character]));
            game.Use("skillTab");
        }),
        new("CharacterAutoEquip", game => Detail(game, "autoEquipButton")),
        new("CharacterAllPurge", game => Detail(game, "allPurgeButton")),
        new("CharacterLevel", game => Show(game, model => new UICharacterDetailLevelPresenter(model))),
        new("CharacterRank", game => Show(game, model => new UICharacterDetailRankPresenter(model), CharacterRank.C)),
        new("CharacterRankLocked", game => Show(game, model => new UICharacterDetailRankPresenter(model))),
        new("CharacterRankResult", game =>
        {
            game.GoHome().Show(new UICharacterDetailRankResultPresenter(3));
            game.StepSeconds(8);
        }),
        new("CharacterEquip", game => Equip(game)),
        new("CharacterEquipSort", game => Equip(game, "sortButton")),
        new("CharacterEquipFilter", game => Equip(game, "filterButton")),
        new("CharacterSigil", game => Sigil(game)),
        new("CharacterSigilSort", game => Sigil(game, "sortButton")),
        new("CharacterSigilFilter", game => Sigil(game, "filterButton")),
        new("CharacterLevelAtCap", game =>
        {
            // The least experience that the highest level requires puts the character exactly at
            // the cap, where the script then tries to use a levelling item.
            Show(game, model => new UICharacterDetailLevelPresenter(model), prepare: character => character.Exp = CharacterLevel.Max.RequiredMinExp());
            game.Use("cellView120001/useButton");
        }),
        new("CharacterRankShort", game =>
        {
            // The item is looked up by the character's own rank item code and must already be
            // among the player's items. Its quantity is cut to 5 before the dialog opens, and the
            // rank-up button is tapped with that stock.
            Show(game, model => new UICharacterDetailRankPresenter(model), CharacterRank.C, character =>
                GameController.Instance.PlayerManager.GetItemDataByCode(character.Master.RankItemCode)!.Quantity = 5);
            game.Use("rankUpButton");
        }),
        new("CharacterRankTop", game => Show(game, model => new UICharacterDetailRankPresenter(model), CharacterRank.S)),
    ];

    /// <summary>
    /// The accessory picker of the character with the longest name, who wears the accessory with the longest name and has
    /// picked the next longest, after tapping these controls.
    /// </summary>
    private static void Equip(HeadlessGame game, params string[] taps)
    {
        game.GoHome();
        var (character, player) = (Longest(), GameController.Instance.PlayerManager);
        // The list needs at least two accessories, the first to wear and the second to pick. The
        // sort is stable, so titles of equal length keep their order in the player's data.
        var accessories = player.PlayerData.Equipments.Where(piece => piece.Source.Category == EqCategory.Accessory)
            .OrderByDescending(piece => piece.Source.Title.Length).ToList();
        // The accessory is taken off whoever wears it first, so that it ends up in one slot only.
        // The inner loop walks the enum's values and not the wearer's ids, so removing a piece
        // does not disturb the enumeration.
        foreach (var wearer in player.PlayerData.Characters)
        {
            foreach (var slot in Enum.GetValues<EquipmentSlot>().Where(slot => wearer.EquipmentIds[(int)slot] == accessories[0].Id))
            {
                wearer.RemoveEquipment(slot);
            }
        }

        character.Equip(EquipmentSlot.Accessory1, accessories[0]);
        game.Show(new UICharacterEquipPresenter(character, EquipmentSlot.Accessory1));
        // The cell is named by the accessory's id and tapped before the extra controls: with id 42
        // and "sortButton", the taps are cellView42 and then sortButton.
        game.Use([$"cellView{accessories[1].Id}", .. taps]);
    }

    /// <summary>
    /// The sigil picker of the character with the longest name, carrying the two sigils with the longest texts in its first two
    /// slots and with the second picked, after tapping these controls.
    /// </summary>
    private static void Sigil(HeadlessGame game, params string[] taps)
    {
        game.GoHome();
        var (character, player) = (Longest(), GameController.Instance.PlayerManager.PlayerData);
        // Name and condition text count together: a name of 6 with a description of 30 makes 36
        // and comes before 10 with 20. Two sigils must exist, as both are indexed below.
        var longest = player.Sigils.OrderByDescending(each => each.SigilName.Length + each.ConditionMaster.Description.Length).Take(2).ToList();
        foreach (var carrier in player.Characters)
        {
            // Every carrier, the chosen character included, gets a new dictionary with the same
            // slots, in which the two sigils are replaced by null. Without this a sigil could sit
            // in two places once it is assigned below.
            carrier.Sigils = carrier.Sigils.ToDictionary(pair => pair.Key, pair => longest.Contains(pair.Value!) ? null : pair.Value);
        }

        // The copy keeps the character's other slots, and the indexers overwrite the first two or
        // add them if absent.
        character.Sigils = new Dictionary<SigilSlot, SigilData?>(character.Sigils) { [SigilSlot.Sigil1] = longest[0], [SigilSlot.Sigil2] = longest[1] };
        game.Show(new UICharacterSigilPresenter(character, SigilSlot.Sigil1));
        game.Use([$"cellView{longest[1].Id}", .. taps]);
    }

    private static void List(HeadlessGame game, string tap)
    {
        game.GoHome().Show(new UICharacterListPresenter());
        game.Use(tap);
    }

    /// <summary>The detail screen of the character with the longest name, after tapping these controls.</summary>
    private static void Viewer(HeadlessGame game, Func<CharacterMaster> master)
    {
        game.GoHome();
        // The master comes as a function so that it is looked up only here, after home is open;
        // Longest, for one, reads the logged-in player's characters.
        game.Finish(ModelViewer.Open(Scenes.Active.RootComponent<Home>(), master()));
        game.Settle();
    }

    private static void Detail(HeadlessGame game, params string[] taps)
    {
        game.GoHome();
        var character = Longest();
        // The second argument is the list that the screen belongs to, here holding just this one
        // character.
        game.Show(new UICharacterDetailPresenter(character, [character]));
        game.Use(taps);
    }

    /// <summary>
    /// Call this only after going home, since it reads the player's characters. Of names equally
    /// long the first wins, and an empty list would give null despite the return type.
    /// </summary>
    private static CharacterData Longest() =>
        GameController.Instance.PlayerManager.GetCharacterList().MaxBy(each => each.Master.CharacterName.Length)!;

    /// <summary>Opens a dialog on the character with the longest name, at a rank when one is given, and prepared so.</summary>
    private static void Show(
        HeadlessGame game, Func<CharacterDetailViewModel, UIBase> dialog, CharacterRank? rank = null, Action<CharacterData>? prepare = null)
    {
        game.GoHome();
        var character = Longest();
        // Preparation runs before the rank is set, so a given rank overrides one that the
        // preparation assigned. Both come before the view model is made; without a rank the
        // character keeps its own.
        prepare?.Invoke(character);
        if (rank is { } shown)
        {
            character.Rank = shown;
        }

        game.Show(dialog(new([character])));
    }
}
