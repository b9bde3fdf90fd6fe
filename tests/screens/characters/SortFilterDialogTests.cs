/*
 * Drives the sort and filter dialogs and the three pickers behind them through a headless game,
 * tapping controls by name as a player would. A dialog gets its starting value and a callback; the
 * tests collect what the callback receives and compare it with what the caller's filter or the
 * config then holds. The later tests go through the whole chain: the picker writes key and
 * direction to the config, and a new view model or a restarted game has to read them back. Filters
 * are the exception, since they must be gone after a restart.
 */
using Tavren.Equipments;
using Tavren.Screens.Characters;
using Tavren.Sigils;

namespace Tavren.Screens.Tests;

public sealed class SortFilterDialogTests
{
    /// <summary>
    /// Looked up anew at each use rather than kept, so lines after a Restart do not work on player
    /// data read before it.
    /// </summary>
    private static PlayerManager Player => GameController.Instance.PlayerManager;

    [Fact]
    public void ASortDialogShowsTheKeyItWasGivenAndCallsBackOnlyOnOk()
    {
        using var game = Playtest.AtHome();
        var answers = new List<EquipmentSortType>();
        game.Show(new UICharacterEquipSortPresenter(EquipmentSortType.Ma, answers.Add));
        Assert.True(IsOn(game, "maSwitch"));
        // Cancelling must drop the new choice. Nothing is asserted here: a stray Pd from this
        // dialog would show up as the first entry of the final list.
        game.Use("pdSwitch", "cancelButton");

        // A key without a switch leaves all off, and OK keeps it.
        game.Show(new UICharacterEquipSortPresenter((EquipmentSortType)99, answers.Add));
        game.Use("okButton");
        game.Show(new UICharacterEquipSortPresenter(EquipmentSortType.Ma, answers.Add));
        game.Use("pdSwitch", "okButton");
        // The order tells the dialogs apart: 99 comes from the second, confirmed untouched, and Pd
        // from the third. The first one adds nothing.
        Assert.Equal([(EquipmentSortType)99, EquipmentSortType.Pd], answers);
    }

    [Fact]
    public void OkWritesEverySwitchIntoTheCallersFilterWhileSelectAllAndResetTouchOnlyTheSwitches()
    {
        using var game = Playtest.AtHome();
        var filter = Listing.EmptyFilter<SigilFilterType>();
        // One ticked key to start with, so that a dialog that empties or overwrites the caller's
        // dictionary too early is noticed.
        filter[SigilFilterType.Condition13] = true;
        var calls = 0;
        game.Show(new UICharacterSigilFilterPresenter(filter, _ => calls++));
        game.Use("selectAllButton", "cancelButton");
        // Select all was followed by cancel, so the caller's dictionary must still hold
        // Condition13 alone.
        Assert.Equal([SigilFilterType.Condition13], Ticked(filter));

        game.Show(new UICharacterSigilFilterPresenter(filter, _ => calls++));
        game.Use("resetButton", "condition14Switch", "okButton");
        // Condition13 has to be written back as false, not merely Condition14 as true, which shows
        // that OK copies cleared switches too.
        Assert.Equal([SigilFilterType.Condition14], Ticked(filter));

        game.Show(new UICharacterSigilFilterPresenter(filter, _ => calls++));
        game.Use("selectAllButton", "okButton");
        // The comparison is ordered: GetValues runs by value and Ticked by the dictionary's
        // enumeration, so EmptyFilter has to add its keys in enum order.
        Assert.Equal(Enum.GetValues<SigilFilterType>(), Ticked(filter));
        // Three dialogs were opened and two were confirmed, so the callback ran once for each OK.
        Assert.Equal(2, calls);
    }

    [Fact]
    public void TheSigilPickersSortAndDirectionOutliveARestartAndItsFilterDoesNot()
    {
        using var game = Playtest.AtHome();
        var character = Player.PlayerData.Characters[0];
        game.Show(new UICharacterSigilPresenter(character, SigilSlot.Sigil1));
        // Both dialogs have an okButton, so the order matters: the first one must be closed before
        // the picker's own ascButton and filterButton are used.
        game.Use("sortButton", "actionCodeSwitch", "okButton", "ascButton", "filterButton", "action01Switch", "okButton");
        Assert.Equal("行動", game.TextOf("sortButton"));

        using var again = game.Restart().GoHome();
        // Built directly from the character read after the restart, without opening a screen, so
        // its sort, direction and filter can come from nothing but stored state and defaults.
        var model = new CharacterSigilViewModel(Player.PlayerData.Characters[0], SigilSlot.Sigil1);
        Assert.Equal((SigilSortType.ActionCode, AscType.Desc), (model._sort, model._asc));
        Assert.DoesNotContain(true, model._filter.Values);
    }

    /// <summary>
    /// Chooses the local function that sets up a case of the theory below; the switch sends
    /// whatever is neither Characters nor Equipment to Sigils.
    /// </summary>
    public enum SortedList
    {
        Characters,
        Equipment,
        Sigils,
    }

