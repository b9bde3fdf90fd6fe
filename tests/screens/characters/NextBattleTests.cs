/*
 * Follows changes made on the character screens into the next arena battle and across a restart.
 * Fought builds that battle from the arena party and boils the character's unit down to an Entry,
 * which the tests take before the change, after it and again after restarting. Sheet does the same
 * for the numbers on the detail screen. Player always resolves through the current GameController,
 * so after a restart these helpers read the newly loaded account, and a character object fetched
 * earlier has to be fetched again.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Screens.Characters;

namespace Tavren.Screens.Tests;

public sealed class NextBattleTests
{
    private const int LARGE = 120004;

    private static PlayerManager Player => GameController.Instance.PlayerManager;

    [Fact]
    public void WhatTheScreensChangeFightsInTheNextBattleAndAfterARestart()
    {
        using var game = Playtest.AtHome();
        GameController.Instance.Config.CharacterEquipSort = EquipmentSortType.Id;
        // Zero marks an empty cell in the party. The weapon's present holder is taken from outside
        // the party, so that moving the weapon alters no other member's unit.
        var character = Player.GetCharacterData(Player.PlayerData.ArenaParty.Units.First(id => id != 0))!;
        var other = Player.PlayerData.Characters.First(each => !Player.PlayerData.ArenaParty.Units.Contains(each.Id));
        var weapon = other.EquipmentIds[(int)EquipmentSlot.Wepon];
        var carried = Player.PlayerData.Characters.SelectMany(each => each.SigilIds).ToHashSet();
        var sigil = Player.PlayerData.Sigils.First(each => !carried.Contains(each.Id)).Id;
        var before = Fought(character.Id);
        game.Show(new UICharacterDetailPresenter(character, [character]));

        game.Use("levelButton");
        game.Wheel("scroller", -5);
        game.Settle();
        for (var use = 0; use < 4; use++)
        {
            game.Use($"cellView{LARGE}/useButton");
            game.StepSeconds(0.6);
        }

        // The level dialog is closed first, then the weapon and the second sigil are each chosen
        // and put on. The weapon is still worn by the other character, so equipping it here has to
        // take it off there.
        game.Use("closeButton", "weponButton", $"cellView{weapon}", "equipButton", "sigil2Button", $"cellView{sigil}", "equipButton");
        Assert.DoesNotContain(weapon, other.EquipmentIds);
        var after = Fought(character.Id);
        Assert.Equal(game.TextOf("levelText"), $"Lv. {after.Level}/{character.MaxLevel}");
        Assert.True(after.Level > before.Level);
        // Attack is only required to differ, since the borrowed weapon may be weaker than the one
        // it replaces.
        Assert.True(after.Health > before.Health && after.Attack != before.Attack);
        Assert.Equal((weapon, sigil), (after.Weapon, after.Sigil));
        Assert.Contains(sigil, after.Sigils);

        using var again = game.Restart().GoHome();
        // The first comparison borrows the earlier array and so covers the five numbers; the
        // second compares the sigil Ids one by one.
        Assert.Equal(after, Fought(character.Id) with { Sigils = after.Sigils });
        Assert.Equal(after.Sigils, Fought(character.Id).Sigils);
    }

    [Fact]
    public void ARankRaisedByTapsShowsOnTheSheetFightsInTheNextBattleAndSurvivesARestart()
    {
        using var rich = Playtest.AtHome();
        var id = Player.PlayerData.ArenaParty.Units.First(id => id != 0);
        // The client already holds the account it loaded, so the lowered rank shows after the
        // restart on the next line and not before.
        LowerOnTheServer(rich, id, CharacterRank.D);
        using var game = rich.Restart().GoHome();
        var character = Player.GetCharacterData(id)!;
        // These are taken while the rank is D, because the character object itself changes when
        // the rank rises.
        var (skill, pieces, before) = (character.Master.Skill2, Player.GetItemDataByCode(character.Master.RankItemCode)!.Quantity, Fought(id));
        // The rank caps the level: 20 at D, then 25 at C further down, though no experience item
        // is used in between.
        Assert.Equal((CharacterRank.D, 20), (character.Rank, before.Level));
        Assert.DoesNotContain(skill, Unit(id).AvailableSkills);
        game.Show(new UICharacterDetailPresenter(character, [character]));
        game.Use("スキル");
        var sheet = Sheet(game);
        Assert.True(game.Has("skill2CoverImage"));

        game.Use("rankButton", "rankUpButton");
        game.StepSeconds(8);
        // Two close buttons are on screen, so the first is named with its presenter. It closes the
        // result, and the second closes the rank dialog beneath it.
        game.Use("UICharacterDetailRankResultPresenter/closeButton", "closeButton");
        var after = Fought(id);
        Assert.Equal((CharacterRank.C, pieces - 10), (character.Rank, Player.GetItemDataByCode(character.Master.RankItemCode)!.Quantity));
        var raised = Sheet(game);
        Assert.Equal(25, after.Level);
        Assert.True(after.Health > before.Health && raised.Health > sheet.Health && raised.Power > sheet.Power);
        Assert.Equal("Lv. 25/25", game.TextOf("levelText"));
        Assert.False(game.Has("skill2CoverImage"));
        Assert.Contains(skill, Unit(id).AvailableSkills);

        using var again = game.Restart().GoHome();
        var kept = Player.GetCharacterData(id)!;
        Assert.Equal((CharacterRank.C, pieces - 10), (kept.Rank, Player.GetItemDataByCode(kept.Master.RankItemCode)!.Quantity));
        Assert.Equal(after, Fought(id) with { Sigils = after.Sigils });
        Assert.Contains(skill, Unit(id).AvailableSkills);
        again.Show(new UICharacterDetailPresenter(kept, [kept]));
        again.Use("スキル");
        Assert.Equal(("Lv. 25/25", raised), (again.TextOf("levelText"), Sheet(again)));
        Assert.False(again.Has("skill2CoverImage"));
    }

    /// <summary>
    /// Sets a character's rank in the server's own record of the account. The exhibition account's characters stand above the ranks
    /// that can be raised, and pieces come only from crates, so this is how a rank that can rise meets pieces enough to raise it.
    /// </summary>
    private static void LowerOnTheServer(HeadlessGame game, int characterId, CharacterRank rank)
    {
        // Pooling is off so that disposing the connection really closes the database file; a
        // pooled one would keep it open while the game restarts.
        using var store = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(game.Host.DataFolder, "server.db"),
            Pooling = false,
        }.ConnectionString);
        store.Open();
        using var read = store.CreateCommand();
        read.CommandText = "SELECT state FROM accounts WHERE id = $id";
        read.Parameters.AddWithValue("$id", Player.PlayerData.Id);
        var account = JsonNode.Parse((string)read.ExecuteScalar()!)!;
        // Edits one value in the parsed tree and leaves the rest of the account as it was. Single
        // throws if the character is missing or listed twice.
        account["Characters"]!.AsArray().Single(each => (int)each!["id"]! == characterId)!["rank"] = (int)rank;
        using var write = store.CreateCommand();
        write.CommandText = "UPDATE accounts SET state = $state WHERE id = $id";
        write.Parameters.AddWithValue("$state", account.ToJsonString());
        write.Parameters.AddWithValue("$id", Player.PlayerData.Id);
        // An Id that matches no account would update nothing without an error, so the row count is
        // checked.
        Assert.Equal(1, write.ExecuteNonQuery());
    }

    /// <summary>The fighting power and health that the detail sheet shows.</summary>
    private static (int Power, int Health) Sheet(HeadlessGame game) => (int.Parse(game.TextOf("powerText")), int.Parse(game.TextOf("hpText")));

    /// <summary>The character as it enters the next arena battle: its unit's figures and what its source brings along.</summary>
    private static Entry Fought(int id)
    {
        var unit = Unit(id);
        var source = (CharacterData)unit.Source;
        // An empty weapon or sigil slot is recorded as 0. The cast reads the sigils through the
        // interface that combat units are built from, and not through the character's own slots.
        return new(unit.Level, unit.MaxHealth, unit.AttackDamage, source.Equipped(EquipmentSlot.Wepon)?.Id ?? 0,
            source.Sigils[SigilSlot.Sigil2]?.Id ?? 0, [.. ((ICombatUnitConvertible)source).Sigils.Select(each => each.Id)]);
    }

    /// <summary>The character's unit in the next arena battle, built from the party as the arena builds it.</summary>
    private static CombatUnit Unit(int id)
    {
        // Built anew on each call, so changes made since the last one are included. The character
        // has to stand in the arena party, or Single finds no unit and throws.
        var members = Player.PlayerData.ArenaParty.UnitSetups(Player)
            .Select(setup => new BattleMember(setup.Position, setup.Unit, EngageContext.Plain)).ToList();
        return new BattleMatch(1, 30, null, members, null, []).ToBattlefield().AllUnits()
            .Single(each => each.Source is CharacterData { Id: var shown } && shown == id);
    }

    /// <summary>
    /// Record equality compares the array by reference, so two readings of one character are
    /// unequal until they share the same array.
    /// </summary>
    private sealed record Entry(int Level, int Health, int Attack, int Weapon, int Sigil, int[] Sigils);
}
