/*
 * Checks how a character's level, stats, skills, equipment and saved form follow from its stored
 * numbers. The test class is itself the IGameLookup handed to characters and pieces, so ids
 * resolve through the explicit methods near the end and codes through the shipped masters. The
 * Character helper builds a fresh subject on one static master, which the tests share and must not
 * change. The last two tests turn to the master tables and their lookup log.
 */
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Enemies;
using Tavren.Equipments;
using Tavren.Masters;
using Tavren.Sigils;

namespace Tavren.Units.Tests.Data;

public class CharacterDataTests : IGameLookup
{
    /// <summary>
    /// Skills are tied to slots by their interfaces. Each ability's Point equals its index, so a
    /// sum of points tells which flags were counted.
    /// </summary>
    private static readonly CharacterMaster master = new(12)
    {
        CharacterName = "見習い",
        Body = "12",
        BaseHitPoint = 100,
        HitPointPerLevel = 10.5f,
        BasePhysicalAttack = 20,
        Skills = [new Finisher(), new Opener(), new Second()],
        Abilities = [.. Enumerable.Range(0, 20).Select(index => new AbilityMaster(index, "", Point: index, ""))],
    };

    /// <summary>
    /// The fixed seed gives the same abilities on each run.
    /// </summary>
    private readonly Equipment sword =
        MasterSet.Shipped.EquipmentMasterDao.FindByCode(130001).Materialize(StandardRandom.Create(1), 9, EqRarity.Rare);

    public MasterSet Masters => MasterSet.Shipped;

    [Theory]
    [InlineData(1, 0, 310)]
    [InlineData(2, 310, 471)]
    [InlineData(5, 2221, 976)]
    [InlineData(10, 8919, 1916)]
    public void ALevelStartsExactlyAtItsTotal(int value, int start, int width)
    {
        var level = CharacterLevel.Of(value);

        Assert.Equal((start, width), (level.RequiredMinExp(), level.NextExp()));
        // Tests both ends of the level. For level 2 these are 310 and 780, and 781 already belongs
        // to level 3.
        Assert.All([start, start + width - 1], exp => Assert.Equal(level, CharacterLevel.FromExp(exp)));
        Assert.Equal(value + 1, CharacterLevel.FromExp(start + width).Value);
    }

    [Fact]
    public void TheCurveEndsAtLevelFortyAndStartsAtOne()
    {
        var character = Character(exp: int.MaxValue, CharacterRank.S);

        // The last level has nothing ahead of it, so its share of progress is 0 instead of a
        // division by an empty range.
        Assert.Equal((40, 0, 0f), (character.Level, character.NextMaxExp(), character.NextExpPercentage()));
        Assert.Equal(39, CharacterLevel.FromExp(CharacterLevel.Max.RequiredMinExp() - 1).Value);
        // A level that was never set counts as level 1.
        Assert.Equal(CharacterLevel.Min, default);
        Assert.Throws<ArgumentOutOfRangeException>("value", () => CharacterLevel.FromExp(-1));
    }

    [Fact]
    public void RankCapsTheLevelAndUnlocksSkills()
    {
        var (novice, veteran) = (Character(exp: 999_999, CharacterRank.D), Character(exp: 999_999, CharacterRank.A));

        // The experience would reach past both caps, 20 for D and 35 for A. Hit points are 100 +
        // 19 * 10.5 = 299.5, cut to 299.
        Assert.Equal((20, 299, 35), (novice.Level, novice.HitPoint, veteran.Level));
        // Rank D opens slot 1, not slot 0, so the Opener comes out although the Finisher stands
        // first in the list.
        Assert.IsType<Opener>(Assert.Single(novice.Skills));
        Assert.Equal(master.Skills, veteran.Skills);
        Assert.Throws<ArgumentException>("rank", () => Character(exp: 0, rank: 0).Level);
    }

    [Fact]
    public void ProgressAndAbilityPointsFollowTheRecord()
    {
        var character = Character(exp: 310 + 157);
        character.AbilityFlags[9] = character.AbilityFlags[10] = character.AbilityFlags[19] = true;

        // 467 is 157 into level 2, whose width is 471, which makes a third. NextMaxExp is the
        // running total 310 + 471 = 781, not the width.
        Assert.Equal((157, 781, 1f / 3), (character.NextExp(), character.NextMaxExp(), character.NextExpPercentage()));
        // Class A ends at index 9 and class B starts at 10, so the flags give 9 and 10 + 19 = 29.
        Assert.Equal((9, 29, 38), (character.AbilityPointClassA, character.AbilityPointClassB, character.AbilityPoint));
    }

    [Fact]
    public void AnOverridePinsWhatItNamesAndLeavesTheRest()
    {
        var character = Character();
        // Zero is a real value and pins the hit points, while -1 leaves the attack at its base of
        // 20. With skills overridden the rank no longer counts, so the Opener goes.
        character.OverrideData = new() { HitPoint = 0, PhysicalAttackPower = -1, IsSkillOverride = true, Skill0Enabled = true };

        Assert.Equal((0, 20), (character.HitPoint, character.PhysicalAttack));
        Assert.IsType<Finisher>(Assert.Single(character.Skills));
    }