    /// <summary>
    /// A key and a direction that name nothing are stored and read back as they are. The direction reads as descending; the key
    /// leaves the sort button as it was built, and each list falls back on an order of its own.
    /// </summary>
    [Theory]
    [InlineData(SortedList.Characters)]
    [InlineData(SortedList.Equipment)]
    [InlineData(SortedList.Sigils)]
    public void AStoredKeyAndDirectionThatNameNothingAreKeptAndEachListFallsBackOnItsOwnOrder(SortedList list)
    {
        using var game = Playtest.AtHome();
        var (config, character) = (GameController.Instance.Config, Player.PlayerData.Characters[1]);
        // Each local function stores 99 in the config before it opens its screen, since the screen
        // takes its captions and order from there. It hands back kept as a delegate, not a value,
        // so that the config can be read a second time after the tap.
        var (kept, tools, shown, expected) = list switch
        {
            SortedList.Characters => Characters(),
            SortedList.Equipment => Equipment(),
            _ => Sigils(),
        };
        Assert.Equal((99, 99), kept());
        Assert.Equal(("", "降順"), (tools.sortButton.Caption.Text, tools.ascButton.Caption.Text));
        Assert.Equal(expected, shown);

        game.Use("ascButton");
        // The tap replaces the unnamed direction 99, which reads as descending, with 0, and leaves
        // the unnamed key at 99.
        Assert.Equal((99, 0), kept());

        (Func<(int, int)>, ListTools, int[], int[]) Characters()
        {
            (config.CharacterListSort, config.CharacterListOrder) = ((CharacterSortType)99, (AscType)99);
            var screen = game.Show(new UICharacterListPresenter());
            // Entries with Id 0 stand for no owned character and are dropped before the order is
            // compared.
            return (() => ((int)config.CharacterListSort, (int)config.CharacterListOrder), screen.view.tools,
                [.. screen.ViewModel.ListProperty.CurrentValue.Where(owned => owned.Id != 0).Select(owned => owned.Id)],
                [.. Player.PlayerData.Characters.OrderByDescending(owned => owned.CharacterCode).Select(owned => owned.Id)]);
        }

        (Func<(int, int)>, ListTools, int[], int[]) Equipment()
        {
            (config.CharacterEquipSort, config.CharacterEquipOrder) = ((EquipmentSortType)99, (AscType)99);
            var screen = game.Show(new UICharacterEquipPresenter(character, EquipmentSlot.Accessory1));
            var infoTexts = Scenes.Components<UICharacterEquip_RowCellView>().Where(cell => cell.Object.IsActive)
                .SelectMany(cell => cell.Object.AllInDescendants<Label>()).Where(label => label.Object.Name == "infoText").ToList();
            // Needed because Assert.All passes on an empty list: without it, a renamed label would
            // make the next check meaningless.
            Assert.NotEmpty(infoTexts);
            Assert.All(infoTexts, label => Assert.Equal("", label.Text));
            var (inSlot, worn) = (character.EquipmentIds[(int)EquipmentSlot.Accessory1], character.EquipmentIds);
            // False sorts before true, so the piece in this slot comes first with (false, false),
            // pieces worn elsewhere follow with (true, false), and the rest come last with (true,
            // true). Within a group the order is rarity, item code and id, all descending.
            return (() => ((int)config.CharacterEquipSort, (int)config.CharacterEquipOrder), screen.view.tools,
                [.. new CharacterEquipViewModel(character, EquipmentSlot.Accessory1).ListProperty.CurrentValue.Select(piece => piece.Id)],
                [
                    .. Player.PlayerData.Equipments.Where(piece => piece.Source.Category == EqCategory.Accessory)
                        .OrderBy(piece => (piece.Id != inSlot, !worn.Contains(piece.Id)))
                        .ThenByDescending(piece => (piece.Rarity, piece.Source.ItemCode, piece.Id)).Select(piece => piece.Id),
                ]);
        }

        (Func<(int, int)>, ListTools, int[], int[]) Sigils()
        {
            (config.CharacterSigilSort, config.CharacterSigilOrder) = ((SigilSortType)99, (AscType)99);
            var screen = game.Show(new UICharacterSigilPresenter(character, SigilSlot.Sigil2));
            var (inSlot, carried) = (character.SigilIds[(int)SigilSlot.Sigil2], character.SigilIds);
            // The same three groups as for equipment, here by slot and carried sigils, and then
            // condition code, action code and id descending.
            return (() => ((int)config.CharacterSigilSort, (int)config.CharacterSigilOrder), screen.view.tools,
                [.. new CharacterSigilViewModel(character, SigilSlot.Sigil2).ListProperty.CurrentValue.Select(sigil => sigil.Id)],
                [
                    .. Player.PlayerData.Sigils.OrderBy(sigil => (sigil.Id != inSlot, !carried.Contains(sigil.Id)))
                        .ThenByDescending(sigil => (sigil.ConditionCode, sigil.ActionCode, sigil.Id)).Select(sigil => sigil.Id),
                ]);
        }
    }

    private static bool IsOn(HeadlessGame game, string name) => game.Find(name).Require<Toggle>().IsOn;

    /// <summary>
    /// Keys come in the dictionary's own enumeration order, which the ordered comparisons above
    /// depend on.
    /// </summary>
    private static SigilFilterType[] Ticked(Dictionary<SigilFilterType, bool> filter) => [.. filter.Where(key => key.Value).Select(key => key.Key)];
}
