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

        game.Use("closeButton", "weponButton", $"cellView{weapon}", "equipButton", "sigil2Button", $"cellView{sigil}", "equipButton");
        Assert.DoesNotContain(weapon, other.EquipmentIds);
        var after = Fought(character.Id);
        Assert.Equal(game.TextOf("levelText"), $"Lv. {after.Level}/{character.MaxLevel}");
        Assert.True(after.Level > before.Level);
        Assert.True(after.Health > before.Health && after.Attack != before.Attack);
        Assert.Equal((weapon, sigil), (after.Weapon, after.Sigil));
        Assert.Contains(sigil, after.Sigils);

        using var again = game.Restart().GoHome();
        Assert.Equal(after, Fought(character.Id) with { Sigils = after.Sigils });
        Assert.Equal(after.Sigils, Fought(character.Id).Sigils);
    }

    [Fact]
    public void ARankReachedOnTheDialogBringsItsSkillToTheNextBattle()
    {
        using var game = Playtest.AtHome();
        var character = Player.GetCharacterData(Player.PlayerData.ArenaParty.Units.First(id => id != 0))!;
        character.Rank = CharacterRank.C;
        Player.GetItemDataByCode(character.Master.RankItemCode)!.Quantity = 20;
        var skill = character.Master.Skill3;
        Assert.DoesNotContain(skill, Unit(character.Id).AvailableSkills);
        game.Show(new UICharacterDetailPresenter(character, [character]));

        // The exhibition account's characters stand above the ranks that can be raised, so the server's answer is planned.
        game.Server.AnswerNext(ApiPath.CHARACTER_RANK, new { });
        game.Use("rankButton", "rankUpButton");
        game.StepSeconds(8);
        game.Use("UICharacterDetailRankResultPresenter/closeButton", "closeButton");
        Assert.Equal(CharacterRank.B, character.Rank);
        Assert.Contains(skill, Unit(character.Id).AvailableSkills);
    }

    /// <summary>The character as it enters the next arena battle: its unit's figures and what its source brings along.</summary>
    private static Entry Fought(int id)
    {
        var unit = Unit(id);
        var source = (CharacterData)unit.Source;
        return new(unit.Level, unit.MaxHealth, unit.AttackDamage, source.Equipped(EquipmentSlot.Wepon)?.Id ?? 0,
            source.Sigils[SigilSlot.Sigil2]?.Id ?? 0, [.. ((ICombatUnitConvertible)source).Sigils.Select(each => each.Id)]);
    }

    /// <summary>The character's unit in the next arena battle, built from the party as the arena builds it.</summary>
    private static CombatUnit Unit(int id)
    {
        var members = Player.PlayerData.ArenaParty.UnitSetups(Player)
            .Select(setup => new BattleMember(setup.Position, setup.Unit, EngageContext.Plain)).ToList();
        return new BattleMatch(1, 30, null, members, null, []).ToBattlefield().AllUnits()
            .Single(each => each.Source is CharacterData { Id: var shown } && shown == id);
    }

    private sealed record Entry(int Level, int Health, int Attack, int Weapon, int Sigil, int[] Sigils);
}
