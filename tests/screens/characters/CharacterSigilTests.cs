/*
 * Tests the sigil picker on one owned character: putting on a free sigil, being barred from one
 * that somebody else carries, and taking one off after a refused request. Each test opens the
 * picker for a given slot, taps cells and buttons, and compares the character's sigil Ids with
 * what was worn before. The first also restarts the game to see that the change was kept.
 */
using Tavren.Equipments;
using Tavren.Screens.Characters;

namespace Tavren.Screens.Tests;

public sealed class CharacterSigilTests
{
    /// <summary>
    /// An owned character's Id, as GetCharacterData takes it, and not a master code such as 110005.
    /// </summary>
    private const int MILFI = 2;

    private static PlayerManager Player => GameController.Instance.PlayerManager;

    [Fact]
    public void OnlyASigilThatNobodyCarriesCanBePutOnAndItStaysOn()
    {
        using var game = Playtest.AtHome();
        (GameController.Instance.Config.CharacterSigilSort, GameController.Instance.Config.CharacterSigilOrder) = (SigilSortType.Id, AscType.Desc);
        var carried = Player.PlayerData.Characters.SelectMany(character => character.SigilIds).ToHashSet();
        // The highest Ids are picked to go with the descending Id sort set above, which puts them
        // near the top of the list.
        var free = Player.PlayerData.Sigils.Where(sigil => !carried.Contains(sigil.Id)).Max(sigil => sigil.Id);
        var other = carried.Except(Player.GetCharacterData(MILFI)!.SigilIds).Max();
        game.Show(new UICharacterSigilPresenter(Player.GetCharacterData(MILFI)!, SigilSlot.Sigil1));

        // The second tap replaces the first choice, so the picker ends on a sigil carried by
        // another character and must bar equipping.
        game.Use($"cellView{free}", $"cellView{other}");
        Assert.False(game.CanTap("equipButton"));
        Assert.True(game.Has("afterDotImage"));

        game.Use($"cellView{free}", "equipButton");
        Assert.False(game.IsOpen<UICharacterSigilPresenter>());
        Assert.Equal(1, game.Server.CountOf(ApiPath.CHARACTER_SIGIL));
        Assert.Equal(free, Player.GetCharacterData(MILFI)!.Sigils[SigilSlot.Sigil1]?.Id);

        using var again = game.Restart().GoHome();
        Assert.Equal(free, Player.GetCharacterData(MILFI)!.SigilIds[(int)SigilSlot.Sigil1]);
    }

    [Fact]
    public void ARefusedChangeLeavesThePickerOpenAndItsButtonsWorking()
    {
        using var game = Playtest.AtHome();
        var character = Player.GetCharacterData(MILFI)!;
        var worn = character.SigilIds[(int)SigilSlot.Sigil2];
        game.Show(new UICharacterSigilPresenter(character, SigilSlot.Sigil2));
        game.Server.FailNext(ApiPath.CHARACTER_SIGIL);
        game.Use("releaseButton", "UIDialogPresenter/okButton");
        Assert.True(game.IsOpen<UICharacterSigilPresenter>());
        Assert.Equal(worn, character.SigilIds[(int)SigilSlot.Sigil2]);

        game.StepSeconds(1);
        // The scripted failure was used up by the first try, so this one succeeds and empties the
        // slot.
        game.Use("releaseButton");
        Assert.False(game.IsOpen<UICharacterSigilPresenter>());
        Assert.Null(character.Sigils[SigilSlot.Sigil2]);
    }
}
