/*
 * Tests party presets and the party model and panel around them. The preset tests save a party,
 * change the account behind the screen's back, load the preset and compare the party, weapons and
 * sigils with what was saved. Several then restart, which replaces the client's data with the
 * server's and so shows whether both sides agree. Because an API call made directly by a test
 * changes the server alone, the matching client fields are set by hand beside it.
 */
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Screens.Characters;

namespace Tavren.Screens.Tests;

public sealed class PartyPresetTests
{
    private static PlayerManager Player => GameController.Instance.PlayerManager;

    [Fact]
    public void ASavedPresetDressesAndFormsThePartyAgainAndTheServerKeepsIt()
    {
        using var game = Playtest.AtHome();
        var party = Player.GetDungeonPartyData();
        // The cells are copied, because picking a member changes the party's own list in place and
        // would change the expected value with it.
        var (saved, leader) = (party.Units.ToList(), party.GetCharacter1()!);
        var weapon = leader.EquipmentIds[(int)EquipmentSlot.Wepon];
        // With an empty weapon slot the later comparison would pass without showing that the
        // preset restores gear.
        Assert.NotEqual(0, weapon);
        game.Show(new UIPartyPresetPresenter(PartyViewModel.PartyType.Dungeon));
        Assert.Equal("パーティ2", game.TextOf("cellView1/partyNameText"));

        game.Use("cellView1/saveButton");
        game.Await<UIDialogPresenter>();
        Assert.True(game.Shows("パーティ2に保存しました"));
        game.Use("UIDialogPresenter/okButton");
        Assert.Equal(saved, Player.PlayerData.PresetParties[1]!.Units);

        // Undress the leader and take it out of the party, as other screens would.
        game.Finish(GameController.Instance.ApiClient.PostCharacterEquipment(new() { characterId = leader.Id }));
        leader.EquipmentIds = [0, .. leader.EquipmentIds.Skip(1)];
        // Choosing the party type selects the leader's cell, and picking the member who already
        // stands in the chosen cell takes that member out.
        var model = new PartyViewModel();
        model.SetPartyType(PartyViewModel.PartyType.Dungeon);
        game.Finish(model.SetCharacter(leader.Id));
        Assert.DoesNotContain(leader.Id, Player.GetDungeonPartyData().Units);

        game.Use("cellView1/loadButton");
        game.Await<UIDialogPresenter>();
        Assert.True(game.Shows("パーティ2を読み込みました"));
        Assert.Equal(saved, Player.GetDungeonPartyData().Units);
        Assert.Equal(weapon, Player.GetCharacterData(leader.Id)!.EquipmentIds[(int)EquipmentSlot.Wepon]);

        using var again = game.Restart().GoHome();
        Assert.Equal(saved, Player.GetDungeonPartyData().Units);
        Assert.Equal(weapon, Player.GetCharacterData(leader.Id)!.EquipmentIds[(int)EquipmentSlot.Wepon]);
        // The preset was saved from the dungeon party and appears on the arena screen as well, so
        // presets are shared between party types.
        again.Show(new UIPartyPresetPresenter(PartyViewModel.PartyType.Arena));
        Assert.True(again.Has("cellView1/unit1Panel/unitWeponIcon"));
    }

    /// <summary>Since the preset was saved, its leader's weapon and first sigil went to a character outside the party.</summary>
    [Fact]
    public void LoadingAPresetTakesItsPiecesAndSigilsOffWhoeverHoldsThemNowAsTheServerDoes()
    {
        using var game = Playtest.AtHome();
        var leader = Player.GetDungeonPartyData().GetCharacter1()!;
        var outsider = Player.PlayerData.Characters.First(owned => !Player.GetDungeonPartyData().Units.Contains(owned.Id));
        var (weapon, sigil) = (leader.EquipmentIds[(int)EquipmentSlot.Wepon], leader.SigilIds[0]);
        game.Show(new UIPartyPresetPresenter(PartyViewModel.PartyType.Dungeon));
        game.Use("cellView0/saveButton", "UIDialogPresenter/okButton");

        var api = GameController.Instance.ApiClient;
        // The weapon and sigil move to the outsider on the server here, and the two assignments
        // below repeat that on the client. If one side were left out, the two would disagree
        // before the load is even tried.
        game.Finish(api.PostCharacterEquipment(new() { characterId = outsider.Id, equipmentId = weapon }));
        game.Finish(api.PostCharacterSigil(new() { characterId = outsider.Id, sigilId = sigil }));
        (leader.EquipmentIds, leader.SigilIds) = ([0, .. leader.EquipmentIds.Skip(1)], [0, .. leader.SigilIds.Skip(1)]);
        (outsider.EquipmentIds, outsider.SigilIds) = ([weapon, .. outsider.EquipmentIds.Skip(1)], [sigil, .. outsider.SigilIds.Skip(1)]);

        game.Use("cellView0/loadButton");
        game.Await<UIDialogPresenter>();
        var held = Held();
        // The leader has both pieces back and the outsider's slots are 0, so nothing is worn by
        // two characters at once.
        Assert.Equal(((weapon, sigil), (0, 0)), (held[leader.Id], held[outsider.Id]));
        using var again = game.Restart().GoHome();
        // Held was computed by the client before the restart and comes from the server's record
        // after it. The comparison takes in every owned character, not just the two involved.
        Assert.Equal(held, Held());

        // Maps each owned character's Id to its weapon and first sigil, with 0 for an empty slot.
        static Dictionary<int, (int Weapon, int Sigil)> Held() =>
            Player.PlayerData.Characters.ToDictionary(owned => owned.Id, owned => (owned.EquipmentIds[(int)EquipmentSlot.Wepon], owned.SigilIds[0]));
    }

