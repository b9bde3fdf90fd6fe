/*
 * Holds the character list to its rules for filter, sort and unowned characters. The first test
 * trims the player's data, sets the view model by hand and reads the list it publishes; the second
 * presses the buttons, opens a detail from a card and restarts the game. Both need a running
 * Playtest game, because the player's data is reached through GameController.
 */
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Screens.Characters;

namespace Tavren.Screens.Tests;

public sealed class CharacterListTests
{
    private static PlayerManager Player => GameController.Instance.PlayerManager;

    [Fact]
    public void UnownedKindsFollowTheOwnedOnesWhateverTheFilterAndTheSort()
    {
        using var game = Playtest.AtHome();
        // Dropping the even codes leaves 110002, 110004, 110006 and 110008 unowned, which is the
        // tail expected below.
        Player.PlayerData.Characters.RemoveAll(character => character.CharacterCode % 2 == 0);
        var model = new CharacterListViewModel { _sort = CharacterSortType.Level, _asc = AscType.Desc };
        model._filter[CharacterFilterType.RankS] = true;
        model.ReLoadList();
        var list = model.ListProperty.CurrentValue;
        // Unowned entries carry Id 0. Stopping at the first of them pushes an owned character
        // placed too late into the tail, where the last assertion fails.
        var owned = list.TakeWhile(character => character.Id != 0).ToList();
        Assert.All(owned, character => Assert.Equal(CharacterRank.S, character.Rank));
        Assert.Equal(owned.OrderByDescending(character => character.Level).ThenByDescending(character => character.CharacterCode), owned);
        Assert.Equal([110002, 110004, 110006, 110008], list.Skip(owned.Count).Select(character => character.CharacterCode));
    }

    [Fact]
    public void ACardOpensItsCharacterAmongTheShownOnesAndTheSortOutlivesARestartWhileTheFilterDoesNot()
    {
        using var game = Playtest.AtHome();
        game.Use("characterButton", "filterButton", "rankSSwitch", "okButton", "ascButton");
        var shown = game.Screen<UICharacterListPresenter>().ViewModel.ListProperty.CurrentValue;
        game.Use($"cellView{shown[0].CharacterCode}");
        var detail = game.Screen<UICharacterDetailPresenter>().ViewModel;
        Assert.Same(shown[0], detail.CharacterDataProperty.CurrentValue);
        Assert.Equal(shown, detail.CharacterListProperty.CurrentValue);
        Assert.All(shown, character => Assert.Equal(CharacterRank.S, character.Rank));

        using var again = game.Restart().GoHome();
        again.Show(new UICharacterListPresenter());
        Assert.Equal("降順", again.TextOf("ascButton"));
        // With the S filter still on, no A character could be listed.
        Assert.Contains(again.Screen<UICharacterListPresenter>().ViewModel.ListProperty.CurrentValue, character => character.Rank == CharacterRank.A);
    }
}
