/*
 * Checks how a piece of equipment is drawn from its source's lottery, described, priced and
 * carried into battle. The static abilities act as tickets: Sword builds a source from them, and
 * Materialize draws from it with a seeded generator. Agility and the penetrator behave as unique
 * abilities, which stay on a piece even when they are never drawn. The last tests go through the
 * shipped sources and through ability texts that must not load.
 */
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Equipments;
using Tavren.Masters;

namespace Tavren.Units.Tests.Equipments;

public class EquipmentTests
{
    private static readonly EqHealth health = new() { RawId = 1 };
    private static readonly EqBlank blank = new() { RawId = 2 };
    private static readonly EqAgility agility = new() { RawId = 3, Agi = 5, PerAssign = 1, DescriptionFormat = "素早さ+{0}" };
    private static readonly EqPenetrator penetrator = new() { RawId = 4, DescriptionFormat = "貫通" };

    /// <summary>
    /// Weight alone lifts 18 to 63 between the second and third rows. With no draws the bonus is 0,
    /// whatever the level and weight.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 5, 91, 23)]
    [InlineData(1, 1, 1, 18, 4)]
    [InlineData(1, 1, 10, 63, 16)]
    [InlineData(20, 5, 10, 360, 96)]
    [InlineData(40, 0, 10, 0, 0)]
    public void AStatGrowsWithLevelDrawsAndWeight(int level, int assigned, int weight, int hitPoints, int other) =>
        Assert.Equal((hitPoints, other), (health.Bonus(level, assigned, weight), new EqArmor().Bonus(level, assigned, weight)));

    [Fact]
    public void AbilitiesComeInTheOrderFirstDrawnAndThenTheUndrawnUniqueOnes()
    {
        // One entry per ticket, in lottery order; the penetrator has a weight of 0 and gets none.
        // A draw is the next number modulo 6.
        EqAbilitySource[] box = [health, health, blank, blank, agility, agility];
        var source = Sword(new(penetrator, 0), new(health, 2), new(blank, 2), new(agility, 2));
        for (var seed = 0; seed < 50; seed++)
        {
            var (rng, reference) = (StandardRandom.Create(seed), new Random(seed));
            // Blanks use up a draw but leave no ability. ToArray runs the 14 draws once, so the
            // reference generator stops where the real one should.
            var drawn = Enumerable.Range(0, 14).Select(_ => box[reference.Next() % box.Length]).Where(ticket => ticket != blank).ToArray();

            var piece = source.Materialize(rng, 1, EqRarity.Rare);

            Assert.Equal(
                drawn.Union([penetrator, agility]).Select(ability => (ability, drawn.Count(ability.Equals))),
                piece.Abilities.Select(ability => (ability.Source, ability.Assigned)));
            Assert.Equal(reference.Next(), rng.Next());
        }
    }

    [Fact]
    public void APieceDescribesItsUniqueAbilitiesAboveItsFlavourAndKnowsItsPrices()
    {
        var rng = StandardRandom.Create(1);
        var piece = Sword(new(agility, 1), new(penetrator, 0)).Materialize(rng, 10, EqRarity.Rare);

        // Agility holds the only ticket, so all 14 draws hit it: 5 + 14 * 1 = 19.
        Assert.Equal(("剣 Lv.10", "素早さ+19\n貫通\n\nよく切れる。"), (piece.TitleWithLevel, piece.Description()));
        // Gold costs ten times the gems, and a sale returns half of it.
        Assert.Equal((450, 4500, 2250), (piece.PurchaseGemPrice, piece.PurchaseGoldPrice, piece.SalesGoldPrice));
        Assert.Equal("よく切れる。", Sword().Materialize(rng, 1, EqRarity.Common).Description());
    }

    [Fact]
    public void EditingALotteryNeverDropsAUniqueAbility()
    {
        var source = Sword(new(health, 3), new(agility, 2), new(blank, 1));

        // Zero removes health but leaves agility at 2, since it is unique. The negative count must
        // not add the penetrator.
        source.SetLottery(health, 0);
        source.SetLottery(agility, 0);
        source.SetLottery(blank, 7);
        source.SetLottery(penetrator, -5);

        Assert.Equal([new(agility, 2), new(blank, 7)], source.LotteryAbilities);
    }

    [Fact]
    public void EveryPieceOfTheGameGivesInBattleTheStatsThatItShows()
    {
        var rng = StandardRandom.Create(1);
        foreach (var source in MasterSet.Shipped.EquipmentMasterDao.List)
        {
            var piece = source.Materialize(rng, 20, EqRarity.Legendary);
            Assert.DoesNotContain('{', piece.Description());
            // Unique abilities may change stats in battle beyond what the piece shows, so they go
            // before the comparison.
            piece.Abilities.RemoveAll(ability => ability.Source.IsUnique);

            var unit = new Sparring().Deploy(TeamId.Blue, Formation.FrontLeft, piece);

            Assert.Equal(
                (1000 + piece.Health, 100 + piece.Mana, 100 + piece.AttackDamage, 200 + piece.AbilityPower),
                (unit.Health, unit.MaxMana, unit.AttackDamage, unit.AbilityPower));
            Assert.Equal((piece.Armor, piece.MagicResistance), (unit.Armor, unit.MagicResistance));
            // Weight is taken off an agility of 100, with up to one point of leeway.
            Assert.InRange(100 - unit.Agility, source.Weight - 1, source.Weight);
        }
    }

    /// <summary>
    /// The first four have a sound description, so only their numbers can be refused. The last asks
    /// for a second value that agility does not supply.
    /// </summary>
    [Theory]
    [InlineData("!EqSkillPointCost { descriptionFormat: '{0}', ratio: 0.1 }", "wrong sign")]
    [InlineData("!EqShroud { descriptionFormat: '{0}', baseReduceMagicDamageRate: -0.1 }", "wrong sign")]
    [InlineData("!EqBloodOath { descriptionFormat: '{0}', baseTakeOverRate: 0.5, takeOverRatePerAssign: 0.03 }", "wrong sign")]
    [InlineData("!EqMurderousBlade { descriptionFormat: '{0}', turns: 0 }", "wrong sign")]
    [InlineData("!EqAgility { descriptionFormat: '{0} {1}', agi: 1 }", "description")]
    public void AMistunedAbilityRefusesToLoad(string yaml, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<AssetException>(() => AssetStore.Shipped.Parse<EqAbilitySource>(yaml)).Message);

    private static EquipmentSource Sword(params EqAbilityLottery[] lottery) =>
        new() { ItemCode = 1, Title = "剣", Flavor = "よく切れる。", Weight = 5, BasePrice = 3, LotteryAbilities = lottery };
}