    [Fact]
    public void StoredIdsBecomeSlotsAndSlotsBecomeIdsAgain()
    {
        var character = Character();
        character.EquipmentIds = [sword.Id, 0, -1, 0, 0, 0];
        // The lookup below returns a sigil for any id, even 0, so the single sigil shows that the
        // character skips the zeros itself.
        character.SigilIds = [0, 7, 0];

        Assert.Equal(20 + sword.AttackDamage, character.TotalPhysicalAttack);
        Assert.Equal(character.Power + sword.AttackDamage + sword.Health, character.TotalPower);
        Assert.Equal("開幕の剛腕の一撃", Assert.Single(((ICombatUnitConvertible)character).Sigils).Name);

        // The map handed out earlier must keep the sword, so removal may not edit it in place. The
        // stored -1 also comes back as 0.
        var before = character.Equipments;
        character.RemoveEquipment(EquipmentSlot.Wepon);
        Assert.Equal([0, 0, 0, 0, 0, 0], character.EquipmentIds);
        Assert.Same(sword, before[EquipmentSlot.Wepon]);
    }

    [Fact]
    public void AnIdKeepsItsSlotsPlaceWhenTheMapHasGaps()
    {
        var character = Character();

        character.Equipments = new Dictionary<EquipmentSlot, Equipment?> { [EquipmentSlot.Accessory1] = sword };

        // Accessory1 is the third place. Packing the ids without gaps would put the sword into the
        // weapon's place on the next load.
        Assert.Equal([0, 0, sword.Id, 0, 0, 0], character.EquipmentIds);
    }

    [Fact]
    public void ASnapshotRestoresTheSameCharacterWithPiecesOfItsOwn()
    {
        var character = Character(exp: 2221, CharacterRank.C);
        character.Equip(EquipmentSlot.Accessory2, sword);

        var snapshot = CharacterSnapshot.Take(character);
        var restored = snapshot.Restore();

        // The label joins master code, level, rank number and character id; 2221 is exactly where
        // level 5 starts.
        Assert.Equal("ch12_lv5_r2_345", snapshot.Label);
        Assert.Equal((12, character.TotalPower), (restored.CharacterCode, restored.TotalPower));
        Assert.NotEqual(sword.Id, restored.Equipped(EquipmentSlot.Accessory2)!.Id);
    }

    [Fact]
    public void APieceKnownOnlyByNumbersFindsItsMasters()
    {
        var piece = Equipment.Create(1, this);
        (piece.SourceId, piece.Level) = (130001, 9);
        // Only numbers are copied, so equal parameters prove that titles and stats were found
        // through the lookup.
        piece.Abilities = [.. sword.Abilities.Select(had => new EqAbility(this) { SourceId = had.SourceId, Assigned = had.Assigned })];

        Assert.Equal(sword.ToParameterData(), piece.ToParameterData());
    }

    [Fact]
    public void MostTablesRefuseAmbiguousCodesAndOnlySomeTolerateMissingOnes()
    {
        var frames = new ProfileFrameMasterDao([new(1, "a"), new(1, "b")]);

        // A missing code gives null for frames but throws for items, and a doubled code throws.
        // FindBy on enemies is the exception: it takes the first twin.
        Assert.Null(frames.FindByCode(2));
        Assert.Throws<InvalidOperationException>(() => frames.FindByCode(1));
        Assert.Throws<InvalidOperationException>(() => Masters.ItemMasterDao.FindByCode(2));

        EnemyMaster[] twins = [new(7) { EnemyName = "a", Body = "a" }, new(7) { EnemyName = "b", Body = "b" }];
        var enemies = new EnemyMasterDao(twins);
        Assert.Equal((twins[0], null), (enemies.FindBy(EnemyMaster.Code.Of(7)), enemies.FindBy(EnemyMaster.Code.Of(8))));
        Assert.Throws<InvalidOperationException>(() => enemies.FindByCode(7));
    }

    [Fact]
    public void TheLookUpsOfItemsEquipmentAndSigilsWriteTheirLineFirstUnlessQuietAndTheOthersWriteNone()
    {
        // A set of its own keeps the listener off the shared shipped one.
        var (masters, lines) = (new MasterSet(AssetStore.Shipped), new List<string>());
        masters.LogLookupsTo(lines.Add);

        masters.EquipmentMasterDao.FindByCode(130001);
        masters.EquipmentAbilityMasterDao.FindByCode(141005);
        SigilData.Create(1, 153001, 154001, 155001, masters);
        Assert.Throws<InvalidOperationException>(() => masters.ItemMasterDao.FindByCode(2));
        Assert.Null(masters.SigilTargetMasterDao.FindByCode(9));
        masters.CharacterMasterDao.FindByCode(110001);
        // The first lookup writes a line and the quiet one none, so 120001 appears once below. The
        // failed lookup of item 2 appears too, because the line is written before the throw.
        Assert.Same(masters.ItemMasterDao.FindByCode(120001), MasterTrace.Quietly(() => masters.ItemMasterDao.FindByCode(120001)));

        Assert.Equal(
            [
                "EquipmentMasterDao.FindByCode:code=130001", "EquipmentAbilityMasterDao.FindByCode:code=141005",
                "SigilConditionMasterDao.FindByCode:153001", "SigilTargetMasterDao.FindByCode:154001", "SigilActionMasterDao.FindByCode:155001",
                "ItemMasterDao.FindByCode:code=2", "SigilTargetMasterDao.FindByCode:9", "ItemMasterDao.FindByCode:code=120001",
            ],
            lines);
    }

    Equipment? IGameLookup.GetEquipment(int id) => id == sword.Id ? sword : null;

    SigilData? IGameLookup.GetSigil(int id) => SigilData.Create(id, 153001, 154001, 155001, Masters);

    private CharacterData Character(int exp = 0, CharacterRank rank = CharacterRank.D) =>
        new(this) { Id = 345, Master = master, Exp = exp, Rank = rank };

    private sealed class Finisher : Skill, ISkillSlot0;

    private sealed class Opener : Skill, ISkillSlot1;

    private sealed class Second : Skill, ISkillSlot2;
}
