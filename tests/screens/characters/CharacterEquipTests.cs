/*
 * Checks the equipment picker of a single slot: the power it foretells, how it takes a refused
 * change, and which list settings last. Each test shows the picker for the character MILFI, taps
 * cells named by piece id, and then equips, releases or filters. Results are compared with the
 * player's data and, where they should last, with the data of a restarted game.
 */
using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Screens.Characters;

namespace Tavren.Screens.Tests;

public sealed class CharacterEquipTests
{
    private const int MILFI = 2;

    private static PlayerManager Player => GameController.Instance.PlayerManager;

    /// <summary>
    /// A wearer of 0 means that no other character has to give the piece up. Piece 108 already sits
    /// in this very slot, so equipping it must change nothing, while weapon 101 has to come over
    /// from character 1.
    /// </summary>
    [Theory]
    [InlineData(EquipmentSlot.Accessory1, 109, 0)]
    [InlineData(EquipmentSlot.Accessory1, 108, 0)]
    [InlineData(EquipmentSlot.Wepon, 101, 1)]
    public void ThePowerForetoldIsThePowerThatEquippingGives(EquipmentSlot slot, int piece, int wearer)
    {
        using var game = Playtest.AtHome();
        // Sorting by id fixes the order of the cells, whatever sort is configured.
        GameController.Instance.Config.CharacterEquipSort = EquipmentSortType.Id;
        var character = Player.GetCharacterData(MILFI)!;
        game.Show(new UICharacterEquipPresenter(character, slot));
        game.Use($"cellView{piece}");
        // Read before equipping, because the picker closes once the change is accepted.
        var foretold = game.TextOf("characterPowerText");

        game.Use("equipButton");
        Assert.False(game.IsOpen<UICharacterEquipPresenter>());
        Assert.Equal($"{character.TotalPower}", foretold);
        // A count of one also catches a piece that was put into the new slot without leaving its
        // old one.
        Assert.Equal(1, character.EquipmentIds.Count(id => id == piece));
        Assert.Equal(piece, character.EquipmentIds[(int)slot]);
        if (wearer != 0)
        {
            Assert.DoesNotContain(piece, Player.GetCharacterData(wearer)!.EquipmentIds);
        }

        using var again = game.Restart().GoHome();
        Assert.Equal(piece, Player.GetCharacterData(MILFI)!.EquipmentIds[(int)slot]);
    }

    [Fact]
    public void ARefusedChangeLeavesThePickerOpenAndItsButtonsWorking()
    {
        using var game = Playtest.AtHome();
        var character = Player.GetCharacterData(MILFI)!;
        game.Show(new UICharacterEquipPresenter(character, EquipmentSlot.Accessory1));
        game.Server.FailNext(ApiPath.CHARACTER_EQUIPMENT);
        game.Use("releaseButton", "UIDialogPresenter/okButton");
        Assert.True(game.IsOpen<UICharacterEquipPresenter>());
        // The slot still holds the piece it had before, since the server refused to empty it.
        Assert.Equal(108, character.EquipmentIds[(int)EquipmentSlot.Accessory1]);

        game.StepSeconds(1);
        game.Use("releaseButton");
        Assert.False(game.IsOpen<UICharacterEquipPresenter>());
        Assert.Equal(0, character.EquipmentIds[(int)EquipmentSlot.Accessory1]);
    }

    [Fact]
    public void TheSortAndItsDirectionOutliveARestartAndTheFilterDoesNot()
    {
        using var game = Playtest.AtHome();
        game.Show(new UICharacterEquipPresenter(Player.GetCharacterData(MILFI)!, EquipmentSlot.Wepon));
        game.Use("ascButton", "filterButton", "rarityLegendarySwitch", "okButton");
        // Piece 106 may be listed whatever its rarity; all others must pass the filter.
        Assert.All(Shown(game), piece => Assert.True(piece is 106 || Player.GetEquipmentData(piece)!.Rarity == EqRarity.Legendary));
        // One tap on the button has switched its caption to the word for descending.
        Assert.Equal("降順", game.TextOf("ascButton"));

        using var again = game.Restart().GoHome();
        again.Show(new UICharacterEquipPresenter(Player.GetCharacterData(MILFI)!, EquipmentSlot.Wepon));
        Assert.Equal("降順", again.TextOf("ascButton"));
        // A single piece of another rarity is enough to prove that the filter was not kept.
        Assert.Contains(Shown(again), piece => Player.GetEquipmentData(piece)!.Rarity != EqRarity.Legendary);
    }

    /// <summary>The ids of the pieces whose cells are on the screen.</summary>
    private static IEnumerable<int> Shown(HeadlessGame game) =>
        Scenes.Components<UICharacterEquip_RowCellView>().Where(cell => cell.Object.IsActive)
            .Select(cell => int.Parse(cell.Object.Name["cellView".Length..], System.Globalization.CultureInfo.InvariantCulture));
}
