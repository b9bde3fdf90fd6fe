/*
 * Drives the battle setup screen in a headless game and checks what its two unit selectors offer,
 * what a choice shows, and how the setup gives way to the battle viewer and returns. The setup is
 * reached either directly, through Opened, or from home by the arena's buttons. Input goes in as
 * taps on object paths or labels, and results are read from the text on screen and from the
 * scene's root component. Each test starts its own game and disposes it at the end.
 */
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Screens.Arena;

namespace Tavren.Screens.Tests;

public sealed class RoomMatchTests
{
    private static readonly string[] EquipmentRows = ["weaponField", "armorField", "accessory1Field", "accessory2Field", "accessory3Field"];

    [Fact]
    public void OnItsOwnOnlyPresetsAreOfferedAndAChoiceShowsThatUnit()
    {
        using var game = Playtest.Start();
        var setup = Opened(game);
        var presets = setup.presetsSource.Snapshots;

        // Opened directly, the setup has no player characters to list and no exit button to leave
        // by.
        Assert.Empty(setup.blueCharSelector.charactersDropdown.Options);
        Assert.False(game.Has("exitButton"));
        Assert.Equal(presets[0].Label, game.TextOf("blueCharSelector/presetsDropdown"));
        Assert.Equal(presets[0].GetConvertible().Define.UnitName, game.TextOf("redCharSelector/nameField/fieldGUI"));

        game.Tap("redCharSelector/presetsDropdown");
        game.Tap(presets[3].Label);
        var chosen = presets[3].GetConvertible();
        // The weapon row is expected to be blank for this preset, while the other four rows follow
        // the unit's own values.
        Assert.Equal(
            [$"{chosen.Level}", chosen.Define.UnitName, $"{chosen.HitPoint}", $"{chosen.Agility}", ""],
            Array.ConvertAll(["levelField", "nameField", "hpField", "agiField", "weaponField"], row => FieldOf(game, $"redCharSelector/{row}")));
        // A choice on the red side must leave the blue side on preset 0.
        Assert.Equal(presets[0].GetConvertible().Define.UnitName, game.TextOf("blueCharSelector/nameField/fieldGUI"));
    }

    [Fact]
    public void FromTheArenaThePlayersCharactersAreOfferedByCodeAndTheLastChoiceOfEitherListWins()
    {
        using var game = Playtest.AtHome();
        var owned = GameController.Instance.PlayerManager.GetCharacterList();
        // Emptying all slots of the first character before the screen opens is what makes the five
        // equipment rows read as blank below.
        foreach (var slot in Enum.GetValues<EquipmentSlot>())
        {
            owned[0].Equip(slot, null);
        }

        game.Use("arenaButton", "roomButton");
        game.StepSeconds(0.5);
        var setup = Scenes.Find(BattleViewerSetup.SCENE)!.RootComponent<BattleViewerSetup>();

        Assert.Equal(owned.Select(character => character.Master.CharacterName), setup.blueCharSelector.charactersDropdown.Options);
        // Comparing the codes with their sorted copy proves that the owned list is in code order,
        // and so is the dropdown that was just matched to it.
        Assert.True(owned.Select(character => character.CharacterCode).SequenceEqual(owned.Select(character => character.CharacterCode).Order()));
        Assert.Same(owned[0], setup.blueCharSelector.Selected);
        Assert.All(EquipmentRows, row => Assert.Equal("", FieldOf(game, $"blueCharSelector/{row}")));

        var preset = setup.presetsSource.Snapshots[1].Label;
        game.Tap("blueCharSelector/presetsDropdown");
        game.Tap(preset);
        // A preset's unit is an object of its own, so it is none of the owned instances.
        Assert.DoesNotContain(setup.blueCharSelector.Selected, owned);
        game.Tap("blueCharSelector/charactersDropdown");
        // The path starts at the open list, so the tap cannot land on another object that shows
        // the same name.
        game.Tap($"DropDownList/{owned[0].Master.CharacterName}");
        Assert.Same(owned[0], setup.blueCharSelector.Selected);

        game.Tap("exitButton");
        game.StepSeconds(1);
        Assert.Null(Scenes.Find(BattleViewerSetup.SCENE));
    }

    [Fact]
    public void ADoubleStartLoadsOneViewerAndTheSetupComesBackAsItWasAfterIt()
    {
        using var game = Playtest.Start();
        var setup = Opened(game);
        game.Tap("blueCharSelector/presetsDropdown");
        game.Tap(setup.presetsSource.Snapshots[2].Label);
        var chosen = setup.blueCharSelector.Selected;

        // Both clicks land before the battle scene has loaded.
        var start = game.Find("startButton").Require<RectLayout>().ScreenBox.Center;
        // No step runs between the two clicks, so the second arrives before the game has advanced
        // a frame.
        foreach (var _ in (ReadOnlySpan<int>)[1, 2])
        {
            game.Host.Send(new InputEvent.PointerPressed(start));
            game.Host.Send(new InputEvent.PointerReleased(start));
        }

        game.Step();
        // The setup is only made inactive here, not unloaded, which is why the same instance can
        // be checked after the return.
        game.StepUntil(() => !setup.Object.IsActive, 10, "the viewer");
        Assert.Single(Scenes.All, scene => scene.Name == BattleViewer.SCENE);
        var viewer = Scenes.Find(BattleViewer.SCENE)!.RootComponent<BattleViewer>();
        game.StepSeconds(1);
        Assert.Equal([TeamId.Blue, TeamId.Red], viewer.UnitBodies.Select(body => body.Unit.TeamId));
        Assert.False(game.Has("exitButton"));

        game.Tap("backButton");
        // Both conditions are needed: the setup must be active again and the viewer's scene gone.
        game.StepUntil(() => setup.Object.IsActive && Scenes.Find(BattleViewer.SCENE) is null, 10, "the setup");
        Assert.Same(chosen, setup.blueCharSelector.Selected);
        Assert.True(game.CanTap("startButton"));
    }

    private static string FieldOf(HeadlessGame game, string row) => game.Find(row).Require<HorizontalField>().Field;

    private static BattleViewerSetup Opened(HeadlessGame game)
    {
        var setup = game.Open(BattleViewerSetup.SCENE).RootComponent<BattleViewerSetup>();
        game.StepSeconds(0.5);
        return setup;
    }
}