    [Fact]
    public void LoadingAPresetEmptiesTheSlotOfAPieceSoldSinceItWasSaved()
    {
        using var game = Playtest.AtHome();
        var leader = Player.GetDungeonPartyData().GetCharacter1()!;
        var weapon = Player.GetEquipmentData(leader.EquipmentIds[(int)EquipmentSlot.Wepon])!;
        game.Show(new UIPartyPresetPresenter(PartyViewModel.PartyType.Dungeon));
        game.Use("cellView0/saveButton", "UIDialogPresenter/okButton");

        // The weapon comes off on the server and on the client before it is sold. The preset then
        // still names an Id that the player no longer owns.
        game.Finish(GameController.Instance.ApiClient.PostCharacterEquipment(new() { characterId = leader.Id }));
        leader.EquipmentIds = [0, .. leader.EquipmentIds.Skip(1)];
        game.Finish(new Shop.ItemViewModel().SaleEquipment([weapon]));

        game.Use("cellView0/loadButton");
        game.Await<UIDialogPresenter>();
        Assert.Equal(0, Player.GetCharacterData(leader.Id)!.EquipmentIds[(int)EquipmentSlot.Wepon]);
        using var again = game.Restart().GoHome();
        Assert.Equal(0, Player.GetCharacterData(leader.Id)!.EquipmentIds[(int)EquipmentSlot.Wepon]);
    }

    [Fact]
    public void AOneMemberPresetFillsOnePanelAndARefusedLoadChangesNothingAndLeavesTheButtonWorking()
    {
        using var game = Playtest.AtHome();
        var arena = Player.GetArenaPartyData();
        var lone = arena.GetCharacter1()!;
        Player.SetArenaPartyData(new([lone.Id, 0, 0, 0, 0, 0, 0, 0, 0]));
        game.Show(new UIPartyPresetPresenter(PartyViewModel.PartyType.Arena));
        game.Use("cellView0/saveButton", "UIDialogPresenter/okButton");
        Assert.Single(Player.PlayerData.PresetParties[0]!.SavedCharacters);
        Assert.Equal([true, false, false], Filled(game));

        // The same member stands in another cell, the fifth instead of the first, so a load that
        // works can be told from one that does nothing.
        var formed = new PartyData([0, 0, 0, 0, lone.Id, 0, 0, 0, 0]);
        Player.SetArenaPartyData(formed);
        game.Server.FailNext(ApiPath.PARTY_ARENA);
        game.Use("cellView0/loadButton");
        Assert.False(game.Shows("を読み込みました"));
        game.Use("UIDialogPresenter/okButton");
        // The same instance is expected, so a refused load may not even swap in an equal copy.
        Assert.Same(formed, Player.GetArenaPartyData());

        game.StepSeconds(1);
        game.Use("cellView0/loadButton");
        // The preset had the member in the first cell, and now that the server answers, the load
        // puts it back there.
        Assert.Equal(lone.Id, Player.GetArenaPartyData().Units[(int)PartyPosition.FL]);
        Assert.True(game.IsOpen<UIPartyPresetPresenter>());
    }

