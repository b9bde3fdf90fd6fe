using Tavren.Equipments;
using Tavren.Screens.Characters;

namespace Tavren.Screens.Tests;

public sealed class SortFilterDialogTests
{
    private static PlayerManager Player => GameController.Instance.PlayerManager;

    [Fact]
    public void ASortDialogShowsTheKeyItWasGivenAndCallsBackOnlyOnOk()
    {
        using var game = Playtest.AtHome();
        var answers = new List<EquipmentSortType>();
        game.Show(new UICharacterEquipSortPresenter(EquipmentSortType.Ma, answers.Add));
        Assert.True(IsOn(game, "maSwitch"));
        game.Use("pdSwitch", "cancelButton");

        // A key without a switch leaves all off, and OK keeps it.
        game.Show(new UICharacterEquipSortPresenter((EquipmentSortType)99, answers.Add));
        game.Use("okButton");
        game.Show(new UICharacterEquipSortPresenter(EquipmentSortType.Ma, answers.Add));
        game.Use("pdSwitch", "okButton");
        Assert.Equal([(EquipmentSortType)99, EquipmentSortType.Pd], answers);
    }

    [Fact]
    public void OkWritesEverySwitchIntoTheCallersFilterWhileSelectAllAndResetTouchOnlyTheSwitches()
    {
        using var game = Playtest.AtHome();
        var filter = Listing.EmptyFilter<SigilFilterType>();
        filter[SigilFilterType.Condition13] = true;
        var calls = 0;
        game.Show(new UICharacterSigilFilterPresenter(filter, _ => calls++));
        game.Use("selectAllButton", "cancelButton");
        Assert.Equal([SigilFilterType.Condition13], Ticked(filter));

        game.Show(new UICharacterSigilFilterPresenter(filter, _ => calls++));
        game.Use("resetButton", "condition14Switch", "okButton");
        Assert.Equal([SigilFilterType.Condition14], Ticked(filter));

        game.Show(new UICharacterSigilFilterPresenter(filter, _ => calls++));
        game.Use("selectAllButton", "okButton");
        Assert.Equal(Enum.GetValues<SigilFilterType>(), Ticked(filter));
        Assert.Equal(2, calls);
    }

    [Fact]
    public void TheSigilPickersSortAndDirectionOutliveARestartAndItsFilterDoesNot()
    {
        using var game = Playtest.AtHome();
        var character = Player.PlayerData.Characters[0];
        game.Show(new UICharacterSigilPresenter(character, SigilSlot.Sigil1));
        game.Use("sortButton", "actionCodeSwitch", "okButton", "ascButton", "filterButton", "action01Switch", "okButton");
        Assert.Equal("行動", game.TextOf("sortButton"));

        using var again = game.Restart().GoHome();
        var model = new CharacterSigilViewModel(Player.PlayerData.Characters[0], SigilSlot.Sigil1);
        Assert.Equal((SigilSortType.ActionCode, AscType.Desc), (model._sort, model._asc));
        Assert.DoesNotContain(true, model._filter.Values);
    }

    private static bool IsOn(HeadlessGame game, string name) => game.Find(name).Require<Toggle>().IsOn;

    private static SigilFilterType[] Ticked(Dictionary<SigilFilterType, bool> filter) => [.. filter.Where(key => key.Value).Select(key => key.Key)];
}
