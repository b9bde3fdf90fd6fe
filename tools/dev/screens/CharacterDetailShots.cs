using Tavren.Battles;
using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Dev.Shots;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.Characters;
using Tavren.Services;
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
            player.PlayerData.Characters.RemoveAll(character => character.CharacterCode % 2 == 0);
            game.Show(new UICharacterListPresenter());
        }),
        new("CharacterDetail", game => Detail(game)),
        new("PartyPreset", game =>
        {
            game.GoHome().Show(new UIPartyPresetPresenter(PartyViewModel.PartyType.Dungeon));
            game.Use("cellView0/saveButton", "UIDialogPresenter/okButton");
        }),
        new("CharacterModelViewer", game => Detail(game, "modelViewerButton", "scrollButtonsSwitch")),
        new("CharacterModelViewerAlone", game => game.GoHome().Show(new UIModelViewerPresenter(Longest().Master))),
        new("CharacterModelViewerTurned", game => Detail(game, "modelViewerButton", "rightTurnButton", "ghostSyncButton", "bgColorGrayButton")),
        new("CharacterDetailSkills", game => Detail(game, "skillTab")),
        new("CharacterDetailProfile", game => Detail(game, "profileTab")),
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
        new("CharacterEquip", game =>
        {
            game.GoHome();
            var character = Longest();
            game.Show(new UICharacterEquipPresenter(character, EquipmentSlot.Accessory1));
            var other = new CharacterEquipViewModel(character, EquipmentSlot.Accessory1).GetList().First(piece => !character.EquipmentIds.Contains(piece.Id));
            game.Use($"cellView{other.Id}");
        }),
        new("CharacterSigil", game =>
        {
            game.GoHome();
            var character = Longest();
            game.Show(new UICharacterSigilPresenter(character, SigilSlot.Sigil1));
            game.Use($"cellView{character.SigilIds[1]}");
        }),
    ];

    private static void List(HeadlessGame game, string tap)
    {
        game.GoHome().Show(new UICharacterListPresenter());
        game.Use(tap);
    }

    /// <summary>The detail screen of the character with the longest name, after tapping these controls.</summary>
    private static void Detail(HeadlessGame game, params string[] taps)
    {
        game.GoHome();
        var character = Longest();
        game.Show(new UICharacterDetailPresenter(character, [character]));
        game.Use(taps);
    }

    private static CharacterData Longest() =>
        GameController.Instance.PlayerManager.GetCharacterList().MaxBy(each => each.Master.CharacterName.Length)!;

    /// <summary>Opens a dialog on the character with the longest name, at a rank when one is given.</summary>
    private static void Show(HeadlessGame game, Func<CharacterDetailViewModel, UIBase> dialog, CharacterRank? rank = null)
    {
        game.GoHome();
        var character = Longest();
        if (rank is { } shown)
        {
            character.Rank = shown;
        }

        game.Show(dialog(new([character])));
    }
}