    [Fact]
    public void PickingTheMemberInTheCellEmptiesItAndPickingAnotherMemberSwapsThem()
    {
        using var game = Playtest.AtHome();
        var model = new PartyViewModel();
        model.SetPartyType(PartyViewModel.PartyType.Dungeon);
        var party = Player.GetDungeonPartyData();
        var (first, second) = (party.GetCharacter1Position(), party.GetCharacter2Position());
        var (firstId, secondId) = (party.Units[(int)first], party.Units[(int)second]);

        model.SetCurrentPosition(first);
        // The first member's cell is chosen and the second member picked, so the two trade places
        // and neither drops out. The chosen cell stays the same, and its member is now the second.
        game.Finish(model.SetCharacter(secondId));
        Assert.Equal((secondId, firstId), (party.Units[(int)first], party.Units[(int)second]));
        Assert.Equal(secondId, model.CharacterProperty.CurrentValue?.Id);

        // The second member now stands in the chosen cell, so the same call as before empties it.
        // Each of the two picks sends one request, which makes the count of 2.
        game.Finish(model.SetCharacter(secondId));
        Assert.Equal(0, party.Units[(int)first]);
        Assert.Null(model.GetCharacter());
        Assert.Equal(2, game.Server.CountOf(ApiPath.PARTY_DUNGEON));

        using var again = game.Restart().GoHome();
        Assert.Equal(0, Player.GetDungeonPartyData().Units[(int)first]);

        // An empty party has no cell chosen, so a pick places nobody.
        Player.SetDungeonPartyData(new([.. new int[Party.CELL_COUNT]]));
        var empty = new PartyViewModel();
        empty.SetPartyType(PartyViewModel.PartyType.Dungeon);
        Assert.Equal(PartyPosition.None, empty.PositionProperty.CurrentValue);
        again.Finish(empty.SetCharacter(firstId));
        Assert.All(Player.GetDungeonPartyData().Units, id => Assert.Equal(0, id));
        // The restarted game has its own request count, so 0 means that the pick without a cell
        // sent nothing.
        Assert.Equal(0, again.Server.CountOf(ApiPath.PARTY_DUNGEON));
    }

    [Fact]
    public void TheDeveloperSceneLogsInAndOpensThePresetsOverHome()
    {
        // Starts without going home, so logging in and opening home are left to the scene itself.
        using var game = Playtest.Start();
        game.Open(PartyPresetScene.SCENE);
        game.Await<UIPartyPresetPresenter>();
        Assert.True(game.IsOpen<TitleHome.UIHomePresenter>());
    }

    [Fact]
    public void ThePartyPanelShowsThePowerWithGearAndEachMemberWithoutIt()
    {
        using var game = Playtest.AtHome();
        var party = Player.GetDungeonPartyData();
        var panel = PartyPanel.Build().Require<PartyPanel>();
        panel.SetData(party);
        Assert.Equal($"{party.GetPower()}", panel.partyPowerText.Text);
        // Checks first that gear changes the leader's power. If both numbers were equal, the next
        // assertion could not tell which of them the panel shows.
        Assert.NotEqual($"{party.GetCharacter1()!.Power}", $"{party.GetCharacter1()!.TotalPower}");
        Assert.Equal($"{party.GetCharacter1()!.Power}", panel.unit1Panel.unitPowerText.Text);
        Assert.True(panel.unit1Panel.unitDetailButton.Interactable);

        // A lone member in the fifth cell still fills the first unit panel, while its icon appears
        // at MC and the one at FL is cleared. The second panel must lose the name, label and
        // button left from the party shown before.
        panel.SetData(new PartyData([0, 0, 0, 0, party.GetCharacter1()!.Id, 0, 0, 0, 0]));
        Assert.Equal(UISpriteUtil.Transparent, panel.CharacterIcon(PartyPosition.FL).icon1Image.Sprite);
        Assert.NotEqual(UISpriteUtil.Transparent, panel.CharacterIcon(PartyPosition.MC).icon1Image.Sprite);
        Assert.Equal(("", false, false), (panel.unit2Panel.unitNameText.Text, panel.unit2Panel.unitPowerLabel.Object.IsActive, panel.unit2Panel.unitDetailButton.Interactable));
    }

    /// <summary>
    /// Tells for each of the first preset's three unit panels whether it shows a character; an
    /// empty one has the transparent sprite. The preset screen has to be open, since the panels are
    /// looked up by path.
    /// </summary>
    private static bool[] Filled(HeadlessGame game) =>
        [.. Enumerable.Range(1, 3).Select(panel => game.Find($"cellView0/unit{panel}Panel").Require<PartyPresetUnitPanel>().unitCharacterIcon.icon1Image.Sprite != UISpriteUtil.Transparent)];
}
